using SkiaSharp;
using Tuvik.Game;
using Tuvik.Tools.Routes;

namespace Tuvik.Tools.Pictures;

/// <summary>Runs the game with no window and takes pictures of it.</summary>
internal sealed class Studio : IDisposable
{
    private const string Draft = "Draft";
    private const float PortraitPixelsPerUnit = 96;
    private const float LargestPortrait = 900;

    private static readonly Color Backcloth = Color.FromRgb(0x8b7fb3);

    private readonly Snapshot snapshot = new();

    // A template may be read before any game has started.
    static Studio() => ComponentTypes.Register(typeof(TuvikGame).Assembly);

    public ContentLibrary Content { get; } = new(ContentLibrary.FindRoot());

    /// <summary>Does a verb's work, and prints its figures or the mistake in the content.</summary>
    public static int Report(Func<string> work)
    {
        Log.Written += (level, line) =>
        {
            if (level == LogLevel.Error)
            {
                Console.Error.WriteLine(line);
            }
        };

        try
        {
            Console.WriteLine(work());
            return 0;
        }
        catch (ContentException mistake)
        {
            Console.Error.WriteLine(mistake.Message);
            return 1;
        }
    }

    public static string Save(SKBitmap picture, string path)
    {
        Snapshot.SavePng(picture, path);
        return $"{path}: {picture.Width} x {picture.Height}";
    }

    public static Entity Find(string name) => Stage.Current.Find(name)
        ?? throw new Place(Stage.Current.SceneName).Unknown(
            "object", name, Stage.Current.Roots.SelectMany(root => root.Subtree()).Select(entity => entity.Name));

    /// <param name="scene">
    /// A scene's name, or the path of a route to play, or of a scene or room that is not in the content.
    /// </param>
    public RoutePlayer Open(string scene, Vector2? pixelSize = null, bool touch = false)
    {
        var route = File.Exists(scene) ? RouteInto(scene) : new Route { Scene = scene };
        return RoutePlayer.Play(route with { Touch = touch }, Content, () =>
        {
            Display.Current.IsWatched = true;
            Display.Current.PixelSize = pixelSize ?? Display.Current.PixelSize;
        });
    }

    /// <summary>
    /// Stands a copy of a template in an empty scene, without its scripts, which would look for a room and a hero.
    /// </summary>
    public Entity Pose(Template template)
    {
        Content.Add($"scenes/{Draft}.yaml", "objects: []");
        TuvikGame.Start(TuvikGame.DefaultOptions(Content) with { Strict = false }, new LaunchOptions { Scene = Draft });
        Display.Current.IsWatched = true;
        var stand = Entity.Create("Stand");
        stand.SetActive(false);
        var model = template.Create(Vector2.Zero, stand);
        foreach (var script in model.GetAllInChildren<Behaviour>().ToList())
        {
            script.Remove();
        }

        foreach (var body in model.GetAllInChildren<Body>())
        {
            body.gravityScale = 0;
        }

        model.SetActive(true);
        stand.SetActive(true);
        return model;
    }

    public static void Play(int ticks)
    {
        for (var i = 0; i < ticks; i++)
        {
            Stage.Current.Tick();
        }
    }

    public SKBitmap PlayersView() => snapshot.Take(Display.Current);

    /// <summary>The window's worth of the world around a point, or around the camera.</summary>
    public SKBitmap CloseUp(Vector2? point, float zoom)
    {
        var pixelsPerUnit = Display.Current.Density * zoom;
        var view = Rect.FromCentre(point ?? Camera.Main?.Position ?? default, Display.Current.PixelSize / pixelsPerUnit);
        return snapshot.Take(Display.Current, view, pixelsPerUnit);
    }

    public SKBitmap WholeRoom(float pixelsPerUnit = Sprite.PixelsPerUnit, float widestPicture = float.MaxValue)
    {
        var room = Stage.Current.Find<TileMap>()?.Bounds ?? BoundsOf(Stage.Current.FindAll<Renderer>());
        return snapshot.Take(Display.Current, room, MathF.Min(pixelsPerUnit, widestPicture / MathF.Max(room.Width, room.Height)));
    }

    public SKBitmap Portrait(Sprite sprite, float zoom)
    {
        BeginPortrait(sprite.Bounds, zoom);
        snapshot.List.Draw(sprite, Matrix3x2.Identity, Color.White);
        snapshot.List.Background = Backcloth;
        return snapshot.ToBitmap();
    }

    /// <summary>A rectangle round a figure at rest, with a margin that is a share of its size.</summary>
    public static Rect Frame(Entity model, float margin)
    {
        var shown = model.GetAllInChildren<Renderer>().Where(renderer => renderer.IsRunning);
        var bounds = BoundsOf(shown, Rect.FromCentre(model.Position, new Vector2(3)));
        return bounds.Grown(margin * MathF.Max(bounds.Width, bounds.Height));
    }

    /// <summary>A picture of a frame of the world, or of the whole overlay if that is where the model is.</summary>
    public SKBitmap Portrait(Entity model, Rect frame, float zoom)
    {
        if (model.GetAllInChildren<Renderer>().Any(renderer => renderer is { IsOverlay: true, IsRunning: true }))
        {
            snapshot.Begin(Display.Current.PixelSize * zoom / 2, Display.Current.Canvas);
            Display.Current.DrawOverlay(snapshot.List);
        }
        else
        {
            BeginPortrait(frame, zoom);
            Display.Current.DrawWorld(snapshot.List);
        }

        snapshot.List.Background = Backcloth;
        return snapshot.ToBitmap();
    }

    public void Dispose() => snapshot.Dispose();

    private static Rect BoundsOf(IEnumerable<Renderer> renderers, Rect? otherwise = null) =>
        renderers.Select(renderer => renderer.WorldBounds).OfType<Rect>().Where(bounds => bounds.Width > 0 && bounds.Height > 0)
            .DefaultIfEmpty(otherwise ?? Camera.Main?.View ?? Rect.FromCentre(default, new Vector2(18, 10)))
            .Aggregate((all, bounds) => all.Union(bounds));

    private Route RouteInto(string path)
    {
        var text = File.ReadAllText(path);
        var file = Yaml.Parse(text, path);
        if (file["inputs"] is not null)
        {
            return Route.Parse(text, path);
        }

        Content.Add($"{(file["grid"] is null ? "scenes" : "rooms")}/{Draft}.yaml", text);
        return new Route { Scene = Draft };
    }

    private void BeginPortrait(Rect view, float zoom)
    {
        var pixelsPerUnit = zoom * MathF.Min(PortraitPixelsPerUnit, LargestPortrait / MathF.Max(view.Width, view.Height));
        snapshot.Begin(Vector2.Max(Vector2.Round(view.Size * pixelsPerUnit), Vector2.One), view);
    }
}
