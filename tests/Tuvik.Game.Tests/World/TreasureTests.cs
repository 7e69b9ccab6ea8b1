/*
 * Plays small rooms holding chests, bags and the leaf crystal, then checks what was paid, what is
 * remembered and what is drawn. A `Trial` builds the room from an inline object list and makes it
 * the current one, so the assertions read the manager, room and save through the static `Current`.
 * Two tests load the room again, since what was taken shows its lasting effect only in a fresh
 * copy of the room.
 */
using Tuvik.Game.Tests.Hero;
using Tuvik.Game.World.Pickups;

namespace Tuvik.Game.Tests.World;

public class TreasureTests
{
    [Fact]
    public void A_chest_pays_for_each_bounce_and_a_bag_for_a_touch_and_only_they_stay_gone()
    {
        var trial = new Trial(objects: "[{ use: Chest, at: [30, 0] }, { use: Chest, at: [5, 0] }, { use: Bag, at: [8, 0] }]");
        // Drops the hero from 3 above the chest at 5 and waits 200 ticks, so that the bouncing is
        // over and the combo is back at 0 when the total of 50 is read.
        trial.Lift(5, 3).Play("200");
        Assert.Equal((50, 0, 0), (Current.Manager!.collectedCrystals, Current.Manager.currentCombo, Current.Room.maxSceneCombo));
        trial.Play("40 Right, 40 Left");
        // The bag adds the last 20: 50 from the chest and 70 after the walk over it.
        Assert.Equal(70, Current.Manager.collectedCrystals);

        // Both chests were listed, so finding only the one at 30 shows that the opened one was
        // remembered by the save data and not merely hidden.
        Current.Room.LoadSceneDirectly("TestRoom");
        trial.Play("5");
        Assert.Equal(30, Assert.Single(trial.Game.Stage.FindAll<Chest>()).Position.X);
    }

    [Fact]
    public void A_chest_that_the_room_does_not_list_marks_no_other_as_opened()
    {
        _ = new Trial(objects: "[{ use: Chest, at: [30, 0] }]");
        // This chest is made from its template and has no entry in the room's list. The saved
        // array must keep its single `false`, which belongs to the chest at 30.
        Template.Named("Chest").Create<Chest>(new Vector2(20, 0)).OpenIt();

        Assert.Equal([false], Current.Room._thisSceneSavedData.openedPinata);
    }

    [Fact]
    public void A_chest_shows_its_opened_picture_when_it_is_given_one()
    {
        var trial = new Trial(objects: "[{ use: Chest, at: [30, 0], chestRend: ., chestOpenedSprite: world/treasure/bag }]");
        var chest = trial.Game.Find<Chest>();
        chest.OpenIt();

        Assert.Equal("world/treasure/bag", chest.chestRend!.sprite!.Name);
    }

    [Fact]
    public void The_leaf_crystal_grants_its_form_and_the_altar_then_shows_its_stone()
    {
        var trial = new Trial(objects: "[{ use: UnlockLeafTuvik, at: [13, 0.7] }, CrystalAltar]");
        // With the form still locked the altar has no stone, so the one found after the restart
        // comes from the crystal taken in between.
        Assert.Empty(trial.Game.Stage.FindAll<StoneCrystals>());
        trial.Play("40 Right");
        Current.Room.RestartScene();
        trial.Play("3");

        Assert.True(Current.Save.TuvikIsUnlocked(God.Tuviks.LeafTuvik));
        Assert.Null(trial.Game.Stage.Find<LeafCrystal>());
        Assert.Equal(StoneCrystals.CrystalType.Leaf, Assert.Single(trial.Game.Stage.FindAll<StoneCrystals>()).crystalType);
    }
}
