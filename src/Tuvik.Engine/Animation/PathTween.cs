namespace Tuvik.Engine.Animation;

/// <summary>Carries its object along a curve each time it is switched on, starting from where the object then is.</summary>
public sealed class PathTween : Component
{
    /// <summary>
    /// The points to pass through, as offsets from the start in the parent's space. Each leg takes equally long.
    /// </summary>
    public Vector2[] points = [];

    public float duration = 1;

    public Ease ease = Ease.Smooth;

    /// <summary>Straight legs instead of a curve.</summary>
    public bool straight;

    /// <summary>Starts over at the end. The last point should then be [0, 0].</summary>
    public bool loop;

    public bool realTime;

    /// <summary>Raised at the end of each pass.</summary>
    public Signal completed = new();

    private Vector2 offset;
    private double elapsed;

    public bool IsMoving { get; private set; }

    /// <summary>The offset from the start after a share of the way.</summary>
    public Vector2 OffsetAt(float share)
    {
        var position = Calc.Clamp01(share) * points.Length;
        var leg = Math.Min((int)position, points.Length - 1);
        var (from, to, t) = (Point(leg), Point(leg + 1), position - leg);
        if (straight)
        {
            return Vector2.Lerp(from, to, t);
        }

        var (leaving, arriving) = ((to - Point(leg - 1)) / 2, (Point(leg + 2) - from) / 2);
        return Vector2.Lerp(from, to, Ease.Smooth.At(t)) + t * (1 - t) * ((1 - t) * leaving - t * arriving);
    }

    protected internal override void OnEnable() => (elapsed, offset, IsMoving) = (0, default, true);

    protected internal override void OnDisable()
    {
        Entity.LocalPosition -= offset;
        IsMoving = false;
    }

    protected internal override void Update()
    {
        if (!IsMoving)
        {
            return;
        }

        elapsed += realTime ? Clock.TickLength : Clock.Delta;
        var ends = elapsed >= duration - 1e-5;
        var next = OffsetAt(ease.At(ends ? 1 : (float)elapsed / duration));
        Entity.LocalPosition += next - offset;
        offset = next;
        if (ends)
        {
            (elapsed, IsMoving) = (elapsed - duration, loop);
            completed.Raise();
        }
    }

    protected internal override void Check(ContentCheck check) =>
        check.Require(points.Length > 0 && duration > 0, this, "needs points and a duration");

    private Vector2 Point(int index) => index <= 0 ? default : points[Math.Min(index, points.Length) - 1];
}
