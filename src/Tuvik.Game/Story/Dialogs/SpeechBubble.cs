namespace Tuvik.Game.Story.Dialogs;

/// <summary>
/// A bubble in the world whose tail points at its entity's position. It stays wholly in view and keeps clear of the hero,
/// of its speaker and of the HUD: along its own row while its tail can still reach, and elsewhere in view when it cannot.
/// </summary>
public sealed class SpeechBubble : Behaviour
{
    /// <summary>Canvas units of the body's width that the tail never leaves: its two round corners.</summary>
    private const float Corners = 44;

    private const float LettersPerSecond = 40;

    /// <summary>What the bubble must not hide of whoever speaks, about the tip of its tail just above their head.</summary>
    private static readonly Rect SpeakerFigure = new(new Vector2(-0.7f, -1.7f), new Vector2(0.7f, -0.1f));

    public Box body = null!;
    public Entity tail = null!;
    public Label text = null!;

    /// <summary>The speaker's name; its parent is the title row.</summary>
    public Label? textTitle;

    private double quietAt;
    private readonly Placement.Spot spot = new();

    /// <summary>The bubble that spoke last.</summary>
    public static SpeechBubble? Latest { get => field.Live(); private set; }

    // The view must have been placed for this tick.
    protected override int Order => ScriptOrder.Parallax;

    /// <summary>Whether a character is in the middle of a phrase.</summary>
    public bool IsVoicing(string title) => Entity.IsActive && Clock.RealNow < quietAt && textTitle?.Term.Name == title;

    /// <summary>Names the speaker; an empty title hides the row.</summary>
    public void SetTitle(string? title)
    {
        textTitle?.Term = title ?? "";
        textTitle?.Entity.Parent?.SetActive(!string.IsNullOrEmpty(title));
    }

    /// <summary>Opens the bubble on a term's text.</summary>
    public void Say(string term)
    {
        text.Term = term;
        Open();
    }

    /// <summary>Opens the bubble on a text that is no term.</summary>
    public void SayAsWritten(string words)
    {
        text.Text = words;
        Open();
    }

    public void Close() => Entity.SetActive(false);

    protected override void LateUpdate() => Lean();

    /// <summary>Code may hand a bubble any term, so each shape of bubble is tried with the bulkiest of every language.</summary>
    protected override void Check(ContentCheck check)
    {
        if (!Stage.Current.Shared<TriedShapes>().Add((text.maxWidth, text.fontSize)))
        {
            return;
        }

        var (ownTerm, ownLanguage) = (text.Term, Texts.Language);
        var tallest = Display.CanvasHeight - 2 * Placement.Margin.Y * Canvas.UnitsPerTile;
        foreach (var language in Texts.Languages)
        {
            Texts.SetLanguage(language.Name);
            foreach (var term in Bulkiest(TermTable.FallbackOf(check.Content).Terms))
            {
                text.Term = term;
                var fits = !text.Overflows && body.Bounds.Height <= tallest;
                check.Require(fits, this, $"the term '{term}' does not fit in {language.Name}");
            }
        }

        Texts.SetLanguage(ownLanguage);
        text.Term = ownTerm;
    }

    /// <summary>The terms with the longest texts and with the longest words. Trying them all would take half a minute.</summary>
    private static IEnumerable<string> Bulkiest(IEnumerable<string> terms)
    {
        const int OfEachKind = 20;
        return terms.OrderByDescending(term => Texts.Get(term).Length).Take(OfEachKind)
            .Union(terms.OrderByDescending(term => Texts.Get(term).Split().Max(word => word.Length)).Take(OfEachKind));
    }

    private void Open()
    {
        Latest = this;
        quietAt = Clock.RealNow + text.Text.Length / LettersPerSecond;
        Entity.SetActive(true);
        spot.Reset();
        Lean();
    }

    private void Lean()
    {
        if (Camera.Main is not { } camera || body.Canvas is not { } canvas)
        {
            return;
        }

        // The body may be scaled while it pops open, and its shift with it.
        var scale = (body.Entity.Parent?.Scale ?? Vector2.One) / Entity.Scale;
        var bounds = body.Bounds.Moved(-body.Shift * scale);
        var standing = Rect.FromCorners(canvas.ToWorld(bounds.Min), canvas.ToWorld(bounds.Max));
        var reach = MathF.Max(0, bounds.Width / scale.X - Corners) / 2 / Canvas.UnitsPerTile;
        var offset = spot.Next(standing, camera.View, reach, SpeakerFigure.Moved(Position));
        body.Shift = offset * Canvas.UnitsPerTile / scale;
        var tailReach = reach * Canvas.UnitsPerTile;
        tail.LocalPosition = tail.LocalPosition with { X = Math.Clamp(-body.Shift.X, -tailReach, tailReach) };
        tail.SetActive(Placement.Attached(offset, reach));
    }

    private sealed class TriedShapes : HashSet<(float Width, float FontSize)>;
}
