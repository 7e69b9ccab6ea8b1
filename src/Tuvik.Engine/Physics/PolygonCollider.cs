namespace Tuvik.Engine.Physics;

/// <summary>A convex polygon of three to eight corners. Build a hollow shape from several.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>The corners in order, either way round. They are fixed once the collider is in play.</summary>
    public Vector2[] points = [];

    private protected override Vector2 Measures => default;

    protected internal override void Check(ContentCheck check)
    {
        var turns = points.Select((corner, i) => MathF.Sign(Convex.Cross(Corner(i + 1) - corner, Corner(i + 2) - corner)));
        var convex = points.Length is >= 3 and <= Convex.MaxCorners && Math.Abs(turns.Sum()) == points.Length;
        check.Require(convex, this, $"it must be convex and have 3 to {Convex.MaxCorners} corners");
    }

    private protected override Rect Shape(Convex[] into, in Matrix3x2 pose) => into[0].SetPolygon(points, pose).Bounds;

    private Vector2 Corner(int index) => points[index % points.Length];
}
