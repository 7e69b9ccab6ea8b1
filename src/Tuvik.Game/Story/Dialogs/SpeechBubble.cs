namespace Tuvik.Game.Story.Dialogs;

/// <summary>A bubble in the world whose tail points at its entity's position. It leans away from the edges of the view.</summary>
public sealed class SpeechBubble : Behaviour
{
    /// <summary>Canvas units kept free at the sides, and above and below, where the cinematic bars are.</summary>
    private static readonly Vector2 Margin = new(8, 40);

    /// <summary>Canvas units of the body's width that the tail never leaves: its two round corners.</summary>
    private const float Corners = 44;

    /// <summary>Canvas units between a speaker and a bubble that has stepped aside.</summary>
    private const float Elbowroom = 44;

    /// <summary>Canvas units by which a bubble on a leash may sink before its tail points at nobody.</summary>
    private const float TailSlack = 16;

    /// <summary>The corner of the view, from its top left, in which the HUD lists the room's quests.</summary>
    private static readonly Vector2 QuestCorner = new(70, 92);

    private const float LettersPerSecond = 40;

    public Box body = null!;
    public Entity tail = null!;
    public Label text = null!;

    /// <summary>The speaker's name; its parent is the title row.</summary>
    public Label? textTitle;

    /// <summary>Keeps the whole bubble in view, even if that parts it from its speaker.</summary>
    public bool staysInView;

    /// <summary>Otherwise, the tiles by which it may leave its speaker, sideways and downwards, to stay in view.</summary>
    public Vector2 leash;

    private double quietAt;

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
        var tallest = Display.CanvasHeight - 2 * Margin.Y;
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
        Lean();
    }

    private void Lean()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var (size, lift) = (body.Bounds.Size, body.Entity.LocalPosition.Y);
        var low = (camera.View.Min - Position) * Canvas.UnitsPerTile + Margin + new Vector2(size.X / 2, -lift);
        var high = (camera.View.Max - Position) * Canvas.UnitsPerTile - Margin - new Vector2(size.X / 2, size.Y + lift);
        var reach = MathF.Max(0, size.X - Corners) / 2;
        body.Shift = staysInView ? Within(default, low, high) : ShiftOnLeash(low, high, reach);
        tail.LocalPosition = tail.LocalPosition with { X = Math.Clamp(-body.Shift.X, -reach, reach) };
        tail.SetActive(staysInView || (body.Shift.Y >= -TailSlack && MathF.Abs(body.Shift.X) <= reach + TailSlack));
    }

    /// <summary>Pressed down by the top of the view, the bubble would hide its speaker, so it steps towards the middle.</summary>
    private Vector2 ShiftOnLeash(Vector2 low, Vector2 high, float reach)
    {
        var slack = leash * Canvas.UnitsPerTile;
        var sunk = Math.Clamp(-high.Y, 0, slack.Y);
        var side = Math.Clamp((low.X + high.X) / Canvas.UnitsPerTile, -1, 1);
        var aside = side * Math.Clamp((sunk - TailSlack) * 6, 0, body.Bounds.Width / 2 + Elbowroom);
        if (leash != default)
        {
            low.X += Math.Clamp(2 * (QuestCorner.Y - Margin.Y - high.Y), 0, QuestCorner.X);
        }

        var across = Within(new Vector2(aside, 0), low, high).X;
        return new Vector2(Math.Clamp(across, -reach - slack.X, reach + slack.X), -sunk);
    }

    /// <summary>Unlike a clamp, this allows a bubble that is larger than the view.</summary>
    private static Vector2 Within(Vector2 shift, Vector2 low, Vector2 high) => Vector2.Max(low, Vector2.Min(shift, high));

    private sealed class TriedShapes : HashSet<(float Width, float FontSize)>;
}
