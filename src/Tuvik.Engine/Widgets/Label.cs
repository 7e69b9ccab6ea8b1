using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tuvik.Engine.Widgets;

/// <summary>
/// A box that shows a term or a plain text. The text wraps at the box's width, and shrinks when it would not fit.
/// </summary>
public sealed class Label : Box
{
    private const float ShrinkStep = 0.05f;
    private const float Slack = 0.01f;

    public float fontSize = 12;

    public Weight weight = Weight.ExtraBold;

    public Color color = Color.White;

    /// <summary>Used instead while the control that it belongs to is highlighted.</summary>
    public Color? litColor;

    /// <summary>When set, words between asterisks take this colour.</summary>
    public Color? accent;

    /// <summary>The outline's width, as a share of the font size.</summary>
    public float outline = 0.14f;

    public Color outlineColor = Color.FromRgb(0x241a38);

    /// <summary>How far the outline is drawn out downwards, as a share of the font size.</summary>
    public float shadow;

    /// <summary>Where the text lies in the box.</summary>
    public Anchor align;

    public float lineHeight = 1.25f;

    /// <summary>The least share of the font size to which a long text may shrink.</summary>
    public float shrink = 0.7f;

    /// <summary>Where the text wraps when the box has no width of its own.</summary>
    public float maxWidth = float.PositiveInfinity;

    /// <summary>Letters revealed in a real second after each change of text; 0 shows all at once.</summary>
    public float typeSpeed;

    /// <summary>Terms that code will show here, for `check` to try the room with.</summary>
    public Term[] samples = [];

    /// <summary>The same for runs of numbered terms.</summary>
    public TermPrefix[] sampleRuns = [];

    private readonly List<char> characters = [];
    private readonly Paragraph paragraph = new();
    private Term term;
    private int? termRevision;
    private (Weight, float Width, bool)? setFor;
    private (Weight, float, Vector2)? fittedFor;
    private float fittedSize;
    private double typingSince;

    /// <summary>The term shown, which follows the language. Setting a plain text clears it.</summary>
    public Term Term
    {
        get => term;
        set
        {
            Store("");
            (term, termRevision, typingSince) = (value, null, Clock.RealNow);
        }
    }

    public string Text
    {
        get => new(Characters);
        set => Show(value.AsSpan());
    }

    /// <summary>Whether the text is too long for the box even at its smallest.</summary>
    public bool Overflows
    {
        get
        {
            Canvas?.Arrange(hiddenToo: true);
            return !FitsAt(FittedSize());
        }
    }

    public bool IsTyping => Revealed < Characters.Length;

    private Vector2 Extent => new(paragraph.Width, paragraph.Lines * lineHeight);

    private double Revealed => typeSpeed > 0 ? (Clock.RealNow - typingSince) * typeSpeed : double.PositiveInfinity;

    private ReadOnlySpan<char> Characters
    {
        get
        {
            if (!term.IsEmpty && termRevision != Texts.Revision)
            {
                termRevision = Texts.Revision;
                Store(term.Text);
            }

            return CollectionsMarshal.AsSpan(characters);
        }
    }

    /// <summary>Shows an interpolated text without making a string, so it may be called in every tick.</summary>
    public void Show(ref DefaultInterpolatedStringHandler text)
    {
        Show(text.Text);
        text.Clear();
    }

    public void Show(int number) => Show($"{number}");

    public void Show(ReadOnlySpan<char> text)
    {
        term = default;
        if (Store(text))
        {
            typingSince = Clock.RealNow;
        }
    }

    internal void CheckFit(ContentCheck check, Language language)
    {
        var (ownTerm, ownText) = (term, Text);
        var free = (size.X == 0 && !stretch.HasFlag(Axes.X)) || (size.Y == 0 && !stretch.HasFlag(Axes.Y));
        var others = samples.Concat(sampleRuns.SelectMany(run => run.Terms()).Select(name => new Term(name)));
        foreach (var text in others.Select(sample => sample.Text).Prepend(ownText))
        {
            Show(text.AsSpan());
            check.Require((free && text != ownText) || FitsAt(FittedSize()), this, $"\"{text}\" does not fit in {language.Name}");
        }

        Show(ownText.AsSpan());
        term = ownTerm;
    }

    protected internal override void Draw(DrawList list, in Matrix3x2 matrix, float opacity)
    {
        var points = FittedSize();
        Break(Area.Width / points);
        var pen = new Pen(list, Typeface.Of(weight), points, matrix);
        var fill = (IsLit ? litColor : null) ?? color;
        opacity *= fill.A;
        if (outline > 0)
        {
            // An outline shows through its letter as both fade, so it fades faster.
            var rim = outlineColor with { A = outlineColor.A * opacity * opacity };
            if (shadow > 0)
            {
                DrawLetters(pen, points, rim, rim, outline, drop: shadow);
            }

            DrawLetters(pen, points, rim, rim, outline);
        }

        DrawLetters(pen, points, fill with { A = opacity }, (accent ?? fill) with { A = opacity }, rim: 0);
    }

    protected override Vector2 ContentSize(Vector2 given)
    {
        Break((given.X > 0 ? given.X : maxWidth) / fontSize);

        // A word wider than the limit cannot wrap, so it has to shrink.
        return new Vector2(MathF.Min(Extent.X * fontSize, maxWidth), Extent.Y * fontSize);
    }

    private void DrawLetters(in Pen pen, float points, Color plain, Color accented, float rim, float drop = 0)
    {
        var block = Area.Align(Extent * points, align);
        var start = new Vector2(block.Min.X, block.Max.Y - ((lineHeight + Typeface.CapHeight) / 2 + drop) * points);
        var letters = paragraph.Letters;
        foreach (var letter in letters[..(int)Math.Min(Revealed, letters.Length)])
        {
            if (letter.Character != ' ')
            {
                var indent = (paragraph.Width - paragraph.WidthOf(letter.Line)) * align.Fraction().X;
                var at = start + new Vector2(indent + letter.X, -letter.Line * lineHeight) * points;
                pen.Draw(letter.Character, at, letter.Accented ? accented : plain, rim * points);
            }
        }
    }

    private bool Store(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(CollectionsMarshal.AsSpan(characters)))
        {
            return false;
        }

        characters.Clear();
        characters.AddRange(text);
        (setFor, fittedFor) = (null, null);
        return true;
    }

    /// <param name="width">In multiples of the font size.</param>
    private void Break(float width)
    {
        var text = Characters;
        var key = (weight, width, accent is not null);

        // Lines that were broken for a wider box stay as they are in any narrower one that still holds them.
        var holds = setFor is { } set && set with { Width = width } == key
            && width <= set.Width && paragraph.Width <= width + Slack;
        if (!holds && setFor != key)
        {
            setFor = key;
            paragraph.Set(text, Typeface.Of(weight), width + Slack, accent is not null);
        }
    }

    private float FittedSize()
    {
        _ = Characters;
        var key = (weight, fontSize, Area.Size);
        if (fittedFor != key)
        {
            var share = 1f;
            while (share > shrink && !FitsAt(fontSize * share))
            {
                share = MathF.Max(shrink, share - ShrinkStep);
            }

            (fittedFor, fittedSize) = (key, fontSize * share);
        }

        return fittedSize;
    }

    /// <summary>The gap above the first line and below the last may fall outside the box.</summary>
    private bool FitsAt(float points)
    {
        Break(Area.Width / points);
        return Extent.X <= Area.Width / points + Slack && Extent.Y - (lineHeight - 1) <= Area.Height / points + Slack;
    }
}
