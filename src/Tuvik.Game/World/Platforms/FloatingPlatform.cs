namespace Tuvik.Game.World.Platforms;

/// <summary>A raft that sinks while the hero is on it, and floats up again when he has left.</summary>
public sealed class FloatingPlatform : Behaviour
{
    private const float Overhang = 0.5f;

    /// <summary>It comes to rest this near to either end.</summary>
    private const float Slack = 0.1f;

    /// <summary>Width in tiles, without the overhang.</summary>
    public float currentSize = 1;

    public float submergeDist;

    /// <summary>The share of the remaining way that it covers in a second.</summary>
    public float vel;

    public BoxCollider floatCollider = null!;
    public BoxCollider triggerCollider = null!;
    public SpriteRenderer spriteRenderer = null!;

    private Vector2 startPosition;
    private bool tuvikIsOver;

    protected override void Wake()
    {
        startPosition = Position;
        floatCollider.size.X = triggerCollider.size.X = currentSize + Overhang;
        spriteRenderer.Widen(currentSize + Overhang);
    }

    protected override void Step()
    {
        var goal = tuvikIsOver ? startPosition - new Vector2(0, submergeDist) : startPosition;
        if (Vector2.Distance(Position, goal) > Slack)
        {
            Position = Calc.Lerp(Position, goal, Clock.StepLength * vel);
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (other.IsHero())
        {
            tuvikIsOver = true;
            Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/RaftDip");
        }
    }

    protected override void OnOverlapEnd(Collider other) => tuvikIsOver &= !other.IsHero();

    protected override void Check(ContentCheck check) => check.Require(currentSize >= 1, this, "is at least one tile wide");
}
