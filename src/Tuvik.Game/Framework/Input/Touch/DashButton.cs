namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>A button that stomps once as a finger comes down on it, however long the finger stays.</summary>
public sealed class DashButton : TouchWidget
{
    public Picture buttonImage = null!;

    /// <summary>Idle, and pressed.</summary>
    public Sprite[] buttonSprite = null!;

    protected override void OnTouchBegin()
    {
        Set(TouchControl.Stomp, true);
        Set(TouchControl.Stomp, false);
        buttonImage.sprite = buttonSprite[1];
    }

    protected override void OnTouchEnd(bool lifted) => buttonImage.sprite = buttonSprite[0];
}
