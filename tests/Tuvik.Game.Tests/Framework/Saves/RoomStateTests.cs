/*
 * Checks how the state of rooms and passages is kept in the text of each region. The tests store
 * data through Current.Slots or set a region's text directly, then read it back by room or by
 * region. The play time of a slot is checked here too.
 */
using Tuvik.Game.Tests.Hero.Manager;

namespace Tuvik.Game.Tests.Framework.Saves;

public sealed class RoomStateTests
{
    [Fact]
    public void A_room_is_stored_as_one_line_of_its_regions_text()
    {
        _ = new Outing("  W");
        // The line break in the literal is only for reading and is removed. The stored line ends
        // in a single "\n".
        Assert.Contains(
            """
            TestRoom={"levelName":"TestRoom","wasDiscovered":true,"comboStats":1,"crystalsStats":0,"tuvikCoinStats":1,
            "clearedArena":false,"openedJail":false,"openedPinata":[],"interactedObject":[]}
            """.ReplaceLineEndings("") + "\n",
            Current.Save.TDMMapSave);
    }

    [Fact]
    public void A_new_game_does_not_count_the_time_before_it()
    {
        var outing = new Outing("");
        // Five seconds pass before the new game and one after it, so 6 would mean that the old
        // time was counted.
        outing.Game.Wait(5);
        Current.Slots.ClearLoadedData();
        Current.Slots.NewGame(2);
        outing.Game.Wait(1);
        Current.Slots.UpdateLevelStats(false);

        Assert.Equal(1, Current.Save.timePlayed, 0.01f);
    }

    [Fact]
    public void A_passage_has_one_state_on_both_sides_and_keeps_only_what_was_stored()
    {
        Playtest.Objects();
        var played = new SavedLevelData { levelName = RoomNames.ForestPassage, comboStats = SavedLevelData.Open };
        Current.Slots.SaveSceneData(played.levelName, played);
        // Changing the object after it was stored must not reach the store, so Open is still read
        // from the other region.
        played.comboStats = SavedLevelData.Done;
        Current.Save.currentRegion = Regions.FLIN;
        Current.Slots.SwitchRegion();

        Assert.Equal(SavedLevelData.Open, Current.Slots.GetSceneData(played.levelName)!.comboStats);
    }

    [Fact]
    public void A_passage_counts_in_every_region_whose_text_holds_it()
    {
        Playtest.Objects();
        const string Line = """
            tdm_to_flin={"levelName":"tdm_to_flin","wasDiscovered":true,"crystalsStats":2,"tuvikCoinStats":2}
            """;
        Current.Save.SetRegionString(Regions.TDM, Line + "\n");
        Current.Save.SetRegionString(Regions.FLIN, Line + "\n");

        Assert.Equal((2, 2), (Current.Slots.GetRegionCoinsData(Regions.TDM), Current.Slots.GetRegionCoinsData(Regions.FLIN)));
    }
}
