/*
 * Tests what deaths, game overs, pauses and the end of the game do to the hero and his save. Most
 * tests build an Outing whose save is prepared for one case, walk the hero into spikes or through
 * the left exit, and compare the save with what should remain. The corridor is also the
 * checkpoint, so a game over leads back into it.
 */
using static Tuvik.Game.Tests.Hero.Manager.Outing;

namespace Tuvik.Game.Tests.Hero.Manager;

public sealed class LivesTests
{
    [Fact]
    public void The_second_hit_kills_and_the_room_starts_over_without_its_gains()
    {
        var outing = new Outing($" ** {SpikeField}");
        outing.WalkIntoHarm();
        Assert.Equal((1, 3, 2), (Save.currentHP, Save.currentLives, Owner.collectedCrystals));
        // Both crystals on the floor are collected, which completes the quest for now; the death
        // below sets it back to Open.
        Assert.Equal(SavedLevelData.Done, Current.Room._thisSceneSavedData.crystalsStats);

        outing.Die();
        Assert.Equal((2, 2, 0, 0), (Save.currentHP, Save.currentLives, Save.totalCrystals, Save.totalCoins));
        Assert.Equal(SavedLevelData.Open, Current.Room._thisSceneSavedData.crystalsStats);
        // The restarted room still has a single entry in the sequence.
        Assert.Equal(new LevelSequenceItem(Room, "", "", 1, Regions.TDM), Assert.Single(Save.levelSequenceItems));
        Assert.Equal((true, "2"), (Owner.lifesFeedback.IsRunning, Owner.lifesFeedbackText.Text));
    }

    [Theory]
    [InlineData(ItemType.NONE, 3 + 1, 900)]
    [InlineData(ItemType.turtleLife, 3 + 1 + 5, 900)]
    [InlineData(ItemType.moedaMagica, 3 + 1, 1001)]
    public void A_game_over_refills_the_lives_at_the_checkpoint_for_a_tenth_of_the_crystals(
        ItemType item, int lives, int crystals)
    {
        var outing = new Outing($" * {SpikeField}", item, save =>
        {
            (save.currentLives, save.totalCrystals) = (1, 1000);
            save.upgradeLevels[(int)GameSaveData.UpgradeTye.ExtraLife] = 1;
        });
        outing.Die();
        outing.Game.Wait(1.5f);

        Assert.Equal((lives, crystals), (Save.currentLives, Save.totalCrystals));
        Assert.Equal(Current.Room.healingTransform!.Position.X, Current.Hero!.Position.X, 0.1f);
    }

    [Fact]
    public void Pause_stops_the_game_and_the_map_shows_only_while_its_key_is_held()
    {
        var game = new Outing("").Game;
        game.Hold("Map");
        game.Tick(2);
        Assert.Equal(0, Clock.Scale);
        game.Release("Map");
        game.Tick(2);
        Assert.Equal(1, Clock.Scale);

        game.Tap("Pause");
        Assert.Equal((true, 0f), (Current.Room.paused, Clock.Scale));
    }

    [Fact]
    public void Enough_coins_after_the_tutorial_turn_the_hero_gold()
    {
        // 202 coins less 3 from the tutorial make 199. The crystal quest's coin arrives on leaving
        // and makes it 200, so the skin must not come before the exit.
        var outing = new Outing(" *", prepare: save => (save.totalCoins, save.coinsCollectedInTutorial) = (202, 3));
        outing.Walk("Right", () => Owner.collectedCrystals > 0);
        Assert.False(Save.receivedGoldSkin);

        outing.Leave();
        outing.Game.Until(() => Owner.maxComboCanvas.IsActive);
        Assert.Equal((true, GameSaveData.GoldSkin), (Save.receivedGoldSkin, Save.tuvikBasicSkin));
        outing.Game.Until(() => Clock.Scale == 1, seconds: 1.1f);
    }

    [Fact]
    public void In_the_credits_the_hero_runs_by_himself()
    {
        var outing = new Outing("", controller: "{ isCreditScene: true }");
        // No key is held, so only the credits can move him.
        outing.Game.Until(() => Current.Hero!.Position.X > 10);
    }
}
