namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>A stand-in for a touch button in the layout editor, which glides after the finger that drags it.</summary>
public sealed class VButtonItem : TouchWidget
{
    /// <summary>Real seconds between two moves.</summary>
    private const float Interval = 0.025f;

    /// <summary>Canvas units within which it has arrived.</summary>
    private const float Near = 0.05f;

    public Picture rect = null!;

    /// <summary>The share of the remaining way that it covers in a second.</summary>
    public float vel = 2;

    private Vector2 diff;
    private Vector2? targetPosi;

    /// <summary>Where it is going, or else where it is.</summary>
    public Vector2 Destination => targetPosi ?? Entity.LocalPosition;

    public void Halt()
    {
        StopRoutines();
        targetPosi = null;
    }

    protected override void OnTouchBegin() => diff = Entity.LocalPosition - Touch.Point;

    protected override void OnTouchMove()
    {
        // The mouse can be dragged out of the window, and a button left there could never be fetched back.
        var wasResting = targetPosi is null;
        targetPosi = Vector2.Clamp(Touch.Point, Canvas.Screen.Min, Canvas.Screen.Max) + diff;
        if (wasResting)
        {
            Run(Follow());
        }
    }

    protected override void OnTouchEnd(bool lifted)
    {
    }

    private Routine Follow()
    {
        while (Vector2.Distance(Entity.LocalPosition, Destination) > Near)
        {
            Entity.LocalPosition = Calc.Lerp(Entity.LocalPosition, Destination, vel * Interval);
            yield return Wait.RealSeconds(Interval);
        }

        (Entity.LocalPosition, targetPosi) = (Destination, null);
    }
}
