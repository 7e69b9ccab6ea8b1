using Tuvik.Engine.Audio.Mixing;

namespace Tuvik.Engine.Scenes;

/// <summary>What a run of the engine is given from outside.</summary>
public sealed record StageOptions(ContentLibrary Content)
{
    public SceneCatalog Scenes { get; init; } = new(Content);

    public Device Device { get; init; } = new();

    public int Seed { get; init; }

    /// <summary>Whether a fault in a script ends the run, as under tests and tools, or is only logged.</summary>
    public bool Strict { get; init; } = true;

    /// <summary>The mixer that an audio device draws from; with none the game plays silently.</summary>
    public Mixer? Mixer { get; init; }
}
