using Tuvik.Game.World.Movables;

namespace Tuvik.Game.World.Doors;

/// <summary>
/// A button that sets blocks going when it is stomped, or dashed into by the rock form. It mirrors every button that moves
/// its first block.
/// </summary>
public sealed class LabButton : Behaviour, IInteractableObject
{
    private const string GoingDown = "ActiveteButton";
    private const string ComingUp = "DeactivateButton";
    private const string Blinking = "Blink";
    private const float FastestBlink = 4;

    public Animator _anim = null!;
    public MovableBlock[] moving = [];

    /// <summary>Whether it comes up by itself.</summary>
    public bool auto = true;

    /// <summary>Whether one that is not <see cref="auto"/> stays down for good, rather than being a toggle.</summary>
    public bool singlePress = true;

    /// <summary>The fewest seconds between two presses.</summary>
    public float interval = 1;

    /// <summary>Seconds down before it blinks.</summary>
    public float mantainActive = 2;

    /// <summary>Seconds of blinking before it comes up.</summary>
    public float blinkTime = 3;

    private LabButton[] syncButtons = [];
    private double nextPress;

    public bool pressed { get; private set; }

    /// <summary>Whether it is following a press of another button, from then until it comes up.</summary>
    public bool isSyncing { get; private set; }

    /// <summary>Whether a stomp would now change it.</summary>
    public bool IsReady => Clock.Now >= nextPress && !(pressed && (auto || singlePress)) && !(auto && isSyncing);

    public void CollideWithTuvik(int stompState)
    {
        var byRock = stompState == ContactCode.Dash && Current.Save.activeTuvik == God.Tuviks.RockTuvik;
        if (!IsReady || !(stompState == ContactCode.Stomp || byRock))
        {
            return;
        }

        Current.Hero?.BrakeBoxJump();
        StopRoutines();

        // The hero's own press of a toggle that is down because another went down still moves the blocks.
        isSyncing = false;
        PressButton(true);
        if (auto)
        {
            Run(AutoDeactivate(mantainActive, blinkTime));
        }
    }

    /// <summary>
    /// Goes down or comes up. Unless it is following another button, it moves its blocks, and with
    /// <paramref name="needSync"/> the buttons that move its first block follow it.
    /// </summary>
    public void PressButton(bool needSync)
    {
        pressed = !pressed;
        _anim.speed = 1;
        _anim.Restart(pressed ? GoingDown : ComingUp);
        var following = isSyncing;
        isSyncing &= pressed;
        nextPress = Clock.Now + interval;
        if (following)
        {
            return;
        }

        foreach (var block in moving)
        {
            block.Live()?.StartMoveBlock();
        }

        // Only one that is out of step follows, so that the buttons of a block always agree.
        foreach (var mirror in needSync ? syncButtons : [])
        {
            if (mirror.pressed != pressed)
            {
                mirror.SyncButtonState(mantainActive, blinkTime);
            }
        }
    }

    /// <summary>Follows another button's press, with that button's times if it comes up by itself.</summary>
    public void SyncButtonState(float duration, float blinkTime)
    {
        StopRoutines();
        isSyncing = true;
        PressButton(false);
        if (auto && pressed)
        {
            Run(AutoDeactivate(duration, blinkTime));
        }
    }

    protected override void Start() => syncButtons =
        [.. Stage.Current.FindAll<LabButton>()
            .Where(other => other != this && other.moving is [var first, ..] && moving.Contains(first))];

    protected override void Check(ContentCheck check) => _anim.RequireStates(check, GoingDown, ComingUp, Blinking);

    private Routine AutoDeactivate(float duration, float blinkTime)
    {
        yield return Wait.Seconds(duration);
        _anim.Play(Blinking);
        for (var start = Clock.Now; Clock.Now < start + blinkTime;)
        {
            _anim.speed = Calc.Lerp(1, FastestBlink, (float)(Clock.Now - start) / blinkTime);
            yield return Wait.NextFrame;
        }

        PressButton(false);
        nextPress = Clock.Now;
    }
}
