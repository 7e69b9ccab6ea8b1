/*
 * Checks that an arena which could not be finished is refused with one fitting message. A sound
 * room is kept as text, and each row of the theory replaces one fragment of it, adds the result to
 * a fresh content library, and runs the general inspection and then the arena's own rules. Both
 * write to the same `ContentCheck`, whose problems are counted at the end.
 */
using Tuvik.Game;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Tools.Checks;

namespace Tuvik.Tools.Tests.Checks;

public class ArenaRulesTests
{
    /// <summary>
    /// The rows find their fragments by exact text, so a change of spacing or wording here can turn
    /// a replacement into nothing. `enemyType` is an index into `enemyArray`: 0 is the Walker, and
    /// 1 is already past the end.
    /// </summary>
    private const string Sound = """
        region: TDM
        exits: { LeftBottom: dev_Zones }
        arena:
          enemyArray: [Walker]
          _JSON_Data: '{ "waves": [{ "portals": [{ "spawnPosition": { "x": 6, "y": 0 }, "spawnSequence": [{ "enemyType": 0 }] }] }] }'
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
    [InlineData("[Walker]", "[Frog]", null)]
    [InlineData("[Walker]", "[SpikeBall]", "cannot be killed")]
    [InlineData("[Walker]", "[BigJelly]", "enemiesSpawnedByOtherEnemy must be 2")]
    [InlineData("\"enemyType\": 0", "\"enemyType\": 1", "not in the arena's 1 enemies")]
    [InlineData("'{ \"waves\"", "'[ \"waves\"", "no JSON record")]
    [InlineData("\"x\": 6", "\"x\": 7", "in the ground")]
    [InlineData("\"x\": 6", "\"x\": -2.5", "beyond the hero's reach")]
    [InlineData("###       ##", "###         ", "open to the outside")]
    [InlineData("c: Chest", "c: Walker", "out of a portal")]
    [InlineData("T: ArenaTotem", "T: Chest", "one arena totem")]
    public void Whatever_would_leave_an_arena_sealed_is_refused(string from, string to, string? problem)
    {
        var content = new ContentLibrary(ContentLibrary.FindRoot());
        content.Add("rooms/TestArena.yaml", Sound.Replace(from, to));
        using var stage = new Stage(TuvikGame.DefaultOptions(content));
        var check = new ContentCheck(content);
        // The arena rules need an inspected copy of the room. If the inspection yields none, its
        // own problems are what the assertions see.
        if (check.Inspect(stage.Options.Scenes.Load("TestArena")) is { } copy)
        {
            new ArenaRules(new SurveyedRoom(RoomFile.Find("TestArena", content)!, copy, content), check).Check();
        }

        // Exactly one problem is wanted, so a single mistake must not be reported twice. For the
        // sound rows the list is empty and the `problem!` below is never evaluated.
        Assert.Equal(problem is null ? 0 : 1, check.Problems.Count);
        Assert.All(check.Problems, found => Assert.Contains(problem!, found));
    }
}
