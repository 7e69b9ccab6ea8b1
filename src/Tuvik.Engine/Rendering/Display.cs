using System.Diagnostics;
using System.Runtime.InteropServices;
using Tuvik.Engine.Rendering.Scenery;

namespace Tuvik.Engine.Rendering;

/// <summary>The picture of a run: its size, which play depends on even with no window, and the renderers that make it.</summary>
public sealed class Display
{
    public const float CanvasHeight = 324;

    /// <summary>Poses and effects may reach this far outside a renderer's bounds, in units.</summary>
    private const float CullingMargin = 3;

    /// <summary>How long a frame spends painting a new scene's art while the world is hidden.</summary>
    private static readonly TimeSpan PaintingPerFrame = TimeSpan.FromMilliseconds(20);

    private readonly List<Renderer> renderers = [];
    private readonly List<Renderer> queue = [];
    private readonly List<long> sortKeys = [];
    private int wakeCount;
    private string? preloadedScene;
    private Sprite? farthestBackdrop;

    public static Display Current => Stage.Current.Shared<Display>();

    public Vector2 PixelSize { get; set; } = new(1280, 720);

    /// <summary>Width over height.</summary>
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Pixels in a world unit at the normal zoom.</summary>
    public float Density => PixelSize.Y / (2 * Camera.NormalSize);

    /// <summary>What the overlay covers: 324 units high, centred on the origin, y up.</summary>
    public Rect Canvas => Rect.FromCentre(Vector2.Zero, new Vector2(Aspect, 1) * CanvasHeight);

    /// <summary>Whether pictures will be made of this run. When not, purely visual work can be skipped.</summary>
    public bool IsWatched { get; set; }

    /// <summary>How far the picture being made lies between the tick before last (0) and the last (1).</summary>
    public float TickBlend { get; private set; } = 1;

    /// <summary>The game time of the picture being made, for motion that is a plain function of time.</summary>
    public double DrawnTime => Clock.Now - (1 - TickBlend) * Clock.Delta;

    private static Rect WorldView => Camera.Main?.DrawnView ?? Rect.FromCentre(Vector2.Zero, Camera.SizeAt(Camera.NormalSize));

    /// <summary>How many pictures have been made.</summary>
    public long Frames { get; private set; }

    /// <summary>Notes where everything stands. A host that draws between ticks calls it before each one.</summary>
    public void BeforeTick()
    {
        Camera.Main?.BeforeTick();
        foreach (var renderer in renderers)
        {
            renderer.Glide = TickGlide.Before(renderer.Entity);
        }
    }

    /// <summary>Fills a list with what the player sees.</summary>
    public void Compose(DrawList list, float tickBlend = 1)
    {
        Frames++;
        TickBlend = tickBlend;
        list.Begin(PixelSize);
        list.SetView(WorldView);
        var isFirst = BeginScene(list.Atlas);
        var atlas = list.Atlas;
        if ((isFirst || atlas.HasPending || atlas.StartedAfresh) && IsCovered(list))
        {
            // A new scene's art, or art that the atlas let go to make room, is painted a share at a time while a black
            // screen hides the world, what is in view first. The scene's first picture comes after its loading, so it
            // paints none itself.
            Compose(list, paintsLater: true);
            if (isFirst)
            {
                atlas.LooksAhead = true;
                Preload(list);
                atlas.LooksAhead = false;
            }

            atlas.PaintPending(Stopwatch.GetTimestamp() + (long)((isFirst ? 0 : PaintingPerFrame.TotalSeconds) * Stopwatch.Frequency));
            return;
        }

        if (isFirst)
        {
            Preload(list);
        }

        if (atlas.HasPending)
        {
            // Once the world shows, what a picture draws is painted at once, and what a new scene's renderers asked for
            // beforehand too, as ever; what lies out of view of a scene that was hidden goes on being painted aside.
            atlas.PaintPending(isFirst ? long.MaxValue : 0);
        }

        Compose(list, paintsLater: false);
    }

    /// <summary>Adds the part of the world that lies in the list's view.</summary>
    public void DrawWorld(DrawList list)
    {
        list.Background = Camera.Main?.background ?? Color.Black;
        DrawPass(list, overlay: false);
    }

    public void DrawOverlay(DrawList list)
    {
        list.SetView(Canvas);
        DrawPass(list, overlay: true);
    }

    internal int NextWakeNumber() => ++wakeCount;

    /// <summary>Whether the overlay hides the whole world in this frame. It looks without painting anything.</summary>
    private bool IsCovered(DrawList list)
    {
        list.Atlas.Skips = true;
        DrawOverlay(list);
        list.Atlas.Skips = false;
        var covered = list.IsCovered;
        list.Restart(PixelSize);
        return covered;
    }

    private void Compose(DrawList list, bool paintsLater)
    {
        list.SetView(WorldView);
        list.Atlas.PaintsLater = paintsLater;
        DrawWorld(list);
        list.Atlas.PaintsLater = false;
        DrawOverlay(list);
    }

    internal void SetListed(Renderer renderer, bool listed)
    {
        if (listed == (renderer.Slot < renderers.Count && renderers[renderer.Slot] == renderer))
        {
            return;
        }

        if (listed)
        {
            renderer.Slot = renderers.Count;
            renderers.Add(renderer);
            return;
        }

        var last = renderers[^1];
        (renderers[renderer.Slot], last.Slot) = (last, renderer.Slot);
        renderers.RemoveAt(renderers.Count - 1);
    }

    /// <summary>Makes way for a new scene's art. Returns whether the scene is new.</summary>
    private bool BeginScene(Atlas atlas)
    {
        if (preloadedScene == Stage.Current.SceneName)
        {
            return false;
        }

        preloadedScene = Stage.Current.SceneName;
        atlas.BeginScene();
        DropOldLandscape(atlas);
        return true;
    }

    /// <summary>Asks for the art that the scene's renderers will need, to be painted later.</summary>
    private void Preload(DrawList list)
    {
        list.SetView(WorldView);
        list.Atlas.PaintsLater = true;
        foreach (var renderer in renderers)
        {
            renderer.Preload(list);
        }

        list.Atlas.PaintsLater = false;
    }

    /// <summary>A landscape's art goes before the next one's is painted, so that the two are never in memory together.</summary>
    private void DropOldLandscape(Atlas atlas)
    {
        var backdrop = renderers.OfType<Backdrop>().MinBy(layer => layer.order)?.sprite ?? farthestBackdrop;
        if (farthestBackdrop is not null && backdrop != farthestBackdrop)
        {
            atlas.Clear();
        }

        farthestBackdrop = backdrop;
    }

    private void DrawPass(DrawList list, bool overlay)
    {
        var reach = list.View.Grown(CullingMargin);
        queue.Clear();
        sortKeys.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer.IsRunning && renderer.IsOverlay == overlay
                && (overlay || (renderer.WorldBounds?.Overlaps(reach) ?? true)))
            {
                queue.Add(renderer);
                sortKeys.Add(((long)renderer.order << 32) + renderer.WakeNumber);
            }
        }

        CollectionsMarshal.AsSpan(sortKeys).Sort(CollectionsMarshal.AsSpan(queue));
        foreach (var renderer in queue)
        {
            list.Blend = Blend.Normal;
            try
            {
                renderer.Draw(list);
            }
            catch (Exception fault) when (Stage.Current.Survives(fault, renderer))
            {
            }
        }
    }
}
