namespace Tuvik.Engine.Widgets;

/// <summary>Knows the one control that keys and pads act on.</summary>
public sealed class Focus
{
    private Control? control;

    public static Control? Current
    {
        get => Stage.Current.Shared<Focus>().control is { IsRunning: true } control ? control : null;
        set => Stage.Current.Shared<Focus>().control = value;
    }
}
