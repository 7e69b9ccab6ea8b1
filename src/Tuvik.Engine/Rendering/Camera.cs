namespace Tuvik.Engine.Rendering;

/// <summary>The rectangle of the world that is shown, centred on its entity. Its width follows the window's shape.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height at the normal zoom.</summary>
    public const float NormalSize = 5.0625f;

    /// <summary>Half the view's height, in units.</summary>
    public float size = NormalSize;

    /// <summary>The colour behind everything.</summary>
    public Color background = Color.Black;

    private TickGlide glide;
    private float sizeBeforeTick;

    /// <summary>The camera last switched on.</summary>
    public static Camera? Main { get => field.Live(); private set; }

    public Vector2 ViewSize => SizeAt(size);

    public Rect View => Rect.FromCentre(Position, ViewSize);

    /// <summary>The view at the moment being shown, which may lie between two ticks.</summary>
    internal Rect DrawnView => Rect.FromCentre(
        glide.Apply(Entity.DrawnMatrix).Translation,
        SizeAt(glide.Tick == Clock.Ticks && glide.Tick > 0 ? float.Lerp(sizeBeforeTick, size, Display.Current.TickBlend) : size));

    /// <summary>The world point at a place in the window, given from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 ToWorld(Vector2 windowPoint) => View.Min + windowPoint * ViewSize;

    internal static Vector2 SizeAt(float size) => new Vector2(Display.Current.Aspect, 1) * (2 * size);

    internal void BeforeTick() => (glide, sizeBeforeTick) = (TickGlide.Before(Entity), size);

    protected internal override void OnEnable() => Main = this;
}
