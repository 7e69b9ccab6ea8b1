/*
 * Gathers the terms of a language into one dictionary and checks the languages against each other.
 * Tables are loaded through the content library by language code, and the first language listed is
 * the yardstick: authored fields are checked against its terms, and Problems compares each
 * language with it. A malformed or repeated term throws while a table is built, whereas mismatches
 * between languages are yielded as exceptions, so that one pass can list many. A lookup gives null
 * for a missing term and does not itself turn to the fall-back.
 */
namespace Tuvik.Engine.Localization;

/// <summary>The terms of one language, gathered from all the files in its folder.</summary>
public sealed class TermTable
{
    private const string LanguageList = "texts/languages.yaml";
    private const string NumberMark = Localization.Texts.NumberMark;
    private const char StressMark = '*';

    /// <summary>
    /// Holds nodes rather than strings, because a node tells a counted term from a plain one and
    /// keeps its place for later errors.
    /// </summary>
    private readonly Dictionary<string, Node> terms = [];

    private TermTable(ContentLibrary content, string code)
    {
        foreach (var (term, text) in content.FilesIn($"texts/{code}").SelectMany(path => content.ReadYaml(path).Entries))
        {
            if (text.IsMap)
            {
                text.AllowOnly([.. Plural.Forms]);
                // Reads each form and drops the result, so that a bad form shows at load and not
                // at a later lookup.
                Array.ForEach([.. Plural.Forms], form => _ = text.Required(form).Text);
            }
            else if (!text.IsText)
            {
                throw text.Error($"the term '{term}' needs a single text, or one for each of '{string.Join("', '", Plural.Forms)}'");
            }

            // All files of the folder share one set of names, so a term repeated in a second file
            // is refused too.
            if (!terms.TryAdd(term, text))
            {
                throw text.Error($"the term '{term}' is already given at {terms[term].Place}");
            }
        }
    }

    public IEnumerable<string> Terms => terms.Keys;

    /// <summary>The term's text; for a counted term, its form for many.</summary>
    public string? this[string term] => this[term, Plural.Other];

    /// <summary>A counted term's form, or the text of a term that is not counted.</summary>
    public string? this[string term, string form] => terms.GetValueOrDefault(term) is { } text
        ? text.IsMap ? text.Required(form).Text : text.Text
        : null;

    public static TermTable Of(ContentLibrary content, Language language) =>
        content.Load(language.Code, static (content, code) => new TermTable(content, code));

    /// <summary>The table of the first language, which has every term and stands in for the others.</summary>
    public static TermTable FallbackOf(ContentLibrary content) => Of(content, LanguagesOf(content)[0]);

    /// <summary>
    /// The order of the entries matters, as the first becomes the fall-back. Without a list,
    /// English is the only language.
    /// </summary>
    public static IReadOnlyList<Language> LanguagesOf(ContentLibrary content) =>
        content.Load<Language[]>(LanguageList, static (content, path) => content.Has(path)
            ? [.. content.ReadYaml(path).Entries.Select(entry => new Language(entry.Key, entry.Value.Text))]
            : [new Language("en", "English")]);

    /// <summary>Reads every language, and lists where it parts from the fall-back language.</summary>
    public static IEnumerable<ContentException> Problems(ContentLibrary content) =>
        LanguagesOf(content).SelectMany(language => Of(content, language).Differences(FallbackOf(content), language));

    /// <summary>
    /// Gives a plain text as a single form, so that the checks below treat both kinds alike.
    /// </summary>
    private static IEnumerable<string> FormsOf(Node text) =>
        text.IsMap ? Plural.Forms.Select(form => text.Required(form).Text) : [text.Text];

    internal void Require(string term, Place place)
    {
        if (!terms.ContainsKey(term))
        {
            throw place.Unknown("term", term, Terms);
        }
    }

    /// <summary>
    /// A misspelt term shows up twice: as unknown in the first loop and, under its right name, as
    /// missing in the second. The fall-back is also compared with itself, which still finds its
    /// empty texts, counted forms without the number mark and unpaired stress marks.
    /// </summary>
    private IEnumerable<ContentException> Differences(TermTable fallback, Language language)
    {
        foreach (var (term, text) in terms.Where(entry => fallback[entry.Key] is null))
        {
            yield return text.Place.Unknown("term", term, fallback.Terms);
        }

        foreach (var (term, original) in fallback.terms)
        {
            // The tests form one chain, so a term yields at most one problem here, and forms are
            // compared only once both sides are known to be of the same kind.
            if (!terms.TryGetValue(term, out var text) || (text.IsText && text.Text.Length == 0))
            {
                // Reported at the fall-back's entry, since this language may have none to point
                // to.
                yield return original.Error($"the term '{term}' is missing in {language.Name}");
            }
            else if (text.IsMap != original.IsMap)
            {
                yield return text.Error($"the term '{term}' must be counted in every language or in none");
            }
            else if (original.IsMap && !Plural.Forms.All(form => text.Required(form).Text.Contains(NumberMark)))
            {
                yield return text.Error($"the counted term '{term}' must have {NumberMark} in each of its forms");
            }
            else if (FormsOf(text).Any(form => form.Contains(NumberMark)) != FormsOf(original).Any(form => form.Contains(NumberMark)))
            {
                yield return text.Error($"the term '{term}' must have {NumberMark} in every language or in none");
            }
            else if (FormsOf(text).Any(form => form.Count(letter => letter == StressMark) % 2 != 0))
            {
                // Counted within each form, so a pair cannot span two: "*now*" has 2 marks and
                // passes, "*now" has 1 and fails.
                yield return text.Error($"the term '{term}' has a {StressMark} without its partner");
            }
        }
    }
}
