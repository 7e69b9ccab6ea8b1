/*
 * Checks that the route search can operate what blocks a corridor and reach the goal behind it.
 * Each row fills one room with its obstacle, the room is surveyed for its goal, and a short
 * opening route is played so that the search has a game to start from.
 */
using Tuvik.Game;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Tools.Checks;
using Tuvik.Tools.Routes;
using Tuvik.Tools.Solving;

namespace Tuvik.Tools.Tests.Solving;

public class MachineryTests
{
    private const string Room = "TestRoom";

    private static readonly ContentLibrary Content = new(ContentLibrary.FindRoot());

    /// <summary>
    /// The buttons lie at the left end, away from the goal on the right, so the search must first
    /// turn its back on it. The coin door has no button, and its row gives the save 100 coins
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("{ use: FloorButton, at: [-1.5, 0] }, { use: Door, at: [12, 0] }", "{}")]
    [InlineData(
        "{ use: LabButton, at: [-1.5, 0], moving: [G] }, "
        + "{ use: MovingBlock, name: G, at: [11, 0], blockHeight: 3, moveDistance: 3, autoStart: false, moveOneStep: true }",
        "{}")]
    [InlineData("{ use: CoinDoor, at: [12, 3], currentHeight: 3 }", "{ totalCoins: 100 }")]
    public void The_search_opens_what_bars_its_way(string objects, string save)
    {
        Content.Add($"rooms/{Room}.yaml", $"""
            region: TDM
            objects: [{objects}]
            grid: |
              ######################
              ######################
              #                    #
              #                    #
              #         @        * #
              ######################
              ######################
              ######################
            """);
        using var stage = new Stage(TuvikGame.DefaultOptions(Content));
        var copy = new ContentCheck(Content).Inspect(stage.Options.Scenes.Load(Room))!;
        // `Single` throws unless the survey finds exactly one goal, so an object that added
        // another would stop the test here.
        var goal = Goal.AllOf(new SurveyedRoom(RoomFile.Find(Room, Content)!, copy, Content)).Single();
        InputRun[] wait = [.. InputRun.ReadAll(Node.Of(new Place("test"), "10"))];
        // The opening is 10 ticks with no key held, which gives the search a running game without
        // moving the hero towards either side.
        var start = new Route { Scene = Room, Save = Yaml.Parse(save, "save"), Inputs = [.. wait] };

        // The fixed seed repeats the same choices, but the limit of 20 seconds makes the result
        // depend on the machine's speed as well.
        Assert.True(new Search(goal, RoutePlayer.Play(start, Content), [], seed: 0).Run(TimeSpan.FromSeconds(20)));
    }
}
