namespace Tuvik.Engine.Tests.Widgets;

public sealed class CanvasTests
{
    [Theory]
    [InlineData(960, 216)]
    [InlineData(1680, 378)]
    public void BoxesKeepToTheirAnchorsInAnyWindow(int pixelsWide, float halfWidth)
    {
        using var stage = TestStage.Open("""
            Hud:
              Canvas: {}
              children:
                Corner: { at: [-10, -4], Box: { anchor: TopRight, size: [40, 20] } }
                Bar: { Box: { anchor: Bottom, stretch: X, size: [-20, 30] } }
            """);
        Display.Current.PixelSize = new Vector2(pixelsWide, 720);

        AssertNear(new Rect(new(halfWidth - 50, 138), new(halfWidth - 10, 158)), stage.Get<Box>("Corner").Bounds);
        AssertNear(new Rect(new(10 - halfWidth, -162), new(halfWidth - 10, -132)), stage.Get<Box>("Bar").Bounds);
    }

    [Fact]
    public void ALayoutHugsTheChildrenThatShow()
    {
        using var stage = TestStage.Open("""
            Hud:
              Canvas: {}
              children:
                Panel:
                  Box: {}
                  Grid: { columns: 2, spacing: 4, padding: 5 }
                  children:
                    A: { Box: { size: 10 } }
                    Off: { active: false, Box: { size: 10 } }
                    Loose: { Box: { size: 99, floats: true } }
                    B: { Box: { size: 10 } }
                    C: { Box: { size: 10 } }
            """);

        AssertNear(Rect.FromCentre(default, new Vector2(34)), stage.Get<Box>("Panel").Bounds);
        AssertNear(new Rect(new(-12), new(-2)), stage.Get<Box>("C").Bounds);
    }

    [Theory]
    [InlineData("Short", false)]
    [InlineData("This wraps onto a second line", false)]
    [InlineData("Shrinkstofitthebox!!", false)]
    [InlineData("This goes on for very much longer than even three lines of the smallest letters could ever hold", true)]
    public void CheckRefusesOnlyATextThatNeitherWrapsNorShrinksToFit(string text, bool refused)
    {
        using var stage = TestStage.Open(
            "[]",
            ("texts/en/test.yaml", $"line: {text}"),
            ("templates/Sign.yaml", "{ Canvas: {}, Label: { size: [100, 30], samples: line } }"));
        var check = new ContentCheck(stage.Content);
        check.Inspect(Template.Named("Sign"));

        Assert.Equal(refused, check.Problems.Count > 0);
    }

    [Fact]
    public void ALabelFollowsTheLanguageAndTypesItsTextOut()
    {
        using var stage = TestStage.Open(
            "Sign: { Canvas: {}, Label: { term: hello, typeSpeed: 10 } }",
            ("texts/languages.yaml", "{ en: English, pt: Portuguese }"),
            ("texts/en/test.yaml", "hello: Hello"),
            ("texts/pt/test.yaml", "hello: Olá"));
        var label = stage.Get<Label>("Sign");
        stage.Tick(29);
        Assert.True(label.IsTyping);
        stage.Tick(2);
        Assert.False(label.IsTyping);

        Texts.SetLanguage("Portuguese");
        Assert.Equal("Olá", label.Text);
        label.Show($"{3}/{4}");
        Texts.SetLanguage("English");
        Assert.Equal("3/4", label.Text);
    }

    [Theory]
    [InlineData("Centre", "That puddle is spilt *nightmare*, and it bites. Dash, then jump.")]
    [InlineData("Left", "A short line\nand then a far longer one that has to wrap")]
    public void TypedLettersStandWhereTheWholePhrasePutsThem(string align, string text)
    {
        using var stage = TestStage.Open(
            $"Sign: {{ Canvas: {{}}, Label: {{ text: \"{text.Replace("\n", "\\n")}\", maxWidth: 90, align: {align}, outline: 0, typeSpeed: 60, accent: \"#ff0000\" }} }}");
        using var snapshot = new Snapshot();
        var typed = new List<Vector2[]>();
        for (var tick = 0; tick < 90; tick += 3)
        {
            stage.Tick(3);
            Display.Current.Compose(snapshot.List);
            typed.Add([.. snapshot.List.Vertices.ToArray().Select(vertex => vertex.Position)]);
        }

        var whole = typed[^1];
        Assert.All(typed, part => Assert.Equal(whole[..part.Length], part));
        Assert.True(typed[2].Length is > 0 and var some && some < whole.Length, "the text types out");
    }

    private static void AssertNear(Rect expected, Rect actual) =>
        Assert.True(Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.01f, $"{actual}");
}
