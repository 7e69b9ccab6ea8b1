namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>A rocker that walks the hero towards the side of it that the finger is on.</summary>
public sealed class WalkLeftButton : TouchWidget
{
    public Picture buttonImage = null!;

    /// <summary>Idle, walking left, and walking right.</summary>
    public Sprite[] buttonSprite = null!;

    protected override void OnTouchBegin() => OnTouchMove();

    protected override void OnTouchMove()
    {
        var right = Touch.Point.X >= buttonImage.Bounds.Centre.X;
        Walk(right ? 1 : -1);
        buttonImage.sprite = buttonSprite[right ? 2 : 1];
    }

    protected override void OnTouchEnd(bool lifted)
    {
        Walk(0);
        buttonImage.sprite = buttonSprite[0];
    }
}
