namespace Tuvik.Engine.Widgets;

/// <summary>
/// A control for a line of text. It is typed in, or spelt with a pad: up and down turn the last letter, right adds one.
/// </summary>
public sealed class TextField : Control
{
    private const string Wheel = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789_- ";
    private const double BlinkPeriod = 1;

    /// <summary>Writing it tells no one.</summary>
    public string text = "";

    public int maxLength = 24;

    public Label caption = null!;

    /// <summary>Blinks while the text is edited; it follows the caption in a row.</summary>
    public Box? caret;

    /// <summary>Shown while the field is empty and at rest.</summary>
    public Box? hint;

    /// <summary>Raised with the text at each edit.</summary>
    public Signal changed = new();

    /// <summary>Raised with the text when editing ends with Enter or the confirm button.</summary>
    public Signal submitted = new();

    private bool editing;

    public override bool IsEngaged => editing;

    public void Edit() => InputSystem.Current.WantsText = editing = true;

    public override void Disengage()
    {
        if (editing)
        {
            InputSystem.Current.WantsText = editing = false;
        }
    }

    public override bool Adjust(int direction)
    {
        if (editing)
        {
            Type(direction < 0 ? '\b' : Wheel[0]);
        }

        return editing;
    }

    public override void Browse(int direction)
    {
        var next = text is [.., var last] ? (Wheel.IndexOf(last) + direction + Wheel.Length) % Wheel.Length : 0;
        Type('\b');
        Type(Wheel[next]);
    }

    internal override void Dress()
    {
        caption.Text = text;
        caret?.alpha = editing && Clock.RealNow % BlinkPeriod < BlinkPeriod / 2 ? 1 : 0;
        hint?.Enabled = !editing && text.Length == 0;
    }

    internal override void OnRelease(PointerEvent release, bool inside) => base.OnRelease(release, inside && !editing);

    protected internal override void Update()
    {
        if (!editing)
        {
            return;
        }

        var input = InputSystem.Current;
        foreach (var letter in input.TypedText)
        {
            Type(letter);
        }

        if (input.Keyboard.Pressed(Key.Enter))
        {
            input.Consume();
            Activate();
        }
    }

    protected override void OnActivate()
    {
        if (editing)
        {
            Disengage();
            submitted.Raise(text);
        }
        else
        {
            Edit();
        }
    }

    private void Type(char letter)
    {
        var edited = letter switch
        {
            '\b' => text[..Math.Max(0, text.Length - 1)],
            _ when char.IsControl(letter) || char.IsSurrogate(letter) || text.Length >= maxLength => text,
            _ => text + letter,
        };
        if (edited != text)
        {
            text = edited;
            changed.Raise(text);
        }
    }
}
