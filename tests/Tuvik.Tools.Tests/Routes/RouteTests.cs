/*
 * Plays routes from text or file and checks their start, their key presses, their written form and
 * their error messages. `RoutePlayer.Play` leaves the finished game in the static `Stage`, `Clock`
 * and `Current`, which the tests read straight afterwards, so another play in between would
 * replace what they look at. The rooms are made once in the static constructor, and West and East
 * lead to each other.
 */
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Tools.Routes;

namespace Tuvik.Tools.Tests.Routes;

public sealed class RouteTests
{
    private static readonly ContentLibrary Content = new(ContentLibrary.FindRoot());

    static RouteTests()
    {
        Content.Add("scenes/Empty.yaml", "objects: []");
        Content.Add("rooms/West.yaml", Hall("RightBottom: East", "#  @               >"));
        Content.Add("rooms/East.yaml", Hall("LeftBottom: West", "<           @      #"));
    }

    [Fact]
    public void ARouteWalksInByAnExitAndAnotherContinuesItsSavedGame()
    {
        // A continuing route names the earlier one by its path, so the first route needs a real
        // file, which is deleted even if the test fails.
        var first = Path.GetTempFileName();
        File.WriteAllText(first, "{ scene: West, from: East, form: LeafTuvik, inputs: '60, Right until East, 30' }");
        try
        {
            RoutePlayer.Play(Route.Load(first), Content);
            // In West the `@` stands at the far end from the exit to East. Walking from there
            // would take too long, so a short time proves that `from: East` placed him beside that
            // exit.
            Assert.True(Clock.RealNow < 3, "He began far from the exit.");

            // This route gives neither scene nor form, so East and LeafTuvik can come only from
            // the game it continues.
            RoutePlayer.Play(new Route { Continue = first, Inputs = [new InputRun(5, [])] }, Content);
            Assert.Equal(("East", God.Tuviks.LeafTuvik), (Stage.Current.SceneName, Current.Save.activeTuvik));
        }
        finally
        {
            File.Delete(first);
        }
    }

    [Fact]
    public void ARouteIsPlayedByKeysAndWrittenBackTheSame()
    {
        // The text is already in the form that `ToText` writes, because the last assertion
        // compares it character by character.
        const string Text = """
            scene: Empty
            seed: 7
            form: FireTuvik
            save: { dash: false, upgrades: { ExtraLife: 1 } }
            expect: { save: { totalCoins: '>= 0' } }
            inputs: |
              3, 2 Right Jump, 4 Jump, 1, 1 Left Jump

            """;
        var jumps = 0;
        // The callback hangs the counter on the new game's input before the first run is played,
        // so no press is missed.
        var player = RoutePlayer.Play(
            Route.Parse(Text, "a.yaml"), Content, () => Current.Input.inputPlayer.OnPressed(Actions.Jump, () => jumps++));

        // The runs add up to 3 + 2 + 4 + 1 + 1 = 11 ticks. Jump is held across the second and
        // third run, which is one press, and let go for a tick before the last, which makes the
        // second. The axis is -1 because the route ends with Left held.
        Assert.Equal((11, 2, -1), (Clock.Ticks, jumps, Current.Input.axisX));
        var save = Current.Save;
        Assert.Equal((false, true, 4), (save.dash, save.TuvikIsUnlocked(God.Tuviks.FireTuvik), save.MaxLives));
        Assert.Equal(Text, player.Recording.ToText("a.yaml"));
    }

    [Fact]
    public void EachUnmetExpectationIsReportedWithItsLine()
    {
        var route = Route.Parse(
            """
            scene: Empty
            save: { totalCoins: 5, bossKilled: { Leaf: true } }
            inputs: 1
            expect:
              scene: OPouso
              save: { totalCoins: ">= 6", dash: true, bossKilled: { Leaf: true, Rock: true } }
            """,
            "a.yaml");
        RoutePlayer.Play(route, Content);
        Assert.Equal(
            [
                "a.yaml:5: scene is Empty, expected OPouso",
                "a.yaml:6: save.totalCoins is 5, expected >= 6",
                "a.yaml:6: save.bossKilled.Rock is false, expected true",
            ],
            RouteOutcome.Failures(route.Expect!));
    }

    [Theory]
    [InlineData("5 Jmup", "a.yaml:4: unknown action 'Jmup' (did you mean 'Jump'?)")]
    [InlineData("Right until Nowhere", "a.yaml:4: 'Right until Nowhere' has not ended after 180 s, in Empty")]
    public void ABadRunIsReportedWithItsLine(string run, string message)
    {
        var text = $"scene: Empty\ninputs: |\n  1\n  {run}";
        var mistake = Assert.Throws<ContentException>(() => RoutePlayer.Play(Route.Parse(text, "a.yaml"), Content));
        Assert.Equal(message, mistake.Message);
    }

    /// <summary>
    /// Stacks a corridor two cells high between 8 rows of rock above and 3 below. The upper row is
    /// the floor line with `@` blanked, so there is one hero, while the exit mark is kept and the
    /// opening is as high as the corridor.
    /// </summary>
    private static string Hall(string exit, string floorLine)
    {
        var air = floorLine.Replace('@', ' ');
        var ground = new string('#', floorLine.Length);
        string[] lines = [.. Enumerable.Repeat(ground, 8), air, floorLine, ground, ground, ground];
        return $"region: TDM\nexits: {{ {exit} }}\ngrid: |\n  {string.Join("\n  ", lines)}";
    }
}
