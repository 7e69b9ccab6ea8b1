using Tuvik.Game.Hero.Effects;

namespace Tuvik.Game.Runner;

/// <summary>Stands in for the hero's manager in a scene where only his copy runs.</summary>
public sealed class TuvikManagerIntro : Behaviour
{
    public TuvikIntro tuvik = null!;

    /// <summary>The hero's own effects, with the copy as their owner.</summary>
    public HeroEffects effects = null!;

    public static TuvikManagerIntro? Instance { get => field.Live(); private set; }

    protected override void Wake() => Instance = this;

    protected override void Start() => tuvik.moveRight = true;
}
