namespace Tuvik.Game.World.Storms;

/// <summary>The source of a sandstorm's debris.</summary>
public sealed class SandstormObjectSpawner : Behaviour
{
    public bool canSpawn { get; private set; } = true;

    public void CanSpawn(bool value) => canSpawn = value;
}
