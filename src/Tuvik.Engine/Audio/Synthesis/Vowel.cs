/*
 * Builds one contour for each formant by reading the same letters three times and picking a
 * different column: "a>o" gives 780>470, 1200>820 and 2700>2700. An unknown letter is reported at
 * the place during construction.
 */
namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>The three resonances of a mouth that moves through vowels, written "a>o".</summary>
internal sealed class Vowel(string letters, Place place)
{
    public Contour[] Formants { get; } =
        [.. Enumerable.Range(0, 3).Select(index => Words.ToContour(letters, letter => FormantsOf(letter, place)[index])!)];

    private static float[] FormantsOf(string letter, Place place) => letter switch
    {
        "a" => [780, 1200, 2700],
        "e" => [480, 1900, 2600],
        "i" => [300, 2300, 3000],
        "o" => [470, 820, 2700],
        "u" => [320, 720, 2500],
        _ => throw place.Error($"'{letter}' is no vowel: use a, e, i, o or u"),
    };
}
