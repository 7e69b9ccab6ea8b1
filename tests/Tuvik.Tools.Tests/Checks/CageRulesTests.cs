/*
 * Checks that a combo coin placed in a room is refused when an enemy there could also pay it
 * through a combo. One room text serves all rows, with the legend entry beside the coin exchanged
 * for a chest, spikes or a Walker. The room is inspected first, and the survey built from it goes
 * to `CageRules`, which reports into the same check.
 */
using Tuvik.Game;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Tools.Checks;

namespace Tuvik.Tools.Tests.Checks;

public class CageRulesTests
{
    private const string Room = """
        region: TDM
        map: [0, 0]
        exits: { LeftBottom: dev_Zones }
        legend: { C: SceneComboCoin, e: Chest }
        grid: |
          ############
          ###       ##
          <         ##
          < @  C e  ##
          ############
          ############
          ############
        """;

    /// <summary>
    /// Spikes are the telling row: they hurt but must not count as an enemy for a combo, so the
    /// coin stays allowed.
    /// </summary>
    [Theory]
    [InlineData("e: Chest", null)]
    [InlineData("e: Spikes", null)]
    [InlineData("e: Walker", "no enemy that counts for a combo")]
    public void A_placed_coin_is_refused_beside_enemies_whose_combo_would_pay_it(string chest, string? problem)
    {
        var content = new ContentLibrary(ContentLibrary.FindRoot());
        content.Add("rooms/TestCoin.yaml", Room.Replace("e: Chest", chest));
        using var stage = new Stage(TuvikGame.DefaultOptions(content));
        var check = new ContentCheck(content);
        var copy = check.Inspect(stage.Options.Scenes.Load("TestCoin"))!;
        CageRules.CheckPlacedCoin(new SurveyedRoom(RoomFile.Find("TestCoin", content)!, copy, content), check);

        Assert.Equal(problem is null ? 0 : 1, check.Problems.Count);
        Assert.All(check.Problems, found => Assert.Contains(problem!, found));
    }
}
