namespace Tuvik.Game.Enemies.Spiders;

/// <summary>The arenas' spider. No portal turns it, and once roused it ignores a hero whom it is already heading for.</summary>
public sealed class AranhaArena : EnemyAranhaNeural
{
    public AranhaArena() => alertOffset = default;

    protected override bool CalmsDown => false;

    public override void Flip()
    {
    }
}
