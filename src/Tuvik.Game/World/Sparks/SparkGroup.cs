namespace Tuvik.Game.World.Sparks;

/// <summary>A closed rail of waypoints, round which its sparks run for ever.</summary>
public sealed class SparkGroup : Behaviour
{
    /// <summary>Units a second.</summary>
    public float vel = 5;

    /// <summary>The parent of the waypoints, which the sparks pass in the order of its children.</summary>
    public Entity WayPoints = null!;

    /// <summary>The wire drawn along each leg.</summary>
    public Template rail = null!;

    public List<Entity> points { get; } = [];

    public bool isRunning { get; private set; }

    /// <summary>The waypoint at an index that may have run past either end of the loop.</summary>
    public int Wrap(int index) => index >= points.Count ? 0 : index < 0 ? points.Count - 1 : index;

    protected override void Wake()
    {
        points.AddRange(WayPoints.Children);

        // Halves go to the even neighbour.
        points.ForEach(point => point.Position = Vector2.Round(point.Position));
        isRunning = true;
        for (var i = 0; i < points.Count && points.Count > 1; i++)
        {
            if (i < points.Count - 1 || points.Count > 2)
            {
                var leg = points[Wrap(i + 1)].Position - points[i].Position;
                rail.Create<SpriteRenderer>(points[i].Position, Entity, leg.Angle()).size.X = leg.Length();
            }
        }
    }
}
