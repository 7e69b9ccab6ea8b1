namespace Tuvik.Game.UI;

/// <summary>The development panel.</summary>
public sealed class DebugPanel : Behaviour
{
    public static DebugPanel? Instance { get => field.Live(); private set; }

    /// <summary>Whether the panel's switch keeps the hero from all harm.</summary>
    public static bool IsInvulnerable => Instance is { Invulnerable: true };

    public bool Invulnerable { get; set; }

    protected override void Wake() => Instance = this;
}
