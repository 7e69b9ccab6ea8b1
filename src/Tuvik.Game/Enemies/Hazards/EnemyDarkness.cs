using Tuvik.Game.World;

namespace Tuvik.Game.Enemies.Hazards;

/// <summary>
/// A pool of darkness, which hurts the hero and hides him while he is in it. Its origin is its lower left corner.
/// </summary>
public sealed class EnemyDarkness : EnemySpike, ILiquid
{
    /// <summary>The top of the picture that is only haze, and does not hurt.</summary>
    private const float Haze = 0.35f;

    /// <summary>Width and depth in cells.</summary>
    public Vector2 extent = new(3, 1);

    protected override void Appear()
    {
        foreach (var layer in Entity.GetAllInChildren<SpriteRenderer>())
        {
            layer.size = extent;
        }

        var box = Entity.Require<BoxCollider>();
        box.size = extent - new Vector2(0, Haze);
        box.offset = box.size / 2;
    }
}
