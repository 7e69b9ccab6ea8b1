namespace Tuvik.Game.Enemies.Spiders;

/// <summary>The arena spider's web, which hangs still.</summary>
public sealed class AranhaWebArena : AranhaNeuralWeb
{
    protected override void Quiver()
    {
    }
}
