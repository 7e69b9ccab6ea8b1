/*
 * Checks how translated terms are looked up, counted and validated, using small YAML files held in
 * the code. The tests open a stage on such files first, because the language calls and the term
 * tables work on the content it loaded. Lookups go through the static Texts, while mistakes are
 * read from TermTable.Problems or from the exception that Term.Read throws.
 */
namespace Tuvik.Engine.Tests.Localization;

public sealed class TextsTests
{
    /// <summary>
    /// English is listed first and so is the fallback. German lacks quit because its second line
    /// spells it qiut, and English leaves out talk3, so the talk terms have a gap.
    /// </summary>
    private static readonly (string, string)[] Files =
    [
        ("texts/languages.yaml", "{ en: English, de: German }"),
        ("texts/en/menu.yaml", "{ play: Play, quit: Quit }"),
        ("texts/en/story/tome.yaml", "{ talk1: One, talk2: Two, talk4: Four }"),
        ("texts/de/menu.yaml", "play: Spielen\nqiut: Beenden"),
    ];

    [Fact]
    public void A_term_falls_back_to_the_first_language_and_then_to_nothing()
    {
        TestStage.Open("[]", Files);
        Texts.SetLanguage("German");
        // No listed language has the code ja, so German stays chosen.
        Texts.SetLanguageByCode("ja");

        Assert.Equal(
            ("German", "Spielen", "Quit", ""), (Texts.Language, Texts.Get("play"), Texts.Get("quit"), Texts.Get("none")));
        // The prefix is numbered from 1 up to the first gap, so talk4 is not found.
        Assert.Equal(["talk1", "talk2"], new TermPrefix("talk").Terms());
    }

    [Fact]
    public void A_misspelt_term_is_reported_where_it_was_written()
    {
        var content = TestStage.Open("[]", Files).Content;
        var authored = Assert.Throws<ContentException>(() => Term.Read(Node.Of(new Place("sign.yaml", 3), "plya"), content));

        Assert.Equal("sign.yaml:3: unknown term 'plya' (did you mean 'play'?)", authored.Message);
        Assert.StartsWith(
            "content/texts/de/menu.yaml:2: unknown term 'qiut'", TermTable.Problems(content).First().Message);
    }

    [Theory]
    [InlineData("en", "1 coin|0 coins|2 coins|3 coins")]
    [InlineData("fr", "1 pièce|0 pièce|2 pièces|3 coins")]
    [InlineData("de", "1 Münze|0 Münzen|2 Münzen|3 coins")]
    public void A_counted_term_takes_its_languages_form_for_the_number(string code, string expected)
    {
        // French takes the form one for 0 as well, giving 0 pièce, where English and German take
        // other. Only English has few, so the other two languages fall back to its 3 coins.
        TestStage.Open(
            "[]",
            ("texts/languages.yaml", "{ en: English, fr: French, de: German }"),
            ("texts/en/door.yaml", "{ price: { one: XX coin, other: XX coins }, hint: Not counted, few: { one: XX coin, other: XX coins } }"),
            ("texts/fr/door.yaml", "{ price: { one: XX pièce, other: XX pièces }, hint: Pas compté }"),
            ("texts/de/door.yaml", "{ price: { one: XX Münze, other: XX Münzen }, hint: Nicht gezählt }"));
        Texts.SetLanguageByCode(code);

        Assert.Equal(expected, $"{Texts.Count("price", 1)}|{Texts.Count("price", 0)}|{Texts.Count("price", 2)}|{Texts.Count("few", 3)}");
        // A term without forms reads the same counted or not.
        Assert.Equal(Texts.Get("hint"), Texts.Count("hint", 4));
    }

    [Theory]
    [InlineData("{}", "en/door.yaml:1: the term 'price' is missing in German")]
    [InlineData("price: ''", "is missing in German")]
    [InlineData("price: Nur *100*", "de/door.yaml:1: the term 'price' must have XX")]
    [InlineData("price: Nur *XX", "has a * without its partner")]
    [InlineData("price: { one: Nur *XX*, other: Nur *XX* }", "must be counted in every language or in none")]
    public void A_translation_that_is_missing_or_has_lost_a_mark_is_reported(string german, string expected)
    {
        // Assert.Single also demands that one mistake gives a single report. An empty translation
        // counts as missing, and a missing term is placed at its English line, since the German
        // file has none to point to.
        var stage = TestStage.Open("[]", Files[0], ("texts/en/door.yaml", "price: Only *XX*"), ("texts/de/door.yaml", german));

        Assert.Contains(expected, Assert.Single(TermTable.Problems(stage.Content)).Message);
    }

    [Theory]
    [InlineData("price: { one: Eine Münze, other: XX Münzen }", "must have XX in each of its forms")]
    [InlineData("price: XX Münzen", "must be counted in every language or in none")]
    public void A_counted_translation_that_lost_a_form_or_a_mark_is_reported(string german, string expected)
    {
        var stage = TestStage.Open(
            "[]", Files[0], ("texts/en/door.yaml", "price: { one: XX coin, other: XX coins }"), ("texts/de/door.yaml", german));

        Assert.Contains(expected, Assert.Single(TermTable.Problems(stage.Content)).Message);
    }
}
