/*
 * Measures the hardest leap of a played route, and checks which routes may be marked as hard. The
 * static constructor draws one room with a pit, a step and a ledge, and the input strings build on
 * each other so that each longer one ends with a harder leap. The player records the jumps as it
 * goes, and the tests read only the hardest of them.
 */
using Tuvik.Game.Framework;
using Tuvik.Tools.Routes;

namespace Tuvik.Tools.Tests.Routes;

public sealed class JumpMeterTests
{
    /// <summary>Over a pit of 3 from far back, onto a step of 2, and onto a ledge 3 above that.</summary>
    private const string Gap = "40 Right, 20 Right Jump, 45 Right";
    private const string Step = $"{Gap}, 30 Right, 20 Right Jump, 40 Right";
    private const string Ledge = $"{Step}, 30 Right, 20 Right Jump, 20 Right";

    private static readonly ContentLibrary Content = new(ContentLibrary.FindRoot());

    /// <summary>
    /// Rows run from y = 12 down to -3, since a grid is written from the top, and columns from x =
    /// -3 to 30. The pit spans x 8 to 10 and is 2 deep. The ground then rises to 2 at x = 16 and to
    /// 5 at x = 22, which gives the rises of 2 and 3.
    /// </summary>
    static JumpMeterTests()
    {
        var rows = Enumerable.Range(-3, 16).Reverse().Select(y => string.Concat(Enumerable.Range(-3, 34).Select(x => Cell(x, y))));
        Content.Add("rooms/Steps.yaml", $"region: TDM\ngrid: |\n  {string.Join("\n  ", rows)}");

        static char Cell(int x, int y) => (x, y) == (1, 0) ? '@'
            : x < -1 || x > 28 || y > 10 || (y < 0 && !(x is >= 8 and < 11 && y >= -2)) || (x >= 16 && y < 2) || (x >= 22 && y < 5)
            ? '#' : ' ';
    }

    [Theory]
    [InlineData(Gap, "jump", 0, 3, 0.34f)]
    [InlineData(Step, "jump", 2, 0, 0.62f)]
    [InlineData(Ledge, "jump", 3, 0, 0.93f)]
    public void TheHardestLeapIsMeasuredFromEdgeToEdge(string inputs, string leap, float rise, float gap, float share)
    {
        // The wall jump is off, so the ledge has to be cleared by the leap itself.
        var route = Route.Parse($"scene: Steps\nsave: {{ wallJump: false }}\ninputs: {inputs}", "Steps.to-Nowhere.yaml");

        // The Ledge route also contains the two easier leaps, at shares of about 0.34 and 0.62,
        // and must still answer with the 0.93 of its last.
        var hardest = RoutePlayer.Play(route, Content).Jumps.Hardest!;

        Assert.Equal((leap, rise, gap), (hardest.Leap.Name, MathF.Round(hardest.Rise), MathF.Round(hardest.Gap)));
        Assert.Equal(share, hardest.Share, 0.06f);
    }

    [Fact]
    public void TheHardestLeapCountsTheDoubleJump()
    {
        // The 14 ticks without Jump let go of the key, so the next press counts as a second jump
        // in the air. The same rise of 3 then takes 0.55 to 0.7 of what is possible, against 0.93
        // with a single jump.
        var route = Route.Parse($"scene: Steps\nsave: {{ wallJump: false }}\ninputs: {Step}, 30 Right, 13 Right Jump, 14 Right, 10 Right Jump, 50 Right", "a.yaml");

        var hardest = RoutePlayer.Play(route, Content).Jumps.Hardest!;

        Assert.Equal(("double jump", 3), (hardest.Leap.Name, MathF.Round(hardest.Rise)));
        Assert.InRange(hardest.Share, 0.55f, 0.7f);
    }

    [Theory]
    [InlineData("Steps.coin.yaml", null)]
    [InlineData("Steps.crystals.yaml", null)]
    [InlineData("Steps.to-East.yaml", "Steps.to-East.yaml:2: only the route of a coin or of the crystals may be hard")]
    [InlineData("Steps.fight.yaml", "Steps.fight.yaml:2: only the route of a coin or of the crystals may be hard")]
    public void OnlyAnOptionalGoalMayBeHard(string file, string? mistake)
    {
        const string Text = "scene: Steps\nhard: true\ninputs: 1\n";

        // The text is the same in all rows, so the file's name alone decides. The `:2:` in the
        // message is the line of `hard`.
        var parsed = Record.Exception(() => Route.Parse(Text, file));

        Assert.Equal(mistake, parsed?.Message);
        if (parsed is null)
        {
            // Writing the route back keeps `hard` and turns the short `inputs: 1` into a block.
            Assert.Equal("scene: Steps\nhard: true\ninputs: |\n  1\n", Route.Parse(Text, file).ToText(file));
        }
    }
}
