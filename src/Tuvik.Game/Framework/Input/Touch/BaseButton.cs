namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>A touch button that holds one element of the on-screen controller down.</summary>
public sealed class BaseButton : TouchWidget
{
    public TouchControl control;
    public Picture buttonImage = null!;

    /// <summary>Idle, and pressed.</summary>
    public Sprite[] buttonSprite = null!;

    protected override void OnTouchBegin() => Press(true);

    protected override void OnTouchEnd(bool lifted) => Press(false);

    private void Press(bool down)
    {
        Set(control, down);
        buttonImage.sprite = buttonSprite[down ? 1 : 0];
    }
}
