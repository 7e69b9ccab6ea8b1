using Tuvik.Game.Hero;
using Tuvik.Game.Hero.Movement;

namespace Tuvik.Game.Runner;

/// <summary>A zone that steers whoever runs into it, the hero or his copy, and holds one of his buttons for a moment.</summary>
public sealed class TuvikIntroDetector : Behaviour
{
    /// <summary>Forced when the move starts, and again when it ends.</summary>
    public Direction _direction = Direction.Right;

    public TuvikActionType action;

    /// <summary>The form that the hero takes at the end of <see cref="TuvikActionType.ChangeTuvik"/>.</summary>
    public God.Tuviks tuvikToSet;

    /// <summary>Seconds for which the button is held.</summary>
    public float duration = 0.25f;

    /// <summary>Seconds between the touch and the move.</summary>
    public float delay;

    public Signal onActionStarted = new();
    public Signal onActionEndeded = new();

    /// <summary>If above 0, the zone restarts this many seconds after each move, and so acts again on a body inside it.</summary>
    public float reactivateWheEnd;

    private TuvikIntro? _tuvikIntro;
    private bool holdsHero;
    private bool moving;

    public enum Direction
    {
        Stop,
        Right,
        Left,
    }

    public enum TuvikActionType
    {
        Jump,
        Stomp,
        Dash,
        Nothing,
        ChangeTuvik,
    }

    /// <summary>Who is being steered. The hero is asked for each time, since he may have changed form.</summary>
    private Acrobat? Runner => holdsHero ? Current.Hero : _tuvikIntro.Live();

    /// <summary>The hero's manager lets one zone steer at a time; the copy's does not care.</summary>
    private TuvikManager? HeroManager => holdsHero ? Current.Manager : null;

    /// <summary>Ends the move, if it is still held.</summary>
    public void EndBehaviour()
    {
        if (!moving)
        {
            return;
        }

        StopRoutines();
        SetWalk();
        if (action == TuvikActionType.ChangeTuvik)
        {
            HeroManager?.ChangeTuvik(tuvikToSet, ignoreIfSame: true);
        }

        LetGo();
        onActionEndeded.Raise();
        if (reactivateWheEnd > 0)
        {
            After(reactivateWheEnd, Reativation);
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (Runner is not null)
        {
            return;
        }

        (holdsHero, _tuvikIntro) = (other.Entity.Get<BaseTuvik>() is not null, other.Entity.Get<TuvikIntro>());
        if (Runner is { } runner)
        {
            runner.ResetJumpsBehaviours();
            Run(StartBehaviour());
        }
    }

    protected override void OnDisable()
    {
        StopRoutines();
        LetGo();
    }

    private Routine StartBehaviour()
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        HeroManager?.SetUsingBehaviour(EndBehaviour);
        moving = true;
        SetWalk();
        Press();
        onActionStarted.Raise();

        // Half a step early, so that rounding never decides how many steps the button is held.
        var end = Clock.Now + duration - Clock.StepLength / 2;
        while (Clock.Now < end)
        {
            yield return Wait.PhysicsStep;
        }

        EndBehaviour();
    }

    private void SetWalk()
    {
        if (Runner is { } runner)
        {
            (runner.moveLeft, runner.moveRight) = (_direction == Direction.Left, _direction == Direction.Right);
            runner.Face(runner.moveRight ? 1 : runner.moveLeft ? -1 : 0);
        }
    }

    private void Press()
    {
        switch (action)
        {
            case TuvikActionType.Jump:
                Runner?.PressedJumpButton();
                break;
            case TuvikActionType.Stomp:
                Runner?.StompOnCue();
                break;
            case TuvikActionType.Dash:
                Runner?.DashOnCue();
                break;
        }
    }

    /// <summary>Releases the button, and forgets the runner.</summary>
    private void LetGo()
    {
        if (moving && Runner is { } runner)
        {
            runner.pressingJumpBt &= action != TuvikActionType.Jump;
            runner.pressingDashButton &= action != TuvikActionType.Dash;
            HeroManager?.SetUsingBehaviour(null);
        }

        (moving, holdsHero, _tuvikIntro) = (false, false, null);
    }

    private void Reativation()
    {
        // A chunk that was taken away meanwhile restarts its zones when it is placed again.
        if (Entity.IsActive)
        {
            Entity.Reactivate();
        }
    }
}
