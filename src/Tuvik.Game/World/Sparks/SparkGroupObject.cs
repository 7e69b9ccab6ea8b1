namespace Tuvik.Game.World.Sparks;

/// <summary>
/// Carries its entity round a rail, forward when its x scale is positive and backward when it is negative, from the first
/// waypoint ahead of where it is put and the way it faces. What it does to the hero comes from its other components.
/// </summary>
public sealed class SparkGroupObject : Behaviour
{
    /// <summary>How near two places along a line, or two angles in degrees, count as the same.</summary>
    private const float Near = 0.01f, NearAngle = 1;

    /// <summary>Nearer than this, the spark has reached its waypoint.</summary>
    private const float Arrival = 0.01f;

    public SparkGroup group = null!;

    public int targetIndex { get; private set; }

    public int nextTargetIndex { get; private set; }

    public int lastTargetIndex { get; private set; }

    /// <summary>1 runs the waypoints forward and -1 backward.</summary>
    private int IndexStep => (int)Entity.LocalScale.X;

    private Vector2 PointOf(int index) => group.points[index].Position;

    protected override void Start() => Run(Ride());

    private Routine Ride()
    {
        yield return Wait.PhysicsStep;
        var onLine = FindFirstTarget();
        yield return Wait.PhysicsStep;
        if (!onLine)
        {
            yield break;
        }

        while (true)
        {
            if (!group.isRunning)
            {
                yield return Wait.PhysicsStep;
                continue;
            }

            var target = PointOf(targetIndex);
            var direction = Vector2.Normalize(target - PointOf(lastTargetIndex));
            if (!float.IsFinite(direction.X))
            {
                yield break;
            }

            Entity.Angle = Degrees(direction.Angle() + (Entity.LocalScale.X > 0 ? 0 : 180));
            var distance = Vector2.Distance(Position, target);
            while (distance > Arrival)
            {
                Position += direction * group.vel * Clock.StepLength;
                yield return Wait.PhysicsStep;
                var now = Vector2.Distance(Position, target);
                if (now > distance)
                {
                    break;
                }

                distance = now;
            }

            Arrive(target);
        }
    }

    /// <summary>Moves on to the next leg, carrying what it ran past a corner round into the new leg.</summary>
    private void Arrive(Vector2 target)
    {
        var overshoot = Position - target;
        lastTargetIndex = targetIndex;
        targetIndex += IndexStep;
        nextTargetIndex += IndexStep;
        WrapIndices();
        var direction = Vector2.Normalize(PointOf(targetIndex) - target);
        Position = float.IsFinite(direction.X)
            ? target + new Vector2(MathF.Abs(overshoot.Y) * direction.X, MathF.Abs(overshoot.X) * direction.Y)
            : target;
    }

    /// <summary>Puts the spark on its line and aims it at the nearest waypoint ahead. Whether the line has any.</summary>
    private bool FindFirstTarget()
    {
        var (angle, scale) = (Degrees(Entity.Angle), Entity.LocalScale.X);
        var vertical = IsNear(angle, 90) || IsNear(angle, 270);
        bool ahead;
        if (vertical)
        {
            Position = Position with { X = MathF.Round(Position.X) };
            ahead = (IsNear(angle, 90) && scale > 0) || (IsNear(angle, 270) && scale <= 0);
        }
        else
        {
            Position = Position with { Y = MathF.Round(Position.Y) };
            ahead = (scale > 0 && MathF.Abs(angle) < NearAngle) || (scale <= 0 && MathF.Abs(angle - 180) < NearAngle);
        }

        Entity.Angle = 0;
        var (facing, along) = (ahead ? 1 : -1, vertical ? Position.Y : Position.X);
        var candidates = Enumerable.Range(0, group.points.Count)
            .Where(i => MathF.Abs(vertical ? PointOf(i).X - Position.X : PointOf(i).Y - Position.Y) < Near)
            .ToArray();
        if (candidates.Length == 0)
        {
            return false;
        }

        targetIndex = -1;
        var nearest = float.PositiveInfinity;
        foreach (var i in candidates)
        {
            var gap = ((vertical ? PointOf(i).Y : PointOf(i).X) - along) * facing;
            if (gap > 0 && gap < nearest)
            {
                (targetIndex, nearest) = (i, gap);
            }
        }

        (nextTargetIndex, lastTargetIndex) = (targetIndex + IndexStep, targetIndex - IndexStep);
        WrapIndices();
        return true;
    }

    /// <summary>An angle brought into 0 to 360.</summary>
    private static float Degrees(float angle) => ((angle % 360) + 360) % 360;

    private static bool IsNear(float angle, float to) => MathF.Abs(angle - to) < NearAngle;

    private void WrapIndices() =>
        (targetIndex, nextTargetIndex, lastTargetIndex) = (group.Wrap(targetIndex), group.Wrap(nextTargetIndex), group.Wrap(lastTargetIndex));
}
