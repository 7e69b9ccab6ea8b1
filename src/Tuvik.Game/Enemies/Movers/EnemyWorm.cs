namespace Tuvik.Game.Enemies.Movers;

/// <summary>A crawler that turns at walls, and at ledges once it has stood on ground.</summary>
public class EnemyWorm : BaseEnemy
{
    protected override Routine WallCheck()
    {
        wasGrounded = FeelsGround();
        while (alive)
        {
            FeelWayOnce(busy: false);
            SetVelocity();
            yield return Wait.Seconds(verifyPositionRate);
        }
    }
}
