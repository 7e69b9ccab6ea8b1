namespace Tuvik.Game.World.Liquids;

/// <summary>The look of a pool: a top row that stands on the origin, a body that hangs from it, and what rises off it.</summary>
public sealed class PoolPicture : Component
{
    /// <summary>How far it reaches in behind the banks, whose corners are round.</summary>
    private const float Bleed = 0.25f;

    private const float FumeHeight = 0.7f;

    /// <summary>The waves, and the haze above them.</summary>
    public SpriteRenderer[] surface = [];

    public SpriteRenderer depthSprite = null!;
    public ParticleEmitter fumes = null!;

    public void SetWidth(float width)
    {
        foreach (var sprite in surface.Append(depthSprite))
        {
            sprite.size.X = width + 2 * Bleed;
            sprite.Entity.LocalPosition = sprite.Entity.LocalPosition with { X = -Bleed };
        }

        fumes.Cover(new Rect(new Vector2(0, FumeHeight), new Vector2(width, FumeHeight)));
    }

    public void SetDepth(float depth) => depthSprite.size.Y = depth + Bleed;
}
