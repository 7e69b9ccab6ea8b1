namespace Tuvik.Engine.Widgets;

/// <summary>A control that is on or off.</summary>
public sealed class Toggle : Control
{
    /// <summary>Writing it tells no one; <see cref="Set"/> does.</summary>
    public bool on;

    public Picture mark = null!;

    public Sprite onSprite = null!;

    public Sprite offSprite = null!;

    /// <summary>Raised with the new state.</summary>
    public Signal changed = new();

    public void Set(bool value)
    {
        if (value != on)
        {
            on = value;
            changed.Raise(on);
        }
    }

    public override bool Adjust(int direction)
    {
        Set(!on);
        return true;
    }

    internal override void Dress() => mark.sprite = on ? onSprite : offSprite;

    protected override void OnActivate() => Set(!on);
}
