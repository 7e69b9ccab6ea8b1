using Tuvik.Game.Enemies.Movers;
using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Enemies.Slimes;

/// <summary>The toxic slug, which crawls along a floor or a wall and leaves blobs of slime behind it.</summary>
public sealed class EnemyLesmaToxica : EnemyWorm
{
    private const float BlobSpacing = 0.75f;

    public GosmaLesmaToxica[] gosmas = [];

    /// <summary>It crawls along a wall, and its <c>dir</c> is 1 going up.</summary>
    public bool vertical;

    /// <summary>Where along its path the last blob fell.</summary>
    private float lastX = float.NegativeInfinity;

    private int currentGosma;

    private float Along => vertical ? Position.Y : Position.X;

    public override void SetVelocity()
    {
        if (vertical)
        {
            Body.VelocityY = vel * dir;
        }
        else
        {
            base.SetVelocity();
        }
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Shots.Check(check, this, gosmas, nameof(gosmas));
    }

    protected override void Start()
    {
        base.Start();
        Shots.Release(gosmas);
        Run(LeaveTrail());
    }

    private Routine LeaveTrail()
    {
        while (alive)
        {
            if (MathF.Abs(Along - lastX) >= BlobSpacing && FeelsGround())
            {
                DropBlob();
            }

            yield return Wait.Seconds(verifyPositionRate);
        }
    }

    private void DropBlob()
    {
        var blob = Shots.Next(gosmas, ref currentGosma, Position).Entity;
        (blob.Angle, blob.LocalScale) = (Entity.Angle, Entity.Scale);
        blob.SetActive(true);
        lastX = Along;
    }
}
