using System.Globalization;

namespace Tuvik.Engine.Localization;

/// <summary>The game's texts by term, in the current language.</summary>
public static class Texts
{
    /// <summary>Stands for the number in a text.</summary>
    public const string NumberMark = "XX";

    public static IReadOnlyList<Language> Languages => TermTable.LanguagesOf(Stage.Current.Content);

    /// <summary>The current language's name.</summary>
    public static string Language => Current.language.Name;

    /// <summary>Grows at each change of language, so that whatever shows a term can tell when to look it up again.</summary>
    public static int Revision => Current.revision;

    private static Choice Current => Stage.Current.Shared<Choice>();

    /// <summary>The term's text; in the first language when the current one lacks it; else empty.</summary>
    public static string Get(string? term) => term is null ? "" : Current.table[term] ?? Current.fallback[term] ?? "";

    /// <summary>
    /// A counted term's form for the number, in the current language's rule, with the number in place of its mark; in the
    /// first language, by that language's rule, when the current one lacks it.
    /// </summary>
    public static string Count(string term, int number)
    {
        var choice = Current;
        var text = choice.table[term, Plural.FormOf(choice.language.Code, number)]
            ?? choice.fallback[term, Plural.FormOf(Languages[0].Code, number)] ?? "";
        return text.Replace(NumberMark, number.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Chooses a language by its name. An unknown name changes nothing.</summary>
    public static void SetLanguage(string name) => Choose(Languages.FirstOrDefault(language => language.Name == name));

    /// <summary>Chooses a language by its two-letter code. An unknown code changes nothing.</summary>
    public static void SetLanguageByCode(string code) => Choose(Languages.FirstOrDefault(language => language.Code == code));

    private static void Choose(Language? language)
    {
        var choice = Current;
        if (language is not null && language != choice.language)
        {
            choice.language = language;
            choice.table = TermTable.Of(Stage.Current.Content, language);
            choice.revision++;
        }
    }

    private sealed class Choice
    {
        public readonly TermTable fallback = TermTable.FallbackOf(Stage.Current.Content);
        public Language language = Languages[0];
        public TermTable table = TermTable.FallbackOf(Stage.Current.Content);
        public int revision;
    }
}
