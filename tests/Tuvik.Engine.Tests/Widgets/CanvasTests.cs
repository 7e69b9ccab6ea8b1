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

    private static void AssertNear(Rect expected, Rect actual) =>
        Assert.True(Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.01f, $"{actual}");
}
