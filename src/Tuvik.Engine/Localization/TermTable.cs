namespace Tuvik.Engine.Localization;

/// <summary>The terms of one language, gathered from all the files in its folder.</summary>
public sealed class TermTable
{
    private const string LanguageList = "texts/languages.yaml";
    private const string NumberMark = "XX";
    private const char StressMark = '*';

    private readonly Dictionary<string, Node> terms = [];

    private TermTable(ContentLibrary content, string code)
    {
        foreach (var (term, text) in content.FilesIn($"texts/{code}").SelectMany(path => content.ReadYaml(path).Entries))
        {
            if (!text.IsText)
            {
                throw text.Error($"the term '{term}' needs a single text");
            }

            if (!terms.TryAdd(term, text))
            {
                throw text.Error($"the term '{term}' is already given at {terms[term].Place}");
            }
        }
    }

    public IEnumerable<string> Terms => terms.Keys;

    public string? this[string term] => terms.GetValueOrDefault(term)?.Text;

    public static TermTable Of(ContentLibrary content, Language language) =>
        content.Load(language.Code, static (content, code) => new TermTable(content, code));

    /// <summary>The table of the first language, which has every term and stands in for the others.</summary>
    public static TermTable FallbackOf(ContentLibrary content) => Of(content, LanguagesOf(content)[0]);

    public static IReadOnlyList<Language> LanguagesOf(ContentLibrary content) =>
        content.Load<Language[]>(LanguageList, static (content, path) => content.Has(path)
            ? [.. content.ReadYaml(path).Entries.Select(entry => new Language(entry.Key, entry.Value.Text))]
            : [new Language("en", "English")]);

    /// <summary>Reads every language, and lists where it parts from the fall-back language.</summary>
    public static IEnumerable<ContentException> Problems(ContentLibrary content) =>
        LanguagesOf(content).SelectMany(language => Of(content, language).Differences(FallbackOf(content), language));

    internal void Require(string term, Place place)
    {
        if (!terms.ContainsKey(term))
        {
            throw place.Unknown("term", term, Terms);
        }
    }

    private IEnumerable<ContentException> Differences(TermTable fallback, Language language)
    {
        foreach (var (term, text) in terms.Where(entry => fallback[entry.Key] is null))
        {
            yield return text.Place.Unknown("term", term, fallback.Terms);
        }

        foreach (var (term, original) in fallback.terms)
        {
            if (!terms.TryGetValue(term, out var text) || text.Text.Length == 0)
            {
                yield return original.Error($"the term '{term}' is missing in {language.Name}");
            }
            else if (text.Text.Contains(NumberMark) != original.Text.Contains(NumberMark))
            {
                yield return text.Error($"the term '{term}' must have {NumberMark} in every language or in none");
            }
            else if (text.Text.Count(letter => letter == StressMark) % 2 != 0)
            {
                yield return text.Error($"the term '{term}' has a {StressMark} without its partner");
            }
        }
    }
}
