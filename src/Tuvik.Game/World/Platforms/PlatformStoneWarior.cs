namespace Tuvik.Game.World.Platforms;

/// <summary>A stone porter who walks from wall to wall with a platform on his head.</summary>
public sealed class PlatformStoneWarior : Behaviour
{
    private const float WallProbeLength = 0.1f;

    /// <summary>Units in each physics step.</summary>
    public float vel;

    /// <summary>1 for right, -1 for left.</summary>
    public int dir = 1;

    public LayerMask whatIsWall;

    /// <summary>The figure, drawn facing right.</summary>
    public Entity spriteRendererTransform = null!;

    /// <summary>Where he feels for a wall: a child of the figure, so that it turns with him.</summary>
    public Entity leftTarget = null!;

    public void Flip()
    {
        dir = -dir;
        spriteRendererTransform.Mirror();
    }

    protected override void Wake() => spriteRendererTransform.LocalScale = new Vector2(dir, 1);

    protected override void Step()
    {
        Position += new Vector2(vel * dir, 0);
        if (Probe.Ray(leftTarget.Position, new Vector2(dir, 0), WallProbeLength, whatIsWall) is not null)
        {
            Flip();
        }
    }

    protected override void Check(ContentCheck check) => check.Require(dir is 1 or -1, this, "its dir is 1 or -1");
}
