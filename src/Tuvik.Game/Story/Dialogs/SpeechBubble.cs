namespace Tuvik.Game.Story.Dialogs;

/// <summary>A bubble in the world whose tail points at its entity's position. It leans away from the edges of the view.</summary>
public sealed class SpeechBubble : Behaviour
{
    /// <summary>Canvas units kept free at the sides, and above and below, where the cinematic bars are.</summary>
    private static readonly Vector2 Margin = new(8, 40);

    /// <summary>Canvas units of the body's width that the tail never leaves: its two round corners.</summary>
    private const float Corners = 44;

    private const float LettersPerSecond = 40;

    public Box body = null!;
    public Entity tail = null!;
    public Label text = null!;

    /// <summary>The speaker's name; its parent is the title row.</summary>
    public Label? textTitle;

    /// <summary>Keeps the whole bubble in view, even if that parts it from its speaker.</summary>
    public bool staysInView;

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
        var shift = Vector2.Max(low, Vector2.Min(default, high));
        var reach = MathF.Max(0, size.X - Corners) / 2;
        body.Shift = staysInView ? shift : new Vector2(Math.Clamp(shift.X, -reach, reach), 0);
        tail.LocalPosition = tail.LocalPosition with { X = Math.Clamp(-body.Shift.X, -reach, reach) };
    }
}
