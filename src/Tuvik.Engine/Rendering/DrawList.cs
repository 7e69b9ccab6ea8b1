using System.Runtime.InteropServices;

namespace Tuvik.Engine.Rendering;

/// <summary>
/// One frame's triangles, in the order they are drawn. Positions go in as world units (canvas units in the overlay) and
/// come out as pixels, with texture coordinates of the atlas, in batches for the window or for a PNG.
/// </summary>
public sealed class DrawList(Atlas atlas)
{
    private static readonly Rect Whole = new(Vector2.Zero, Vector2.One);

    private readonly List<Vertex> vertices = [];
    private readonly List<Batch> batches = [];
    private readonly Stack<Rect> outerClips = [];
    private Matrix3x2 toPixels;
    private Rect clip;

    public Atlas Atlas => atlas;

    /// <summary>The picture's size in pixels.</summary>
    public Vector2 PixelSize { get; private set; }

    /// <summary>What the picture shows, in the present units.</summary>
    public Rect View { get; private set; }

    /// <summary>Pixels in one of the present units.</summary>
    public float PixelsPerUnit => toPixels.M11;

    /// <summary>The blend of what is added next. It is back to normal for each renderer.</summary>
    public Blend Blend { get; set; }

    /// <summary>The colour behind everything.</summary>
    public Color Background { get; set; } = Color.Black;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Whether a rectangle of opaque plain colour covers the whole picture: nothing added before it shows.</summary>
    public bool IsCovered { get; private set; }

    /// <summary>Empties the list for a new frame.</summary>
    public void Begin(Vector2 pixelSize)
    {
        atlas.BeginFrame();
        Restart(pixelSize);
    }

    /// <summary>Empties the list to make the same frame again.</summary>
    internal void Restart(Vector2 pixelSize)
    {
        IsCovered = false;
        vertices.Clear();
        batches.Clear();
        outerClips.Clear();
        PixelSize = pixelSize;
        clip = new Rect(Vector2.Zero, pixelSize);
        Blend = Blend.Normal;
    }

    /// <summary>Chooses the units of what is added next: this rectangle, y up, fills the picture.</summary>
    public void SetView(Rect view)
    {
        View = view;
        toPixels = Matrix3x2.CreateTranslation(-view.Min.X, -view.Max.Y)
            * Matrix3x2.CreateScale(PixelSize.X / view.Width, -PixelSize.Y / view.Height);
    }

    /// <summary>The nearest point that lies on a corner of a pixel.</summary>
    public Vector2 Snap(Vector2 point) => View.Min + Vector2.Round((point - View.Min) * PixelsPerUnit) / PixelsPerUnit;

    /// <summary>Hides whatever falls outside a rectangle, until the matching <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect)
    {
        outerClips.Push(clip);
        var pixels = rect.Transformed(toPixels);
        var min = Vector2.Max(clip.Min, Vector2.Round(pixels.Min));
        clip = new Rect(min, Vector2.Max(min, Vector2.Min(clip.Max, Vector2.Round(pixels.Max))));
    }

    public void PopClip() => clip = outerClips.Pop();

    /// <summary>A sprite's whole view box as one picture, sharp at <paramref name="scale"/> times its own size.</summary>
    public AtlasImage ImageOf(Sprite sprite, float scale = 1, bool silhouette = false) =>
        atlas.Get(sprite, null, PixelsPerUnit * MathF.Abs(scale), silhouette);

    /// <param name="image">Null for plain colour.</param>
    public void Triangle(AtlasImage? image, in Vertex a, in Vertex b, in Vertex c) =>
        Add(image?.Texture, [Project(image, a), Project(image, b), Project(image, c)]);

    /// <summary>A quad whose corners are given in order round it.</summary>
    /// <param name="image">Null for plain colour.</param>
    public void Quad(AtlasImage? image, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var (first, second, third, fourth) = (Project(image, a), Project(image, b), Project(image, c), Project(image, d));
        Add(image?.Texture, [first, second, third, first, third, fourth]);
        IsCovered |= image is null && Blend == Blend.Normal && Covers(first, second, third, fourth);
    }

    /// <summary>A picture, or the portion <paramref name="uv"/> of it, stretched over a rectangle.</summary>
    /// <param name="image">Null for plain colour.</param>
    public void Quad(AtlasImage? image, Rect rect, in Matrix3x2 matrix, Color color, Rect? uv = null)
    {
        if (color.A <= 0)
        {
            return;
        }

        var (from, to) = uv ?? Whole;
        Quad(
            image,
            new Vertex(Vector2.Transform(rect.Min, matrix), color, from),
            new Vertex(Vector2.Transform(new Vector2(rect.Max.X, rect.Min.Y), matrix), color, new Vector2(to.X, from.Y)),
            new Vertex(Vector2.Transform(rect.Max, matrix), color, to),
            new Vertex(Vector2.Transform(new Vector2(rect.Min.X, rect.Max.Y), matrix), color, new Vector2(from.X, to.Y)));
    }

    /// <summary>A rectangle of plain colour.</summary>
    public void Fill(Rect rect, Color color) => Quad(null, rect, Matrix3x2.Identity, color);

    /// <summary>Whether an opaque upright rectangle, given by its corners in order round it, covers the picture.</summary>
    private bool Covers(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        if (clip != new Rect(Vector2.Zero, PixelSize) || a.Color.A < 1 || b.Color.A < 1 || c.Color.A < 1 || d.Color.A < 1)
        {
            return false;
        }

        var (min, max) = (Vector2.Min(a.Position, c.Position), Vector2.Max(a.Position, c.Position));
        var upright = (a.Position.X == b.Position.X && c.Position.X == d.Position.X && b.Position.Y == c.Position.Y && d.Position.Y == a.Position.Y)
            || (a.Position.Y == b.Position.Y && c.Position.Y == d.Position.Y && b.Position.X == c.Position.X && d.Position.X == a.Position.X);
        return upright && min.X <= 0 && min.Y <= 0 && max.X >= PixelSize.X && max.Y >= PixelSize.Y;
    }

    private Vertex Project(in AtlasImage? image, in Vertex vertex) =>
        new(Vector2.Transform(vertex.Position, toPixels), vertex.Color, image?.ToTexture(vertex.Uv) ?? default);

    private void Add(Texture? texture, ReadOnlySpan<Vertex> corners)
    {
        var covered = new Rect(corners[0].Position, corners[0].Position);
        foreach (var corner in corners)
        {
            covered = new Rect(Vector2.Min(covered.Min, corner.Position), Vector2.Max(covered.Max, corner.Position));
        }

        if (!covered.Overlaps(clip))
        {
            return;
        }

        if (batches is [.., var last] && last.Texture == texture && last.Blend == Blend && last.Clip == clip)
        {
            batches[^1] = last with { Count = last.Count + corners.Length };
        }
        else
        {
            batches.Add(new Batch(texture, Blend, clip, vertices.Count, corners.Length));
        }

        vertices.AddRange(corners);
    }
}
