namespace Tuvik.Engine.Localization;

/// <summary>The terms of one language, gathered from all the files in its folder.</summary>
public sealed class TermTable
{
    private const string LanguageList = "texts/languages.yaml";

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

    /// <summary>Reads every language, and lists the translated terms that the fall-back language lacks.</summary>
    public static IEnumerable<ContentException> Problems(ContentLibrary content)
    {
        var fallback = FallbackOf(content);
        return LanguagesOf(content).SelectMany(language => Of(content, language).terms)
            .Where(entry => fallback[entry.Key] is null)
            .Select(entry => entry.Value.Place.Unknown("term", entry.Key, fallback.Terms));
    }

    internal void Require(string term, Place place)
    {
        if (!terms.ContainsKey(term))
        {
            throw place.Unknown("term", term, Terms);
        }
    }
}
