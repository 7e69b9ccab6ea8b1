using Tuvik.Game.Enemies;

namespace Tuvik.Game.World.Liquids;

/// <summary>A puddle of acid on the floor, running right from its origin. Its rims are harmless.</summary>
public sealed class PocaAcida : EnemySpike
{
    private const float Rims = 0.8f;

    /// <summary>The width, in tiles.</summary>
    public float _size = 2;

    public BoxCollider _collider = null!;
    public SpriteRenderer picture = null!;
    public ParticleEmitter fumes = null!;

    protected override void Appear()
    {
        picture.size.X = _size;
        (_collider.size.X, _collider.offset.X) = (_size - Rims, _size / 2);
        fumes.Cover(Rect.FromCentre(_collider.offset, _collider.size));
    }

    protected override void Check(ContentCheck check) => check.Require(_size >= 2, this, "is at least 2 wide");
}
