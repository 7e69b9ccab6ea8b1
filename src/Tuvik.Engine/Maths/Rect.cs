/*
 * Stores only the lower-left and upper-right corners and works out size, centre and tests from
 * them. The constructor takes both as given, so corners in unknown order go through FromCorners,
 * which sorts them on each axis. Operations return a new rectangle and leave this one as it was.
 */
namespace Tuvik.Engine.Maths;

/// <summary>An axis-aligned rectangle, y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max) : IContentValue<Rect>
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public static Rect FromCentre(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    /// <summary>The rectangle between two opposite corners, given in any order.</summary>
    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    /// <summary>Reads [left, bottom, width, height].</summary>
    public static Rect Read(Node node, ContentLibrary content)
    {
        if (node.Items is not [var x, var y, var width, var height])
        {
            throw node.Error("expected [left, bottom, width, height]");
        }

        var min = new Vector2(x.AsFloat(), y.AsFloat());
        return new Rect(min, min + new Vector2(width.AsFloat(), height.AsFloat()));
    }

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap, whereas
    /// Contains counts a point on the edge as inside.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Moved(Vector2 by) => new(Min + by, Max + by);

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The smallest rectangle that holds this one after a transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        // Each new extent adds what the old width and height contribute along that axis, signs
        // dropped: a 2 by 2 square turned 45 degrees gives 0.707 * 2 + 0.707 * 2, about 2.83 each
        // way.
        var size = new Vector2(
            MathF.Abs(matrix.M11) * Width + MathF.Abs(matrix.M21) * Height,
            MathF.Abs(matrix.M12) * Width + MathF.Abs(matrix.M22) * Height);
        return FromCentre(Vector2.Transform(Centre, matrix), size);
    }
}
