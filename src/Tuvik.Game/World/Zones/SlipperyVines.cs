namespace Tuvik.Game.World.Zones;

/// <summary>A slanted vine that the hero catches in falling, and slides down. It runs right from its entity.</summary>
public sealed class SlipperyVines : Behaviour
{
    /// <summary>How far the feet of a rider hang below a level vine.</summary>
    private const float Hang = 0.9f;

    /// <summary>The slope, in degrees.</summary>
    public float _angle;

    /// <summary>The length, in tiles.</summary>
    public float currentSize = 2;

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
}
