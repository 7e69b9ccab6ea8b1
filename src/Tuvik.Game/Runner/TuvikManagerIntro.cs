using Tuvik.Game.Hero.Effects;

namespace Tuvik.Game.Runner;

/// <summary>Stands in for the hero's manager in a scene where only his copy runs.</summary>
public sealed class TuvikManagerIntro : Behaviour
{
    public TuvikIntro tuvik = null!;

    /// <summary>The hero's own effects, with the copy as their owner.</summary>
    public HeroEffects effects = null!;

    public static TuvikManagerIntro? Instance { get => field.Live(); private set; }

    /// <summary>A zone's press of jump.</summary>
    public void Jump() => tuvik.PressedJumpButton();

    /// <summary>A zone's press of stomp, which leaves a stomp under way alone.</summary>
    public void Stomp()
    {
        if (!tuvik.stomped)
        {
            tuvik.PressStompButton();
        }
    }

    /// <summary>A zone's press of dash, which needs no release before it and leaves a dash under way alone.</summary>
    public void Dash()
    {
        if (!tuvik.isDashing)
        {
            tuvik.pressingDashButton = false;
            tuvik.PressedDashButton();
        }
    }

    /// <summary>The copy's ends of moves. Nothing waits on them here, so they are only written to the log.</summary>
    public void OnEndStomp() => Log.Info(nameof(OnEndStomp));

    /// <inheritdoc cref="OnEndStomp"/>
    public void OnEndGroundStomp() => Log.Info(nameof(OnEndGroundStomp));

    /// <inheritdoc cref="OnEndStomp"/>
    public void OnEndDash() => Log.Info(nameof(OnEndDash));

    protected override void Wake() => Instance = this;

    protected override void Start() => tuvik.moveRight = true;
}
