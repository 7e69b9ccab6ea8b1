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
    private TuvikManagerIntro? _tuvikManagerIntro;
    private bool holdsHero;

    /// <summary>Whether the hero has ever run into this zone; once he has, every move of it ends in full.</summary>
    private bool metHero;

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

    /// <summary>
    /// Whether the zone's end step is running, or the zone has gone still: a move that neither the hero nor a copy began,
    /// before the hero ever came, ends in nothing, and the zone then waits to be switched off and on.
    /// </summary>
    public bool behaviourEnded { get; private set; }

    /// <summary>The hero, asked for each time, since he may have changed form.</summary>
    private BaseTuvik? Hero => holdsHero ? Current.Hero : null;

    private TuvikManager? HeroManager => holdsHero ? Current.Manager : null;

    private TuvikIntro? Copy => _tuvikIntro.Live();

    /// <summary>Ends the move, if it is still held.</summary>
    public void EndBehaviour()
    {
        if (!moving || behaviourEnded)
        {
            return;
        }

        behaviourEnded = true;
        StopRoutines();
        if (!metHero && Copy is null)
        {
            return;
        }

        SetWalk();
        Release();
        onActionEndeded.Raise();
        if (HeroManager is { } manager && manager.introDetector == this)
        {
            manager.SetUsingBehaviour(null);
        }

        Forget();
        if (reactivateWheEnd > 0)
        {
            After(reactivateWheEnd, Reativation);
        }
    }

    /// <summary>A zone that holds a body lets no other in until its move is over.</summary>
    protected override void OnOverlapBegin(Collider other)
    {
        if (behaviourEnded || holdsHero || _tuvikIntro is not null)
        {
            return;
        }

        if (other.Entity.Get<BaseTuvik>() is not null && Current.Hero is { } hero)
        {
            (holdsHero, metHero) = (true, true);
            hero.ResetJumpsBehaviours();
        }

        if (other.Entity.Get<TuvikIntro>() is { } copy)
        {
            (_tuvikIntro, _tuvikManagerIntro) = (copy, copy.tuvikMnager);
            copy.ResetJumpsBehaviours();
        }

        moving = true;
        Run(StartBehaviour());
    }

    protected override void OnEnable() => behaviourEnded = false;

    // A zone taken away in the middle of a move lets go of the button, or the next press of it would count for nothing.
    protected override void OnDisable()
    {
        StopRoutines();
        if (moving && action != TuvikActionType.ChangeTuvik)
        {
            Release();
        }

        if (HeroManager is { } manager && manager.introDetector == this)
        {
            manager.SetUsingBehaviour(null);
        }

        Forget();
    }

    private Routine StartBehaviour()
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        HeroManager?.SetUsingBehaviour(this);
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
        foreach (var runner in (ReadOnlySpan<Acrobat?>)[Hero, Copy])
        {
            if (runner is not null)
            {
                (runner.moveLeft, runner.moveRight) = (_direction == Direction.Left, _direction == Direction.Right);
                runner.Face(runner.moveRight ? 1 : runner.moveLeft ? -1 : 0);
            }
        }
    }

    private void Press()
    {
        switch (action)
        {
            case TuvikActionType.Jump:
                Hero?.PressedJumpButton();
                _tuvikManagerIntro?.Jump();
                break;
            case TuvikActionType.Stomp:
                HeroManager?.Stomp();
                _tuvikManagerIntro?.Stomp();
                break;
            case TuvikActionType.Dash:
                HeroManager?.Dash();
                _tuvikManagerIntro?.Dash();
                break;
        }
    }

    /// <summary>Lets go of the button, or takes the form that the zone is for.</summary>
    private void Release()
    {
        switch (action)
        {
            case TuvikActionType.Jump:
                Hero?.pressingJumpBt = false;
                Copy?.pressingJumpBt = false;
                break;
            case TuvikActionType.Stomp:
                Hero?.pressingStompBt = false;
                break;
            case TuvikActionType.Dash:
                Hero?.pressingDashButton = false;
                break;
            case TuvikActionType.ChangeTuvik:
                HeroManager?.ChangeTuvik(tuvikToSet, ignoreIfSame: true);
                break;
        }
    }

    private void Forget() => (moving, behaviourEnded, holdsHero, _tuvikIntro) = (false, false, false, null);

    private void Reativation()
    {
        // A chunk that was taken away meanwhile restarts its zones when it is placed again.
        if (Entity.IsActive)
        {
            Entity.Reactivate();
        }
    }
}
