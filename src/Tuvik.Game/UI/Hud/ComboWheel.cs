namespace Tuvik.Game.UI.Hud;

/// <summary>Keeps a piece of the HUD on the hero's heart balloon, and hides it while there is none.</summary>
public sealed class ComboWheel : Behaviour
{
    public Box box = null!;

    /// <summary>In canvas units.</summary>
    public Vector2 Offset;

    /// <summary>After the camera has moved.</summary>
    protected override int Order => ScriptOrder.Parallax;

    protected override void LateUpdate()
    {
        box.alpha = 0;
        if (Current.Manager?._floatingLife is { IsRunning: true } balloon && box.Canvas is { } canvas)
        {
            box.alpha = 1;
            box.MoveTo(canvas.FromWorld(balloon.HeartPosition) + Offset);
        }
    }
}
