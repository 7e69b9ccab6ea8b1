/*
 * Moves a frog by two routines that share the jumping flag. KeepHopping sets it at take-off and
 * clears it on landing, while WallCheck polls for walls and holds the frog still whenever the flag
 * is off. A turn goes through Flip, which changes dir, and the next hop takes its direction from
 * that.
 */
namespace Tuvik.Game.Enemies.Movers;

/// <summary>Hops ahead, rests, and turns at walls. Ledges do not stop it.</summary>
public sealed class EnemyFrog : BaseEnemy
{
    private const string Jumping = "FrogJumping", Resting = "FrogStoped";

    /// <summary>Seconds after take-off before it looks for ground again.</summary>
    private const float TakeOff = 0.2f;

    private static readonly Vector2 WallFeeler = new(0.05f, 0.7f);

    /// <summary>The velocity of a hop to the right.</summary>
    public Vector2 jumpHeight;

    /// <summary>Seconds of rest between hops.</summary>
    public float waitTime;

    private bool jumping;

    public override void Flip()
    {
        Entity.Mirror();
        dir = -dir;
        // Only the level speed reverses, so a frog that meets a wall in mid-air rebounds and keeps
        // its rise or fall.
        Body.VelocityX = -Body.VelocityX;
    }

    protected override void Start()
    {
        base.Start();
        Run(KeepHopping());
    }

    protected override Routine WallCheck()
    {
        while (alive)
        {
            if (Probe.Area(wallChecker!.Position, wallChecker.Position + WallFeeler, whatIsWall) is not null)
            {
                Flip();
            }

            if (!jumping)
            {
                Body.Velocity = default;
            }

            yield return Wait.Seconds(verifyPositionRate);
        }
    }

    protected override void Check(ContentCheck check) => Anim.RequireStates(check, Jumping, Resting);

    private Routine KeepHopping()
    {
        var landing = Wait.Until(FeelsGround);
        yield return Wait.Seconds(Rng.Range(0.25f, 0.5f));
        while (alive)
        {
            (jumping, Body.Velocity) = (true, jumpHeight * new Vector2(dir, 1));
            Anim.Play(Jumping);
            // The frog is still close to the ground just after take-off, and looking at once could
            // end the hop before it began.
            yield return Wait.Seconds(TakeOff);
            yield return landing;

            (jumping, Body.Velocity) = (false, default);
            Anim.Play(Resting);
            yield return Wait.Seconds(waitTime);
        }
    }
}
