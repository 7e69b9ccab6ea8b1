namespace Tuvik.Engine.Audio.Synthesis;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pulse,
    Pluck,
    Noise,
    Rumble,
    Crackle,

    /// <summary>The samples of another patch.</summary>
    Recorded,
}
