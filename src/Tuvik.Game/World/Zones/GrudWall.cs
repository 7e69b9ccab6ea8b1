namespace Tuvik.Game.World.Zones;

/// <summary>A strip of goo that holds the hero until he jumps. It lies along its entity's x axis, from the origin on.</summary>
public sealed class GrudWall : Behaviour
{
    private const float Rims = 0.5f;
    private const float SplashHeight = 0.25f;

    /// <summary>On a wall, rather than a floor or a ceiling.</summary>
    public bool vertical;

    /// <summary>The length, in tiles.</summary>
    public float size = 2;

    public BoxCollider _collider = null!;
    public SpriteRenderer _renderer = null!;
    public Entity grudSplash = null!;

    protected override void Wake() => (_renderer.size.X, _collider.size.X, _collider.offset.X) = (size, size - Rims, size / 2);

    protected override void OnOverlapBegin(Collider other)
    {
        var hero = other.Position;
        grudSplash.Position = vertical ? Position with { Y = hero.Y + SplashHeight } : Position with { X = hero.X };
        grudSplash.Reactivate();
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/Goo");
        Current.Hero?.StickyWallEnter(vertical, Position);
    }

    protected override void OnOverlapEnd(Collider other) => Current.Hero?.StickyWallExit(vertical);

    protected override void Check(ContentCheck check) => check.Require(size >= 1, this, "is at least 1 long");
}
