namespace Tuvik.Game.World.Zones;

/// <summary>A slanted vine that the hero catches in falling, and slides down. It runs right from its entity.</summary>
public sealed class SlipperyVines : Behaviour
{
    /// <summary>How far the feet of a rider hang below a level vine.</summary>
    private const float Hang = 0.9f;

    private const float SteepestSlope = 60;
    private const float StemRoot = 0.3f;

    /// <summary>The slope, in degrees.</summary>
    public float _angle;

    /// <summary>The length, in tiles.</summary>
    public float currentSize = 2;

    /// <summary>How many tiles along it each thorn grows.</summary>
    public int[] thornsPosition = [];

    public Template? thorn;

    /// <summary>Ties each end to the ground above it.</summary>
    public Template? stem;

    public LayerMask stemHold;
    public SpriteRenderer? _spriteRenderer;
    public BoxCollider _collider = null!;

    /// <summary>Whether the hero has caught this vine and not yet left it.</summary>
    public bool wasSliding { get; set; }

    /// <summary>The speed that a ride builds up to; a steeper vine is faster.</summary>
    public float TopSpeed => 7.5f + MathF.Abs(_angle) / 10;

    /// <summary>Where a rider's feet are at the low end.</summary>
    public Vector2 RideEnd => Position + Drop + (Along.Y < 0 ? Along * currentSize : default);

    private Vector2 Along => Calc.Direction(_angle);

    private Vector2 Drop => new(0, -Hang - MathF.Abs(_angle) / 250);

    /// <summary>Where a rider's feet are when he hangs at an x.</summary>
    public Vector2 GripBelow(float x) => Position + Drop + Along * (MathF.Abs(x - Position.X) / Along.X);

    protected override void Wake()
    {
        Entity.Angle = _angle;
        _spriteRenderer?.size.X = currentSize;
        (_collider.size.X, _collider.offset.X) = (currentSize, currentSize / 2);
    }

    protected override void Start()
    {
        foreach (var distance in thornsPosition)
        {
            thorn?.Create(Position + Along * distance, Entity);
        }

        TieUp(Position);
        TieUp(Position + Along * currentSize);
    }

    protected override void Check(ContentCheck check)
    {
        check.Require(MathF.Abs(_angle) <= SteepestSlope, this, $"slopes by {SteepestSlope} degrees at most");
        check.Require(thornsPosition.All(at => at >= 0 && at <= currentSize), this, "has a thorn beyond its end");
    }

    protected override void OnOverlap(Collider other)
    {
        if (!wasSliding && Current.Hero is { InSecondAbility: false } hero)
        {
            hero.EnterSlipperyVine(this);
        }
    }

    protected override void OnOverlapEnd(Collider other)
    {
        wasSliding = false;
        Current.Hero?.ExitVine(this);
    }

    private void TieUp(Vector2 end)
    {
        if (Probe.Ray(end, Vector2.UnitY, Probe.Unlimited, stemHold) is { Distance: > 0 } roof)
        {
            stem?.Create<SpriteRenderer>(end).size.Y = roof.Distance + StemRoot;
        }
    }
}
