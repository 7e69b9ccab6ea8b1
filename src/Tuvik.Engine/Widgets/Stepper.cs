namespace Tuvik.Engine.Widgets;

/// <summary>A control that steps through choices with left and right. Whoever listens keeps the choice and shows it.</summary>
public sealed class Stepper : Control
{
    /// <summary>Raised with -1 or 1.</summary>
    public Signal stepped = new();

    public override bool Adjust(int direction)
    {
        stepped.Raise(direction);
        return true;
    }
}
