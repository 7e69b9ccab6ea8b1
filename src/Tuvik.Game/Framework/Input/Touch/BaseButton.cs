namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>A touch button that holds one element of the on-screen controller down.</summary>
public sealed class BaseButton : TouchWidget
{
    public TouchControl control;
    public Picture buttonImage = null!;

    /// <summary>Idle, and pressed; none where another script shows the press.</summary>
    public Sprite[] buttonSprite = [];

    protected override void OnTouchBegin() => Press(true);

    protected override void OnTouchEnd(bool lifted) => Press(false);

    private void Press(bool down)
    {
        Set(control, down);
        if (buttonSprite.Length > 0)
        {
            buttonImage.sprite = buttonSprite[down ? 1 : 0];
        }
    }
}
