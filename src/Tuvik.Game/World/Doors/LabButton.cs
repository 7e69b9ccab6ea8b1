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

    /// <summary>Whether a stomp would now change it.</summary>
    public bool IsReady => Clock.Now >= nextPress && !(pressed && (auto || singlePress));

    public void CollideWithTuvik(int stompState)
    {
        var byRock = stompState == ContactCode.Dash && Current.Save.activeTuvik == God.Tuviks.RockTuvik;
        if (!IsReady || !(stompState == ContactCode.Stomp || byRock))
        {
            return;
        }

        Current.Hero?.BrakeBoxJump();
        PressButton(this);
        foreach (var mirror in syncButtons)
        {
            if (mirror.pressed != pressed)
            {
                mirror.PressButton(this);
            }
        }
    }

    protected override void Start() => syncButtons =
        [.. Stage.Current.FindAll<LabButton>()
            .Where(other => other != this && other.moving is [var first, ..] && moving.Contains(first))];

    protected override void Check(ContentCheck check) => _anim.RequireStates(check, GoingDown, ComingUp, Blinking);

    /// <param name="source">The button that the hero pressed: it alone moves blocks, and its times hold for its mirrors.</param>
    private void PressButton(LabButton source)
    {
        StopRoutines();
        Toggle(source);
        nextPress = Clock.Now + interval;
        if (auto && pressed)
        {
            Run(AutoDeactivate(source));
        }
    }

    private void Toggle(LabButton source)
    {
        pressed = !pressed;
        _anim.speed = 1;
        _anim.Restart(pressed ? GoingDown : ComingUp);
        if (source != this)
        {
            return;
        }

        foreach (var block in moving)
        {
            block.Live()?.StartMoveBlock();
        }
    }

    private Routine AutoDeactivate(LabButton source)
    {
        yield return Wait.Seconds(source.mantainActive);
        _anim.Play(Blinking);
        for (var start = Clock.Now; Clock.Now < start + source.blinkTime;)
        {
            _anim.speed = Calc.Lerp(1, FastestBlink, (float)(Clock.Now - start) / source.blinkTime);
            yield return Wait.NextFrame;
        }

        Toggle(source);
        nextPress = Clock.Now;
    }
}
