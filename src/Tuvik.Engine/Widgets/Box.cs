namespace Tuvik.Engine.Widgets;

/// <summary>
/// A rectangle on a <see cref="Canvas"/>, and the base of all that is drawn there. The entity's position counts from the
/// <see cref="anchor"/> of the box above, or from the place that a <see cref="Layout"/> gives it.
/// </summary>
public class Box : Component
{
    /// <summary>
    /// A side of 0 takes the size of the content. A stretched side is added to the parent's, so it may be negative.
    /// </summary>
    public Vector2 size;

    public Vector2 minSize;

    public Axes stretch;

    public Anchor anchor;

    /// <summary>
    /// The point of this box that lies on the entity and that it turns and scales about; by default the anchor.
    /// </summary>
    public Anchor? pivot;

    /// <summary>The opacity of this box and of everything in it.</summary>
    public float alpha = 1;

    /// <summary>Hides whatever of its children reaches outside it.</summary>
    public bool clips;

    /// <summary>Keeps the pointer from what lies behind it.</summary>
    public bool blocks;

    /// <summary>Keeps to its anchor inside a layout.</summary>
    public bool floats;

    /// <summary>An offset for code to move it by, on top of the entity's position.</summary>
    public Vector2 Shift { get; set; }

    public Canvas? Canvas => Entity.GetInParents<Canvas>();

    /// <summary>Where it lies on its canvas, shown or not.</summary>
    public Rect Bounds
    {
        get
        {
            Canvas?.Arrange(hiddenToo: true);
            return ArrangedBounds;
        }
    }

    /// <summary>The point of the world behind its centre.</summary>
    public Vector2 WorldPoint => Canvas?.ToWorld(Bounds.Centre) ?? Position;

    /// <summary>Whether it is switched on, on a canvas that is.</summary>
    public bool IsShown => IsRunning && Canvas is { IsRunning: true };

    /// <summary>Its own rectangle and state, as last arranged.</summary>
    internal Surface Surface { get; private set; }

    /// <summary>The rectangle that its parent's layout gave it, as last arranged.</summary>
    internal Rect? Slot { get; set; }

    /// <summary>Where it lay on its canvas when that was last arranged, for reading many boxes after one arrangement.</summary>
    public Rect ArrangedBounds => Surface.Area.Transformed(Surface.Matrix);

    /// <summary>Its rectangle about its pivot, as last arranged.</summary>
    protected Rect Area => Surface.Area;

    /// <summary>Whether the control that it belongs to is highlighted.</summary>
    protected bool IsLit => Surface.Lit;

    /// <summary>Moves the entity so that the pivot lies on a point of the canvas.</summary>
    public void MoveTo(Vector2 point)
    {
        var distance = point - Bounds.At(pivot ?? anchor);
        var parent = Entity.Parent?.GetInParents<Box>();
        var space = parent is not null && parent.Canvas == Canvas ? parent.Surface.Matrix : Matrix3x2.Identity;
        if (Matrix3x2.Invert(space, out var inverse))
        {
            Entity.LocalPosition += Vector2.TransformNormal(distance, inverse);
        }
    }

    /// <summary>Takes the place and the size of another box, with a margin all round.</summary>
    public void Cover(Box other, float margin = 0)
    {
        var bounds = other.Bounds.Grown(margin);
        (size, stretch) = (bounds.Size, Axes.None);
        MoveTo(bounds.At(pivot ?? anchor));
    }

    /// <summary>Its size inside a parent of a given size.</summary>
    internal Vector2 Measure(Vector2 room)
    {
        var given = Given(room);
        if (given.X > 0 && given.Y > 0)
        {
            return Vector2.Max(given, minSize);
        }

        var content = Entity.Get<Layout>()?.Measure(given) ?? ContentSize(given);
        return Vector2.Max(new Vector2(given.X > 0 ? given.X : content.X, given.Y > 0 ? given.Y : content.Y), minSize);
    }

    /// <param name="posed">False on the canvas's own entity, whose pose is the canvas's.</param>
    internal Surface Arrange(in Surface parent, Control? control, bool posed)
    {
        var own = Slot?.Size ?? Measure(parent.Area.Size);
        var origin = pivot ?? anchor;
        var position = (Slot?.At(origin) ?? parent.Area.At(anchor)) + Shift;
        var pose = posed ? PoseOf(Entity, position + Entity.LocalPosition) : Matrix3x2.CreateTranslation(position);
        var area = default(Rect).Align(own, origin);
        var matrix = Matrix3x2.CreateScale(control?.Squeeze ?? 1, area.Centre) * pose * parent.Matrix;
        var opacity = parent.Opacity * alpha * (control?.Opacity ?? 1);
        Surface = new Surface(area, matrix, opacity, parent.Clip, control?.IsLit ?? parent.Lit, parent.Shown);
        return clips ? Surface with { Clip = Within(ArrangedBounds, parent.Clip) } : Surface;
    }

    /// <summary>A point of the canvas in this box's own units.</summary>
    internal Vector2 ToLocal(Vector2 point) =>
        Matrix3x2.Invert(Surface.Matrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.PositiveInfinity;

    internal bool Holds(Vector2 point) => Area.Contains(ToLocal(point)) && Surface.Clip?.Contains(point) != false;

    internal static Matrix3x2 PoseOf(Entity entity, Vector2 position) =>
        Matrix3x2.CreateScale(entity.LocalScale) * Matrix3x2.CreateRotation(float.DegreesToRadians(entity.LocalAngle))
        * Matrix3x2.CreateTranslation(position);

    /// <summary>Draws <see cref="Area"/>. The matrix leads from its units to those of the list.</summary>
    protected internal virtual void Draw(DrawList list, in Matrix3x2 matrix, float opacity)
    {
    }

    protected internal override void Check(ContentCheck check) =>
        check.Require(Entity.Get<Box>() == this, this, "an object holds one box, picture or label; put this one on a child");

    /// <summary>The size of what it shows. A side of <paramref name="given"/> is 0 where it is free.</summary>
    protected virtual Vector2 ContentSize(Vector2 given) => default;

    private static Rect Within(Rect rect, Rect? limit)
    {
        var (min, max) = limit ?? rect;
        return new Rect(Vector2.Clamp(rect.Min, min, max), Vector2.Clamp(rect.Max, min, max));
    }

    private Vector2 Given(Vector2 room) =>
        size + new Vector2((stretch & Axes.X) != 0 ? room.X : 0, (stretch & Axes.Y) != 0 ? room.Y : 0);
}
