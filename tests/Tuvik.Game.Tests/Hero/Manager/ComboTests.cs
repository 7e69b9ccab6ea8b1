/*
 * Tests how a combo is built, paid, lost and carried from room to room, along with the coins,
 * crystals and healing that come with it. An Outing puts walkers on a corridor floor, Bounce hits
 * them in turn, and the checks read the manager, the save and the HUD. Hitting all the walkers in
 * a room makes its combo full, so the number of W in a floor decides which case a test plays.
 * Gains stay with the manager and the HUD until the hero leaves, so many checks come in pairs,
 * before and after the exit.
 */
using Tuvik.Game.Hero;
using Tuvik.Game.Hero.Effects;
using static Tuvik.Game.Tests.Hero.Manager.Outing;

namespace Tuvik.Game.Tests.Hero.Manager;

public sealed class ComboTests
{
    private const string ThreeWalkers = "  W  W  W";

    [Theory]
    [InlineData(God.Tuviks.BaseTuvik, 0, 5 + 6 + 7)]
    [InlineData(God.Tuviks.BaseTuvik, 1, (5 + 6 + 7) * 2)]
    [InlineData(God.Tuviks.FireTuvik, 1, 5 + 6 + 7)]
    public void A_full_combo_heals_and_pays_its_kills_and_one_coin_at_the_exit(God.Tuviks form, int hunger, int crystals)
    {
        // Starts at one heart so that the heal to 2 can be seen. The three kills pay 5, 6 and 7
        // crystals; the upgrade doubles that 18 to 36 for BaseTuvik but not for FireTuvik.
        var outing = new Outing(ThreeWalkers, prepare: save =>
        {
            (save.currentHP, save.activeTuvik) = (1, form);
            save.upgradeLevels[(int)GameSaveData.UpgradeTye.CrystallineHunger_TBasic] = hunger;
        });
        outing.Bounce(3);
        outing.Game.Wait(0.5f);
        Assert.Equal((0.05f, true), (Clock.Scale, Owner.maxComboCanvas.IsActive));
        outing.Game.Wait(12);
        // The timer still reads full after twelve seconds, so a full combo does not run down.
        Assert.Equal((1f, 2, 1f), (Clock.Scale, Save.currentHP, Owner.GetNormalizedComboTimer()));
        Assert.Equal((1, 0, 0), (Current.Hud.collectedComboCoins, Save.totalCoins, Save.totalCrystals));

        outing.Leave();
        Assert.Equal((1, crystals, 0), (Save.totalCoins, Save.totalCrystals, Owner.currentCombo));

        outing.Return();
        // Bounce jumps for eight ticks before it steers, so he first walks in from the door.
        outing.Walk("Right", () => Current.Hero!.Position.X > 1.5f);
        outing.Bounce(3);
        outing.Leave();
        // A second full combo in the same room adds no second coin.
        Assert.Equal(1, Save.totalCoins);
    }

    [Fact]
    public void A_combo_that_runs_out_is_lost_until_the_next_room()
    {
        var outing = new Outing(ThreeWalkers);
        // One hit out of three leaves the combo short of full, so its timer runs.
        outing.Bounce(1);
        outing.Game.Wait(2);
        Assert.Equal((1, false), (Owner.currentCombo, TuvikManager.comboLost));
        outing.Game.Until(() => Owner.currentCombo == 0, seconds: 4);
        Assert.True(TuvikManager.comboLost);

        outing.Leave();
        Assert.Equal((false, 0, 5), (TuvikManager.comboLost, Save.totalCoins, Save.totalCrystals));
    }

    [Fact]
    public void A_combo_carried_through_a_door_runs_out_without_being_lost()
    {
        var outing = new Outing(ThreeWalkers);
        outing.Bounce(1);
        outing.Game.Wait(0.2f);

        // Calls the manager's exit and entry directly, so the combo passes through a door while
        // the walkers stay at hand. The hit afterwards adds to the carried combo.
        Owner.ExitScene();
        Owner.EnterScene(Current.Hero!.Position, isTuvik: false);
        Owner.HitAnEnemy(1, addHit: true);
        outing.Game.Until(() => Owner.currentCombo == 0, seconds: 8);

        Assert.False(TuvikManager.comboLost);
    }

    [Fact]
    public void Kills_in_quick_succession_are_paid_together_under_one_badge()
    {
        var outing = new Outing(ThreeWalkers);
        outing.Bounce(1);
        outing.Game.Wait(1.2f);
        var paid = Owner.collectedCrystals;

        for (var kill = 0; kill < 3; kill++)
        {
            Owner.SetEnemyDeath(Current.Hero!.Position, null, 1);
            outing.Game.Wait(0.05f);
        }

        outing.Game.Wait(0.1f);
        // Nothing is paid yet, 0.25 seconds after the first kill and 0.15 after the third. The
        // whole sum arrives at once within the next 0.2 seconds.
        Assert.Equal(paid, Owner.collectedCrystals);
        outing.Game.Wait(0.2f);
        Assert.Equal((paid + 18, "hero/signs#kills3"), (Owner.collectedCrystals, BadgeOf("+18")));

        Owner.SetEnemyDeath(Current.Hero!.Position, null, 1);
        outing.Game.Wait(0.25f);
        // A lone kill is paid as its own text, without a badge.
        Assert.Equal((paid + 24, null), (Owner.collectedCrystals, BadgeOf("+6")));

        // Single throws unless exactly one running text shows this gain, so a sum split over
        // several texts fails here too.
        string? BadgeOf(string gain) => outing.Game.Stage.FindAll<CrystalText>()
            .Single(text => text.IsRunning && text._textMesh.Text == gain).multiKillImage!.sprite?.Name;
    }

    [Fact]
    public void A_hits_freeze_does_not_restart_the_game_under_the_map()
    {
        var outing = new Outing(ThreeWalkers);
        outing.Bounce(1);
        outing.Game.Hold("Map");
        // Five ticks give the freeze of the hit time to end while the map holds the clock at zero.
        outing.Game.Tick(5);
        Assert.Equal(0, Clock.Scale);
    }

    [Fact]
    public void The_last_hit_credits_its_own_room_even_when_the_hero_leaves_at_once()
    {
        var outing = new Outing("  W");
        outing.Bounce(1);
        // Takes the exit right after the hit, before the coin has been credited. The room he left
        // must get the Done mark, and the new room's data must stay at None.
        Current.Room.CollidedWithExit(NextRoom);
        outing.Game.Wait(2);

        Assert.Equal((1, 0), (Save.totalCoins, Current.Hud.collectedComboCoins));
        Assert.Equal(SavedLevelData.Done, Current.Slots.GetSceneData(Room)!.comboStats);
        Assert.Equal(SavedLevelData.None, Current.Room._thisSceneSavedData.comboStats);
    }

    [Fact]
    public void A_quest_stored_in_mid_room_keeps_its_coin_through_a_death()
    {
        var outing = new Outing($" *  {SpikeField}");
        outing.Walk("Right", () => Owner.collectedCrystals > 0);
        // Storing the room before the death is what keeps the quest: without it, a death sets the
        // crystals back to Open.
        Current.Room.SaveSceneData(true);
        outing.Die();
        outing.Leave();

        Assert.Equal((1, SavedLevelData.Done), (Save.totalCoins, Current.Slots.GetSceneData(Room)!.crystalsStats));
    }

    [Theory]
    [InlineData(ItemType.NONE, 1, 2, 1)]
    [InlineData(ItemType.NONE, 2, 2, 1)]
    [InlineData(ItemType.coracaoVivaz, 2, 2, 2)]
    public void A_full_meter_heals_or_with_the_lively_heart_adds_a_life(
        ItemType item, int hearts, int heartsAfter, int livesAfter)
    {
        // Ten walkers for nine hits keep the room's combo short of full, so the heart or life
        // comes from the meter.
        var outing = new Outing(
            "  W  W  W  W  W  W  W  W  W  W", item, save => (save.currentHP, save.currentLives) = (hearts, 1));
        outing.Bounce(9);
        Assert.Equal((heartsAfter, livesAfter), (Save.currentHP, Save.currentLives));
    }
}
