/*
 * Accepts display calls without any effect; the static accessor yields null, so callers must allow
 * for that.
 */
namespace Tuvik.Game.UI;

/// <summary>The heads-up display.</summary>
public sealed class CanvasManager : Behaviour
{
    public static CanvasManager? _canvasManager => null;

    public void SetRockHeart(bool on)
    {
    }

    public void Flash(float speed)
    {
    }
}
