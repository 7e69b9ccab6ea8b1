using Tuvik.Game.Enemies;

namespace Tuvik.Game.World.Liquids;

/// <summary>A liquid that hurts. Its origin is the lower left corner of its top row.</summary>
public abstract class BurningPool : EnemySpike, ILiquid
{
    /// <summary>How much of the top row hurts.</summary>
    private const float SurfaceHeight = 0.6f;

    /// <summary>The width, in tiles.</summary>
    public float currentSize = 1;

    /// <summary>Rows below the top one.</summary>
    public float depth;

    public BoxCollider body = null!;
    public PoolPicture picture = null!;
    public Template splash = null!;

    protected override void Appear()
    {
        picture.SetWidth(currentSize);
        FillTo(depth);
    }

    protected void FillTo(float rows)
    {
        picture.SetDepth(rows);
        body.Cover(new Rect(new Vector2(0, -rows), new Vector2(currentSize, SurfaceHeight)));
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.IsHero())
        {
            splash.Create(new Vector2(other.Position.X, Position.Y + SurfaceHeight));
            Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/Scald");
        }
    }

    protected override void Check(ContentCheck check) =>
        check.Require(life == 0 && currentSize >= 1 && depth >= 0, this, "needs life 0, a width and no negative depth");
}
