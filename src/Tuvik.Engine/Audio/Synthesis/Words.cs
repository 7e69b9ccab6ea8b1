/*
 * Splits a line into bare words and options, which readers then fetch by position or key and
 * convert, reporting bad input at the line's place. Bare words are removed as they are taken,
 * while options are only marked as asked for. Finish must therefore come last, once every reader
 * has had its turn.
 */
using System.Globalization;

namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>One line of a patch: bare words and "key=value" options. Whatever no reader asks for is a mistake.</summary>
internal sealed class Words
{
    private readonly List<string> bare = [];
    private readonly Dictionary<string, string> options = [];
    private readonly HashSet<string> asked = [];

    public Words(Node line)
    {
        Place = line.Place;
        foreach (var word in line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first equals sign only, so "a=b=c" gives the key "a" and the value
            // "b=c".
            if (word.Split('=', 2) is not [var key, var value])
            {
                bare.Add(word);
            }
            else if (!options.TryAdd(key, value))
            {
                throw Place.Error($"'{key}' is given twice");
            }
        }
    }

    public Place Place { get; }

    /// <summary>Takes the first bare word that fits.</summary>
    public string? Take(Predicate<string>? fits = null)
    {
        var word = bare.Find(fits ?? (_ => true));
        // When nothing fits, the word is null and nothing is removed.
        bare.Remove(word!);
        return word;
    }

    public string? Text(string key)
    {
        // Noted even when the option is absent, so that Finish knows which keys are valid. A key
        // asked for only under some condition is refused when that condition fails.
        asked.Add(key);
        return options.GetValueOrDefault(key);
    }

    public float? Number(string key) => Text(key) is { } text ? ToNumber(text) : null;

    public float? Positive(string key) => Text(key) is { } text ? ToPositive(text) : null;

    public Contour? Numbers(string key) => ToContour(Text(key), ToNumber);

    public Contour? Frequencies(string key) => ToContour(Text(key), ToFrequency);

    /// <summary>Reads "rate:amount", where the amount may sweep.</summary>
    public Modulation? Modulation(string key) => Text(key)?.Split(':') switch
    {
        null => null,
        [var rate, var amount] => new Modulation(ToPositive(rate), ToContour(amount, ToNumber)!),
        _ => throw Place.Error($"'{key}' takes two numbers, as in {key}=6:0.5"),
    };

    /// <summary>
    /// Each part between the "&gt;" signs becomes one point, so "200&gt;800" has two and a plain
    /// "200" has one.
    /// </summary>
    public static Contour? ToContour(string? text, Func<string, float> read) =>
        text is null ? null : new([.. text.Split('>').Select(read)]);

    /// <summary>Reads hertz, a note name, or "x3" for a multiple of middle C.</summary>
    public float ToFrequency(string text) =>
        Acoustics.ReadNote(text) is { } note ? Acoustics.MiddleC * Acoustics.Ratio(note)
        : text is ['x', .. var multiple] ? Acoustics.MiddleC * ToPositive(multiple)
        : ToPositive(text);

    public float ToPositive(string text) =>
        ToNumber(text) is > 0 and var number ? number : throw Place.Error($"'{text}' must be above 0");

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. Text that parses to
    /// NaN or infinity is refused too.
    /// </summary>
    public float ToNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Place.Error($"expected a number, found '{text}'");

    /// <summary>Refuses the words that are left.</summary>
    public void Finish()
    {
        if (bare is [var word, ..])
        {
            throw Place.Error($"'{word}' has no meaning here");
        }

        if (options.Keys.FirstOrDefault(key => !asked.Contains(key)) is { } unknown)
        {
            throw Place.Unknown("option", unknown, asked);
        }
    }
}
