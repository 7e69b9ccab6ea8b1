namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>Shows the jump button pressed while a finger is on it. The jump itself is the button's control.</summary>
public sealed class JumpButton : TouchWidget
{
    public Picture buttonImage = null!;

    /// <summary>Idle, and pressed.</summary>
    public Sprite[] buttonSprite = null!;

    protected override void OnTouchBegin() => buttonImage.sprite = buttonSprite[1];

    protected override void OnTouchEnd(bool lifted) => buttonImage.sprite = buttonSprite[0];
}
