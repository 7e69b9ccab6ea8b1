namespace Tuvik.Game.Enemies.Movers;

/// <summary>Feels for walls on one side of a floater.</summary>
public sealed class FloaterTrigger : Behaviour
{
    public EnemyFloater floater = null!;
    public EnemyFloater.Side side;

    protected override void OnOverlapBegin(Collider other) => floater.CollideWithWall(side);
}
