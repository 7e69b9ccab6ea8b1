namespace Tuvik.Game;

/// <summary>What the person who starts the game may choose.</summary>
public sealed record LaunchOptions
{
    /// <summary>Makes it a development build.</summary>
    public bool Dev { get; init; }

    /// <summary>Plays as on a phone, with touch controls.</summary>
    public bool Touch { get; init; }

    /// <summary>A scene to start in, instead of the logo.</summary>
    public string? Scene { get; init; }
}
