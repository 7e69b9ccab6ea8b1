namespace Tuvik.Engine.Localization;

/// <summary>
/// The forms of a counted text, by the rule of each language: "one" for the singular, "other" for the rest. French and
/// Brazilian Portuguese take the singular for 0 as well as for 1; the other languages for 1 only.
/// </summary>
public static class Plural
{
    public const string One = "one";
    public const string Other = "other";

    public static IReadOnlyList<string> Forms { get; } = [One, Other];

    public static string FormOf(string languageCode, int number) => languageCode switch
    {
        "fr" or "pt" => number is 0 or 1 ? One : Other,
        _ => number == 1 ? One : Other,
    };
}
