namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>
/// A floating stick: a touch anywhere on it starts the hero running, and a small move the other way turns him. Distances
/// are in hundredths of the window's width.
/// </summary>
public sealed class MoveTouchInput : TouchWidget
{
    private const float RightThreshold = 1;
    private const float LeftThreshold = 2;

    /// <summary>Beyond this the centre is drawn along after the finger, to <see cref="Trail"/> behind it.</summary>
    private const float Reach = 2;

    private const float Trail = 0.5f;
    private const float FirstDeflection = 2;
    private const float LaterDeflection = 4;

    /// <summary>A touch this near to where the last one ended goes on the same way.</summary>
    private const float SameSpot = 2;

    /// <summary>The first touch leans left when the hero stands further right than this, in world units.</summary>
    private const float FarSideOfRoom = 5;

    private float referencePoint;
    private float? lastTouchPosition;
    private bool wasRunningLeft;

    private float FingerX => Touch.Pointer.Position.X * 100;

    protected override void OnTouchBegin()
    {
        var deflection = LaterDeflection;
        if (lastTouchPosition is not { } last)
        {
            (deflection, wasRunningLeft) = (FirstDeflection, Current.Hero?.Position.X > FarSideOfRoom);
        }
        else if (MathF.Abs(last - FingerX) > SameSpot)
        {
            wasRunningLeft = FingerX < last;
        }

        referencePoint = FingerX + (wasRunningLeft ? deflection : -deflection);
        OnTouchMove();
    }

    protected override void OnTouchMove()
    {
        var lean = FingerX - referencePoint;
        lastTouchPosition = FingerX;
        if (lean is <= RightThreshold and >= -LeftThreshold)
        {
            return;
        }

        wasRunningLeft = lean < 0;
        Walk(MathF.Sign(lean));
        if (MathF.Abs(lean) > Reach)
        {
            referencePoint = FingerX - MathF.Sign(lean) * Trail;
        }
    }

    protected override void OnTouchEnd(bool lifted) => Walk(0);
}
