namespace Tuvik.Game.Enemies.Movers;

/// <summary>A crawler that turns at walls, and at ledges once it has stood on ground.</summary>
public class EnemyWorm : BaseEnemy
{
    private const float WallReach = 0.1f;

    protected override Routine WallCheck()
    {
        while (alive)
        {
            var onGround = FeelsGround();
            if (Probe.Ray(wallChecker!.Position, Forward, WallReach, whatIsWall) is not null || (wasGrounded && !onGround))
            {
                Flip();
            }

            wasGrounded |= onGround;
            SetVelocity();
            yield return Wait.Seconds(verifyPositionRate);
        }
    }
}
