namespace Tuvik.Engine.Animation;

/// <summary>How a value travels from one key to the next.</summary>
public enum Ease
{
    /// <summary>Slow at both ends. In a track it flows through keys that lie on its way.</summary>
    Smooth,
    Linear,

    /// <summary>Starts slowly and arrives at full speed.</summary>
    In,

    /// <summary>Starts at full speed and settles.</summary>
    Out,

    /// <summary>Holds, then jumps.</summary>
    Step,

    /// <summary>Overshoots once.</summary>
    Back,

    /// <summary>Overshoots and rings out.</summary>
    Spring,

    /// <summary>Arrives like a dropped ball.</summary>
    Bounce,
}
