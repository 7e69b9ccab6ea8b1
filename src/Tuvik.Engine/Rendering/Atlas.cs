using System.Collections;
using System.Diagnostics;
using SkiaSharp;

namespace Tuvik.Engine.Rendering;

/// <summary>
/// Keeps rasterised pictures in textures. Small ones share pages, so that they are drawn in one batch. Pages that fall
/// out of use are dropped, and their pictures are made again if they are ever asked for.
/// </summary>
public sealed class Atlas(Func<int, int, Texture> createTexture) : IDisposable
{
    private const int PageSize = 1024;
    private const int LargestShared = PageSize / 2;
    private const int LargestSide = 4094;
    private const int LargestArea = 4_000_000;
    private const int FramesKeptUnused = 3600;
    private const long Budget = 24 << 20;

    /// <summary>How many pictures are painted at once beside the frames.</summary>
    private const int PaintersAside = 2;

    /// <summary>How far a picture may be enlarged before it is rasterised at twice the size.</summary>
    private const float MaxMagnification = 1.13f;

    private readonly List<Texture> textures = [];
    private readonly Dictionary<Type, IDictionary> caches = [];
    private readonly List<Shelf> shelves = [];
    private readonly Queue<Job> pending = [];
    private readonly HashSet<object> pendingKeys = [];
    private readonly Queue<(Job Job, Task<Raster> Raster)> aside = [];
    private Texture? page;
    private AtlasImage blank;
    private long frame;
    private long firstPendingFrame;
    private long bytesAllowed = Budget;

    /// <summary>Whether the next trim comes before a new scene's art is painted, though some of it is waiting.</summary>
    private bool trimsFirst;

    /// <summary>Whether the pages are all live after a scene's art was painted over several frames.</summary>
    private bool keepsPages;

    /// <summary>Screen pixels in a world unit at the normal zoom. Sprites are rasterised at this, times a power of two.</summary>
    public float Density
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Clear();
            }
        }
    } = Sprite.PixelsPerUnit;

    /// <summary>The memory that the textures take.</summary>
    public long Bytes { get; private set; }

    /// <summary>
    /// Whether a picture asked for is put off rather than painted: a blank stands in for it until
    /// <see cref="PaintPending"/> gets to it. Only for what nobody will see, such as what lies under a black screen.
    /// </summary>
    public bool PaintsLater { get; set; }

    /// <summary>
    /// Whether pictures are also asked for at the sizes that art may take later, such as when it turns. Only while nothing
    /// shows: the extra pictures take places in the atlas that others would have had.
    /// </summary>
    public bool LooksAhead { get; set; }

    /// <summary>Whether a picture asked for that is not there is neither painted nor put off, for a look at a frame.</summary>
    public bool Skips { get; set; }

    /// <summary>Whether this frame began by dropping the shared pages, whose pictures will be painted again.</summary>
    internal bool StartedAfresh { get; private set; }

    /// <summary>Whether pictures are waiting to be painted.</summary>
    public bool HasPending => pending.Count > 0 || aside.Count > 0;

    /// <summary>The picture of a key, painted on first use. Pass a static lambda, so that a lookup allocates nothing.</summary>
    public AtlasImage Get<TKey>(TKey key, Func<TKey, Raster> paint)
        where TKey : notnull
    {
        if (!caches.TryGetValue(typeof(TKey), out var untyped))
        {
            caches[typeof(TKey)] = untyped = new Dictionary<TKey, AtlasImage>();
        }

        var cache = (Dictionary<TKey, AtlasImage>)untyped;
        if (!cache.TryGetValue(key, out var image) || image.Texture.IsDropped)
        {
            if (PaintsLater || Skips)
            {
                if (!Skips)
                {
                    PutOff(key, paint);
                }

                return Blank();
            }

            if (!PlacedFromAside(key, cache, out image))
            {
                using var raster = paint(key);
                cache[key] = image = Place(raster);
            }
        }

        image.Texture.LastUsedFrame = frame;
        return image;
    }

    /// <summary>Drops every texture. Not for the middle of a frame.</summary>
    public void Clear()
    {
        DropWhere(static _ => true);
        caches.Clear();
        pending.Clear();
        pendingKeys.Clear();
        while (aside.TryDequeue(out var painting))
        {
            painting.Raster.Result.Dispose();
        }

        bytesAllowed = Budget;
    }

    /// <summary>
    /// Paints waiting pictures, in the order they were asked for, until a moment given as a <see cref="Stopwatch"/>
    /// timestamp, while others are painted aside. A picture once begun is finished, so the moment may be overrun. With no
    /// end, everything waiting is painted and placed.
    /// </summary>
    public void PaintPending(long until)
    {
        var (painter, had) = (PaintsLater, HasPending);
        PaintsLater = false;
        PlaceAside(wait: until == long.MaxValue);

        // A picture that took long is taken to be followed by one as long, which would not end in time.
        var (now, last) = (Stopwatch.GetTimestamp(), 0L);
        while (now + last < until && pending.TryDequeue(out var job))
        {
            using (var raster = job.Paint())
            {
                job.Keep(raster);
            }

            pendingKeys.Remove(job.Key);

            (now, last) = (Stopwatch.GetTimestamp(), Stopwatch.GetTimestamp() - now);
        }

        PlaceAside(wait: until == long.MaxValue);
        PaintsLater = painter;
        if (!HasPending)
        {
            // What was painted over several frames counts as used in this one, so that none of it is dropped as stale
            // before the scene has had a chance to show it.
            foreach (var texture in textures.Where(texture => texture.LastUsedFrame >= firstPendingFrame))
            {
                texture.LastUsedFrame = frame;
            }

            // Every page now holds art of this scene, so starting afresh would only paint it all again as it shows.
            keepsPages = had && firstPendingFrame < frame;
        }
    }

    public void Dispose() => Clear();

    /// <summary>A piece of a sprite with its margins trimmed, or with no piece the whole view box in the rest pose.</summary>
    internal AtlasImage Get(Sprite sprite, SpritePiece? piece, float pixelsPerUnit, bool silhouette = false) =>
        Get(new SpriteKey(sprite, piece, RasterDensity(sprite.Size, pixelsPerUnit), silhouette), static key => key.Paint());

    /// <summary>
    /// Takes the budget back to its own size for a new scene: more room that the last scene's art took lasts only while
    /// that art is shown, so what the new scene does not draw goes once the budget is passed. The next frame makes that
    /// room even when the new scene's art is still waiting, so that a page it frees is painted again while the scene is
    /// hidden, not when it shows.
    /// </summary>
    internal void BeginScene() => (bytesAllowed, trimsFirst) = (Budget, true);

    /// <summary>Makes room before a frame, while no batch refers to any texture.</summary>
    internal void BeginFrame()
    {
        frame++;
        StartedAfresh = false;
        DropUnusedSince(frame - FramesKeptUnused);
        if (HasPending && !trimsFirst)
        {
            return;
        }

        var pagesLive = keepsPages;
        (trimsFirst, keepsPages) = (false, false);
        if (Bytes <= bytesAllowed)
        {
            return;
        }

        DropUnusedSince(frame - 1);
        if (Bytes > bytesAllowed)
        {
            // One live picture pins a page of dead ones, so start afresh, with more room in case all of it was live.
            bytesAllowed = Math.Max(Budget, Bytes + Budget / 2);
            if (!pagesLive)
            {
                DropWhere(static texture => texture is { Width: PageSize, Height: PageSize });
                StartedAfresh = true;
            }
        }
        else
        {
            bytesAllowed = Math.Max(Budget, Math.Min(bytesAllowed, Bytes + Budget / 2));
        }
    }

    private float RasterDensity(Vector2 size, float pixelsPerUnit)
    {
        var doublings = MathF.Ceiling(MathF.Log2(MathF.Max(pixelsPerUnit / Density / MaxMagnification, 0.25f)));
        var density = Density * MathF.Pow(2, doublings);
        var limit = MathF.Min(LargestSide / MathF.Max(size.X, size.Y), MathF.Sqrt(LargestArea / (size.X * size.Y)));

        // A backdrop is allowed to soften under a zoom: a second, larger copy would cost a hitch and tens of megabytes.
        return density > limit ? MathF.Min(limit, MathF.Max(Density, density / 2)) : density;
    }

    private void PutOff<TKey>(TKey key, Func<TKey, Raster> paint)
        where TKey : notnull
    {
        if (pendingKeys.Add(key))
        {
            firstPendingFrame = HasPending ? firstPendingFrame : frame;
            pending.Enqueue(new Job(key, () => paint(key), raster => Keep(key, raster)));
        }
    }

    /// <summary>
    /// Places the pictures painted aside that are done, in the order they were begun, or all of them when asked to wait,
    /// and gives the painters aside the next ones. Painting aside only makes pixels, which any thread may do; the atlas
    /// itself is touched here alone.
    /// </summary>
    private void PlaceAside(bool wait)
    {
        while (aside.TryPeek(out var painting) && (wait || painting.Raster.IsCompleted))
        {
            aside.Dequeue();
            using var raster = painting.Raster.Result;
            painting.Job.Keep(raster);
            pendingKeys.Remove(painting.Job.Key);
        }

        while (!wait && aside.Count < PaintersAside && pending.TryDequeue(out var job))
        {
            aside.Enqueue((job, Task.Run(job.Paint)));
        }
    }

    /// <summary>
    /// Waits for a picture that is being painted aside, rather than paint it again, and places it with those begun before it.
    /// </summary>
    private bool PlacedFromAside<TKey>(TKey key, Dictionary<TKey, AtlasImage> cache, out AtlasImage image)
        where TKey : notnull
    {
        image = default;
        if (!pendingKeys.Contains(key) || !aside.Any(painting => painting.Job.Key.Equals(key)))
        {
            return false;
        }

        while (aside.TryDequeue(out var painting))
        {
            using (var raster = painting.Raster.Result)
            {
                painting.Job.Keep(raster);
            }

            pendingKeys.Remove(painting.Job.Key);
            if (painting.Job.Key.Equals(key))
            {
                break;
            }
        }

        return cache.TryGetValue(key, out image) && !image.Texture.IsDropped;
    }

    private void Keep<TKey>(TKey key, Raster raster)
        where TKey : notnull
    {
        var cache = (Dictionary<TKey, AtlasImage>)caches[typeof(TKey)];
        if (!cache.TryGetValue(key, out var image) || image.Texture.IsDropped)
        {
            cache[key] = image = Place(raster);
        }

        image.Texture.LastUsedFrame = frame;
    }

    /// <summary>A transparent picture, drawn in the place of one put off. It has a texture of its own, so that the others
    /// are placed as they would be without it.</summary>
    private AtlasImage Blank()
    {
        if (blank.Texture is null or { IsDropped: true })
        {
            using var raster = new Raster(1, 1, default, static _ => { });
            blank = Place(raster, alone: true);
        }

        blank.Texture.LastUsedFrame = frame;
        return blank;
    }

    private AtlasImage Place(Raster raster, bool alone = false)
    {
        var (width, height) = (raster.Width + 2 * Raster.Gutter, raster.Height + 2 * Raster.Gutter);
        var (texture, x, y) = alone || Math.Max(width, height) > LargestShared ? (Create(width, height), 0, 0) : Shelve(width, height);
        raster.WriteTo(texture, x, y);
        var size = new Vector2(texture.Width, texture.Height);
        var topLeft = new Vector2(x + Raster.Gutter, y + Raster.Gutter);
        return new AtlasImage(
            texture, (topLeft + new Vector2(0, raster.Height)) / size, (topLeft + new Vector2(raster.Width, 0)) / size,
            raster.Bounds);
    }

    private (Texture, int, int) Shelve(int width, int height)
    {
        var shelf =
            shelves.Find(shelf => shelf.Height >= height && shelf.Height <= height * 1.5f + 8 && shelf.Used + width <= PageSize);
        if (shelf is null)
        {
            var top = shelves.Sum(shelf => shelf.Height);
            if (page is null || top + height > PageSize)
            {
                page = Create(PageSize, PageSize);
                shelves.Clear();
                top = 0;
            }

            shelves.Add(shelf = new Shelf(top, height));
        }

        shelf.Used += width;
        return (page!, shelf.Used - width, shelf.Top);
    }

    private Texture Create(int width, int height)
    {
        var texture = createTexture(width, height);
        textures.Add(texture);
        Bytes += BytesOf(texture);
        return texture;
    }

    private void DropUnusedSince(long oldest)
    {
        for (var i = textures.Count - 1; i >= 0; i--)
        {
            if (textures[i].LastUsedFrame < oldest)
            {
                Drop(textures[i]);
            }
        }
    }

    private void DropWhere(Predicate<Texture> condition) => textures.FindAll(condition).ForEach(Drop);

    private void Drop(Texture texture)
    {
        textures.Remove(texture);
        Bytes -= BytesOf(texture);
        texture.IsDropped = true;
        texture.Dispose();
        if (texture == page)
        {
            page = null;
            shelves.Clear();
        }
    }

    private static long BytesOf(Texture texture) => (long)texture.Width * texture.Height * sizeof(uint);

    private sealed record Job(object Key, Func<Raster> Paint, Action<Raster> Keep);

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }

    private readonly record struct SpriteKey(Sprite Sprite, SpritePiece? Piece, float Density, bool Silhouette)
    {
        public Raster Paint()
        {
            var pixels = Vector2.Max(Vector2.Round(Sprite.Size * Density), Vector2.One);
            var scale = pixels / (Sprite.Size * Sprite.PixelsPerUnit);
            var key = this;
            var raster = new Raster((int)pixels.X, (int)pixels.Y, Sprite.Bounds, canvas => key.Draw(canvas, scale));
            return Piece is null ? raster : raster.Trimmed();
        }

        private void Draw(SKCanvas canvas, Vector2 scale)
        {
            canvas.Scale(scale.X, scale.Y);
            foreach (var piece in Sprite.Pieces)
            {
                if (Piece is null ? ShowsAtRest(piece.Part) : piece == Piece)
                {
                    piece.Draw(canvas);
                }
            }

            if (Silhouette)
            {
                canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
            }
        }

        private bool ShowsAtRest(int part) =>
            part < 0 || (!Sprite.Parts[part].StartsHidden && ShowsAtRest(Sprite.Parts[part].Parent));
    }
}
