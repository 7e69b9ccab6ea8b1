namespace Tuvik.Game.World.Blocks;

/// <summary>A trigger beside a sand tile that starts its crumble just before the hero touches it.</summary>
public sealed class SandTile : Behaviour
{
    public SandTileObj sandTileObj = null!;

    protected override void OnOverlapBegin(Collider other) =>
        sandTileObj.CollideWithTuvik(Current.Hero is { stomped: true } ? ContactCode.Stomp : ContactCode.Sand);
}
