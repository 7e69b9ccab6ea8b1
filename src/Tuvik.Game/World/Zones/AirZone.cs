namespace Tuvik.Game.World.Zones;

/// <summary>A rectangle of air that is not like the rest. Its origin is its lower left corner.</summary>
public abstract class AirZone : Behaviour
{
    /// <summary>Width and height, in tiles.</summary>
    public Vector2 extent;

    public BoxCollider area = null!;
    public SpriteRenderer picture = null!;
    public ParticleEmitter motes = null!;

    private Rect Span => new(Position, Position + extent);

    protected override void Wake()
    {
        var whole = new Rect(Vector2.Zero, extent);
        picture.size = extent;
        area.Cover(whole);
        motes.Cover(whole);
    }

    // Leaving either of two zones that the hero is in at once would end both.
    protected override void Check(ContentCheck check) => check.Require(
        !Entity.Root.GetAllInChildren<AirZone>()
            .Any(other => other != this && other.GetType() == GetType() && other.Span.Grown(1).Overlaps(Span)),
        this,
        "lies within a tile of another of its kind");
}
