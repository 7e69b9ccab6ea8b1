namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>A zone on which a tap jumps as the finger lifts, a hold jumps high, and a swipe downwards stomps.</summary>
public sealed class ActionTouchInput : TouchWidget
{
    /// <summary>Pixels that a finger may move and still be resting: any real move is a swipe.</summary>
    private const float Slack = 0.1f;

    /// <summary>Seconds after which a resting finger jumps.</summary>
    public float delay = 0.2f;

    private bool isPressing;
    private double timer;

    protected override void OnTouchBegin() => (isPressing, timer) = (true, Clock.Now);

    protected override void OnTouchMove()
    {
        var swipe = Touch.Pixel - StartPixel;
        if (!isPressing || swipe.Length() <= Slack)
        {
            return;
        }

        isPressing = false;
        if (-swipe.Y > MathF.Abs(swipe.X))
        {
            Set(TouchControl.Stomp, true);
            Set(TouchControl.Stomp, false);
        }
    }

    protected override void Step()
    {
        if (isPressing && Clock.Now > timer + delay)
        {
            isPressing = false;
            Set(TouchControl.Jump, true);
        }
    }

    protected override void OnTouchEnd(bool lifted)
    {
        if (isPressing && lifted)
        {
            Set(TouchControl.Jump, true);
        }

        isPressing = false;
        Set(TouchControl.Jump, false);
    }
}
