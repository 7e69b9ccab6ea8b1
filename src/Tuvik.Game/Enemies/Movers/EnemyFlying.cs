namespace Tuvik.Game.Enemies.Movers;

/// <summary>Flies to and fro between the walls that it finds on either side when it wakes.</summary>
public class EnemyFlying : BaseEnemy
{
    /// <summary>With no wall within this distance, it turns there.</summary>
    private const float WallSearch = 100;

    private const float WallClearance = 0.5f;

    private static readonly Vector2 ProbeOffset = new(0, 0.25f);

    private float left, right;

    protected override void Appear()
    {
        (left, right) = (TurningPoint(-1), TurningPoint(1));
        base.Appear();
    }

    protected override Routine WallCheck()
    {
        while (true)
        {
            var end = dir < 0 ? left : right;
            if ((Position.X - end) * dir > 0)
            {
                TurnBack();
                Position = Position with { X = end };
            }

            yield return Wait.PhysicsStep;
        }
    }

    protected virtual void TurnBack() => Flip();

    private float TurningPoint(int side)
    {
        var wall = Probe.Ray(Position + ProbeOffset, new Vector2(side, 0), WallSearch, whatIsWall);
        return Position.X + side * ((wall?.Distance ?? WallSearch) - WallClearance);
    }
}
