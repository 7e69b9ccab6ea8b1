namespace Tuvik.Engine.Widgets;

/// <summary>
/// Arranges and draws the widgets below it, parents first: over the whole window, or in the world about its entity.
/// Disabling it hides them while their scripts go on. A canvas below another stands on its own.
/// </summary>
public sealed class Canvas : Renderer
{
    /// <summary>Canvas units to a world unit, at which both show at the same size.</summary>
    public const float UnitsPerTile = 32;

    private static readonly Rect NarrowestScreen = Rect.FromCentre(default, new Vector2(4f / 3, 1) * Display.CanvasHeight);

    public bool inWorld;

    private readonly List<Box> shown = [];

    /// <summary>The window, in the units of a canvas that covers it.</summary>
    public static Rect Screen => Display.Current.Canvas;

    public override bool IsOverlay => !inWorld;

    private Matrix3x2 ToDrawn => inWorld ? Matrix3x2.CreateScale(1 / UnitsPerTile) * DrawnMatrix : Matrix3x2.Identity;

    private static Rect WorldView => Camera.Main?.View ?? Screen.Transformed(Matrix3x2.CreateScale(1 / UnitsPerTile));

    public Vector2 ToWorld(Vector2 point) =>
        inWorld ? Entity.ToWorld(point / UnitsPerTile) : WorldView.Min + WorldView.Size * (point - Screen.Min) / Screen.Size;

    public Vector2 FromWorld(Vector2 point) =>
        inWorld ? Entity.ToLocal(point) * UnitsPerTile : FromWindow((point - WorldView.Min) / WorldView.Size);

    /// <summary>The point under a place in the window, which runs from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 FromWindow(Vector2 place) =>
        inWorld ? FromWorld(WorldView.Min + WorldView.Size * place) : Screen.Min + Screen.Size * place;

    /// <inheritdoc cref="FromWindow"/>
    public Vector2 ToWindow(Vector2 point) => (ToWorld(point) - WorldView.Min) / WorldView.Size;

    /// <summary>
    /// Works out where every box lies. It is done on demand, so a game with no window and no pointer pays nothing.
    /// </summary>
    internal void Arrange(bool hiddenToo = false) => Arrange(Screen, hiddenToo);

    /// <summary>The topmost box that takes the pointer at a place in the window.</summary>
    internal Box? BoxAt(Vector2 place)
    {
        Arrange();
        var point = FromWindow(place);
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var box = shown[i];
            if ((box.blocks || box.Entity.Get<Control>() is { Enabled: true }) && box.Holds(point))
            {
                return box;
            }
        }

        return null;
    }

    protected internal override void OnEnable() => PointerRouter.Current.Add(this);

    protected internal override void OnDisable() => PointerRouter.Current.Remove(this);

    protected internal override void Update() => PointerRouter.Current.RouteOnce();

    protected internal override void Draw(DrawList list)
    {
        Arrange();
        var toDrawn = ToDrawn;
        foreach (var box in shown)
        {
            var surface = box.Surface;
            if (surface.Opacity <= 0)
            {
                continue;
            }

            if (surface.Clip is { } clip)
            {
                list.PushClip(clip.Transformed(toDrawn));
            }

            box.Draw(list, surface.Matrix * toDrawn, surface.Opacity);
            if (surface.Clip is not null)
            {
                list.PopClip();
            }
        }
    }

    /// <summary>Refuses a text that is too long for its label, in any language, in the narrowest window.</summary>
    protected internal override void Check(ContentCheck check)
    {
        var labels = Entity.GetAllInChildren<Label>().Where(label => label.Canvas == this).ToList();
        var before = Texts.Language;
        foreach (var language in Texts.Languages)
        {
            Texts.SetLanguage(language.Name);
            Arrange(NarrowestScreen, hiddenToo: true);
            labels.ForEach(label => label.CheckFit(check, language));
        }

        Texts.SetLanguage(before);
    }

    private void Arrange(Rect screen, bool hiddenToo)
    {
        shown.Clear();
        Fill(Entity, new Surface(inWorld ? default : screen, Matrix3x2.Identity, 1, null, Lit: false, Shown: true), hiddenToo);
    }

    /// <summary>Arranges an entity's box and all below it. An entity with no box passes its parent's area on.</summary>
    private void Fill(Entity entity, Surface surface, bool hiddenToo)
    {
        if (entity.Get<Box>() is { } box)
        {
            var control = entity.Get<Control>();
            surface = box.Arrange(surface, control, posed: entity != Entity);
            entity.Get<Layout>()?.Distribute(surface.Area);
            control?.Dress();
            if (surface.Shown && box.Enabled)
            {
                shown.Add(box);
            }
        }
        else if (entity != Entity)
        {
            surface = surface with { Matrix = Box.PoseOf(entity, entity.LocalPosition) * surface.Matrix };
        }

        FillChildren(entity, surface, hiddenToo);
    }

    private void FillChildren(Entity entity, in Surface surface, bool hiddenToo)
    {
        var laidOut = entity.Get<Layout>() is not null;
        for (var i = 0; i < entity.Children.Count; i++)
        {
            var child = entity.Children[i];
            if (child.IsDestroyed || !(child.IsActiveSelf || hiddenToo) || child.Get<Canvas>() is not null)
            {
                continue;
            }

            if (!laidOut && child.Get<Box>() is { } box)
            {
                box.Slot = null;
            }

            Fill(child, surface with { Shown = surface.Shown && child.IsActiveSelf }, hiddenToo);
        }
    }
}
