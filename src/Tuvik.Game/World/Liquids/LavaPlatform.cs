namespace Tuvik.Game.World.Liquids;

/// <summary>A fixed slab of whole tiles, running right from its origin.</summary>
public sealed class LavaPlatform : Behaviour
{
    public int currentSize = 2;
    public SpriteRenderer _spriteRenderer = null!;
    public BoxCollider _collider = null!;

    protected override void Wake() =>
        (_spriteRenderer.size.X, _collider.size.X, _collider.offset.X) = (currentSize, currentSize, currentSize / 2f);

    protected override void Check(ContentCheck check) => check.Require(currentSize >= 2, this, "is at least 2 wide");
}
