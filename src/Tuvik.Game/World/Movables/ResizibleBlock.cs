namespace Tuvik.Game.World.Movables;

/// <summary>
/// A piston: its foot stays put while its head goes out and back. Its height is its length from foot to head, also when it
/// is rotated. The object travels with the head, which carries whatever stands on it.
/// </summary>
public sealed class ResizibleBlock : MovableBlock
{
    /// <summary>Its length at the far end of the travel.</summary>
    public float blockHeightTarget = 2;

    /// <summary>Whether the head points up or right instead of down or left: it is placed with a negative x scale.</summary>
    private bool fliped;

    protected override void TakePose()
    {
        base.TakePose();
        fliped = Entity.LocalScale.X < 0;
        if (fliped)
        {
            Entity.Mirror();
        }

        // The picture's head is at its top, and its light on the left.
        blockRenderer.Entity.LocalAngle = rotated ? 90 : 0;
        (blockRenderer.flipX, blockRenderer.flipY) = (rotated, rotated == fliped);
    }

    protected override void Lay(float t)
    {
        var length = Calc.Lerp(blockHeight, blockHeightTarget, t);
        var axis = rotated ? Vector2.UnitX : Vector2.UnitY;
        var growth = axis * (length - blockHeight);
        var corner = fliped ? -growth : Vector2.Zero;
        var area = new Rect(corner, corner + axis * length + (Vector2.One - axis) * blockWidth);
        Position = initialPosition + (fliped ? growth : -growth);
        blockCollider.Enabled = blockRenderer.Enabled = length > 0;
        blockCollider.Cover(area);
        blockRenderer.Entity.LocalPosition = area.Centre;
        blockRenderer.Resize(new Vector2(blockWidth, length));
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(blockHeightTarget >= 0 && blockHeightTarget != blockHeight, this,
            "needs another length to go to, of 0 or more");
    }
}
