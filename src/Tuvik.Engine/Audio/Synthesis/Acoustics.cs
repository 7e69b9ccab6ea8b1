namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>The units of sound: samples, decibels, semitones and note names.</summary>
public static class Acoustics
{
    public const int SampleRate = 44100;

    /// <summary>The frequency of the note c4, from which notes are counted in semitones.</summary>
    public const float MiddleC = 261.6256f;

    /// <summary>Inaudible, and added inside feedback paths so that they never decay into slow denormal numbers.</summary>
    internal const float Floor = 1e-18f;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Decibels(float gain) => 20 * MathF.Log10(MathF.Max(gain, 1e-6f));

    /// <summary>The frequency ratio of an interval.</summary>
    public static float Ratio(float semitones) => float.Exp2(semitones / 12);

    /// <summary>The gains of the left and right speakers for a position from -1 to 1; both are 1 in the middle.</summary>
    internal static Vector2 Pan(float position) => Calc.Direction(45 * (1 + Math.Clamp(position, -1, 1))) * MathF.Sqrt(2);

    /// <summary>Reads a letter and its sharp or flat from the start of a text, as semitones above C.</summary>
    internal static int? ReadLetter(ref ReadOnlySpan<char> text)
    {
        var letter = text is [>= 'a' and <= 'g' or >= 'A' and <= 'G', ..] ? "c d ef g a b".IndexOf(char.ToLower(text[0])) : -1;
        if (letter < 0)
        {
            return null;
        }

        var accidental = text is [_, '#', ..] ? 1 : text is [_, 'b', ..] ? -1 : 0;
        text = text[(accidental == 0 ? 1 : 2)..];
        return letter + accidental;
    }

    /// <summary>Reads a name such as "f#5" as semitones above middle C; null when it is no note.</summary>
    internal static int? ReadNote(ReadOnlySpan<char> text) =>
        ReadLetter(ref text) is { } letter && text is [>= '0' and <= '9'] ? letter + 12 * (text[0] - '4') : null;
}
