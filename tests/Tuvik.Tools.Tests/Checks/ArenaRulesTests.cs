using Tuvik.Game;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Tools.Checks;

namespace Tuvik.Tools.Tests.Checks;

public class ArenaRulesTests
{
    private const string Sound = """
        region: TDM
        exits: { LeftBottom: dev_Zones }
        arena: { portals: { Gate: [6, 0] }, waves: [{ Gate: Walker }] }
        legend: { T: ArenaTotem, c: Chest }
        grid: |
          ############
          ###       ##
          <         ##
          < @  T c  ##
          ############
          ############
          ############
        """;

    [Theory]
    [InlineData("Walker", "Frog", null)]
    [InlineData("Walker", "SpikeBall", "cannot be killed")]
    [InlineData("Gate: Walker", "Gaet: Walker", "unknown portal")]
    [InlineData("[6, 0]", "[7, 0]", "in the ground")]
    [InlineData("[6, 0]", "[-2.5, 0]", "beyond the hero's reach")]
    [InlineData("###       ##", "###         ", "open to the outside")]
    [InlineData("c: Chest", "c: Walker", "out of a portal")]
    [InlineData("T: ArenaTotem", "T: Chest", "one arena totem")]
    public void Whatever_would_leave_an_arena_sealed_is_refused(string from, string to, string? problem)
    {
        var content = new ContentLibrary(ContentLibrary.FindRoot());
        content.Add("rooms/TestArena.yaml", Sound.Replace(from, to));
        using var stage = new Stage(TuvikGame.DefaultOptions(content));
        var check = new ContentCheck(content);
        if (check.Inspect(stage.Options.Scenes.Load("TestArena")) is { } copy)
        {
            new ArenaRules(new SurveyedRoom(RoomFile.Find("TestArena", content)!, copy, content), check).Check();
        }

        Assert.Equal(problem is null ? 0 : 1, check.Problems.Count);
        Assert.All(check.Problems, found => Assert.Contains(problem!, found));
    }
}
