namespace Tuvik.Game.World.Sparks;

/// <summary>A closed rail, round which evenly spaced sparks run for ever.</summary>
public sealed class SparkGroup : Behaviour
{
    public float vel = 5;

    /// <summary>The corners in world space, in the order in which the sparks pass them. They snap to whole units.</summary>
    public Vector2[] points = [];

    public int sparks = 1;
    public Template spark = null!, rail = null!, wayPoint = null!;

    /// <summary>The way once round; 0 for a rail with fewer than two distinct points.</summary>
    public float Length { get; private set; }

    /// <summary>The point that lies some way along the rail, at most once round.</summary>
    public Vector2 PointAt(float distance)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var leg = Leg(i);
            if (distance < leg.Length())
            {
                return points[i] + leg.Normalized() * distance;
            }

            distance -= leg.Length();
        }

        return points[0];
    }

    protected override void Start()
    {
        points = [.. points.Select(point => Vector2.Round(point))];
        for (var i = 0; i < points.Length; i++)
        {
            Length += Leg(i).Length();
            wayPoint.Create(points[i], Entity);
            rail.Create<SpriteRenderer>(points[i], Entity, Leg(i).Angle()).size.X = Leg(i).Length();
        }

        for (var i = 0; i < sparks && points.Length > 0; i++)
        {
            var start = Length * i / sparks;
            spark.Create<SparkGroupObject>(PointAt(start), Entity).Ride(this, start);
        }
    }

    private Vector2 Leg(int index) => points[(index + 1) % points.Length] - points[index];
}
