/*
 * Checks the direct queries of Probe against colliders whose surfaces can be worked out by hand.
 * The tests open a Yard and ask without ticking it, so the answers must come from the colliders as
 * they stand at that moment. A query that meets nothing gives null, and rays and casts otherwise
 * give a hit with its distance.
 */
namespace Tuvik.Engine.Tests.Physics;

public sealed class ProbeTests
{
    /// <summary>
    /// Holds layer 0 alone, where the objects here are found though they name no layer.
    /// </summary>
    private static readonly LayerMask Any = LayerMask.Of(0);

    [Theory]
    [InlineData(5, -0.5f, 0, 0, true)]
    [InlineData(20.5f, 3, 0, 0, true)]
    [InlineData(5, -0.5f, 1, 3, true)]
    [InlineData(5, 0, 1, 3, false)]
    [InlineData(5, 0.5f, 0, 0, false)]
    [InlineData(0, 3, -1, 100, false)]
    public void ARayHitsAtOnceOnlyFromInside(float x, float y, float direction, float length, bool hits)
    {
        using var stage = Yard.Open("");
        var hit = Probe.Ray(new Vector2(x, y), new Vector2(direction, 0), length, Any);
        // A start inside a collider hits at distance 0, even with no direction and no length. A
        // point exactly on the floor's surface is outside, while (20.5, 3) is inside the wall
        // although it lies where two rows of tiles meet.
        Assert.Equal(hits ? 0 : null, hit?.Distance);
        Assert.Equal(hits, Probe.Point(new Vector2(x, y), Any) is not null);
    }

    [Theory]
    [InlineData("BoxCollider: { size: 2 }", 4)]
    [InlineData("CircleCollider: { radius: 0.5 }, scale: [-2, 2]", 4)]
    [InlineData("BoxCollider: { size: 2 }, angle: 45", 3.586f)]
    [InlineData("PolygonCollider: { points: [[0, -1], [2, 0], [0, 1]] }, scale: [-1, 1]", 3)]
    public void CastsStopAtTheNearestSurface(string shape, float distance)
    {
        // The distance runs from x = 5 to the nearest surface. The box turned by 45 degrees
        // reaches half its diagonal, 1.414, towards the start, so 5 - 1.414 = 3.586. The mirrored
        // polygon has its tip at x = 8, which gives 3.
        using var stage = Yard.Open($"Target: {{ at: [10, 4], {shape} }}");
        // The direction has length 3 on purpose: distances must still come out in world units.
        var (from, right) = (new Vector2(5, 4), new Vector2(3, 0));

        var ray = Probe.Ray(from, right, Probe.Unlimited, Any)!.Value;
        Assert.Equal("Target", ray.Entity.Name);
        Assert.Equal(5 + distance, ray.Point.X, 0.005f);
        Assert.True(ray.Normal.X < 0);
        // A circle of radius 0.5 and a box of size 1 both meet the surface half a unit earlier
        // than the ray.
        Assert.Equal(distance - 0.5f, Probe.CircleCast(from, 0.5f, right, 30, Any)!.Value.Distance, 0.005f);
        Assert.Equal(distance - 0.5f, Probe.BoxCast(from, Vector2.One, right, 30, Any)!.Value.Distance, 0.005f);
        Assert.Null(Probe.Line(from, from + new Vector2(distance - 0.01f, 0), Any));
        Assert.Null(Probe.Circle(from, distance - 0.01f, Any));
        Assert.NotNull(Probe.Area(from, from + new Vector2(distance + 0.05f, 0), Any));
    }

    [Fact]
    public void ProbesSeeChangesAtOnceAndTriggersOnlyOnRequest()
    {
        using var stage = Yard.Open("Box: { at: [3, 3], BoxCollider: {} }");
        var box = stage.Get<BoxCollider>("Box");
        var point = new Vector2(8, 3);

        // Moved to x = 7 the box ends at 7.5 and misses the point at 8; widened to 3 it reaches
        // 8.5.
        box.Position = new Vector2(7, 3);
        Assert.Null(Probe.Point(point, Any));
        box.size.X = 3;
        Assert.Same(box, Probe.Point(point, Any));
        box.trigger = true;
        Assert.Null(Probe.Point(point, Any));
        Assert.Same(box, Probe.Point(point, Any, triggers: true));
        box.Entity.Destroy();
        Assert.Null(Probe.Point(point, Any, triggers: true));
    }
}
