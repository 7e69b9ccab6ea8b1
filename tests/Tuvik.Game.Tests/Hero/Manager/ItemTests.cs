/*
 * Tests what each equipped item changes, by playing a short corridor with the item and comparing
 * the result with a fixed figure or with the same run without it. The Outing equips the item
 * before the room starts, and the walks and bounces then trigger it. Combo length and bounce
 * height are measured by two helpers at the end, and their tests compare ratios or differences
 * rather than absolute values.
 */
using Tuvik.Game.Enemies;
using static Tuvik.Game.Tests.Hero.Manager.Outing;

namespace Tuvik.Game.Tests.Hero.Manager;

public sealed class ItemTests
{
    [Theory]
    [InlineData(ItemType.NONE, 1)]
    [InlineData(ItemType.abundaciaCristalina, 3)]
    [InlineData(ItemType.Magnet, 2)]
    public void Walking_up_to_a_crystal_collects(ItemType item, int crystals)
    {
        var outing = new Outing(" * *", item);
        outing.Walk("Right", () => Current.Hero!.Position.X > 4);
        // The wait gives crystals time to reach him after he stops. Floor and walk are the same in
        // all three cases, so only the item changes the count.
        outing.Game.Wait(2);
        Assert.Equal(crystals, Owner.collectedCrystals);
    }

    /// <summary>
    /// The second walker is never hit. It keeps the combo short of full, since a full one would not
    /// run down and could not be timed.
    /// </summary>
    [Fact]
    public void The_old_clock_makes_a_combo_last_four_times_as_long() =>
        Assert.Equal(4, ComboSeconds(ItemType.OldClock, "  W        W") / ComboSeconds(ItemType.NONE, "  W        W"), 0.15);

    [Fact]
    public void Crystals_feed_a_combo_and_more_so_with_the_maniac_crystal()
    {
        const string Trail = "  W  ****      W";
        // Blanks replace the crystals in the bare run, so the walkers stand in the same places in
        // all three.
        var (bare, fed, manic) = (ComboSeconds(ItemType.NONE, Trail.Replace('*', ' ')), ComboSeconds(ItemType.NONE, Trail),
            ComboSeconds(ItemType.ManiacCrystal, Trail));
        Assert.True(bare + 1 < fed && fed + 1 < manic, $"{bare} {fed} {manic}");
    }

    [Fact]
    public void The_feather_bounces_higher() =>
        Assert.InRange(BounceHeight(ItemType.MagicFeather) / BounceHeight(ItemType.NONE), 1.1, 1.5);

    [Fact]
    public void The_vampiric_amulet_refills_the_lives_at_a_full_combo()
    {
        var outing = new Outing("  W", ItemType.VampiricAmulet, save => save.currentLives = 1);
        outing.Bounce(1);
        // The only walker has been hit, so the combo is full and the lives go from 1 to 3.
        outing.Game.Wait(1.5f);
        Assert.Equal(3, Save.currentLives);
    }

    [Fact]
    public void The_evil_ring_strikes_back()
    {
        var outing = new Outing("  W", ItemType.EvilRing);
        outing.WalkIntoHarm();
        // The wait is the check itself. It is met whether the walker is dead or already gone from
        // the stage.
        outing.Game.Until(() => outing.Game.Stage.Find<EnemyGround>() is not { alive: true }, seconds: 1);
    }

    [Fact]
    public void The_magic_shield_holds_for_three_seconds_after_a_hit()
    {
        var outing = new Outing($" {SpikeField}", ItemType.MagicShield);
        outing.WalkIntoHarm();
        var hit = Clock.Now;
        // He goes on over spikes, so the second loss of a heart comes as soon as the protection
        // ends.
        outing.WalkIntoHarm();
        Assert.InRange(Clock.Now - hit, 3, 3.3);
    }

    [Theory]
    [InlineData("{}", 1)]
    [InlineData("{ isArena: true }", 2)]
    public void The_providential_shield_takes_one_hit_in_an_arena(string controller, int hearts)
    {
        var outing = new Outing(" ^", ItemType.escudoProvidencial, controller: controller);
        // Waits for the reeling and not for a lost heart, because a shielded hit costs none and
        // WalkIntoHarm would wait in vain.
        outing.Walk("Right", () => Current.Hero!.harm.IsReeling);
        Assert.Equal((hearts, false), (Save.currentHP, Owner.arenaShield.IsActiveSelf));
    }

    [Fact]
    public void The_platinum_medal_shields_only_in_a_completed_room()
    {
        var outing = new Outing("  W", ItemType.medalhaoPlatina);
        Assert.False(Owner.platineMedalShield.IsActiveSelf);
        outing.Bounce(1);
        outing.Leave();
        outing.Return();
        outing.Walk("Right", () => Current.Hero!.harm.IsReeling);
        // Unlike the arena shield, this one is still up after taking a hit.
        Assert.Equal((2, true), (Save.currentHP, Owner.platineMedalShield.IsActiveSelf));
    }

    [Fact]
    public void The_lucky_shorts_turn_about_a_third_of_the_hits_aside()
    {
        var outing = new Outing(" ^", ItemType.shortDeGatuno);
        var spared = 0;
        for (var hit = 0; hit < 40; hit++)
        {
            outing.Walk("Right", () => Current.Hero!.harm.IsReeling);
            // A hit that costs a heart leaves 1 and adds 0; one turned aside leaves 2 and adds 1.
            // A third of 40 is about 13, and the wide range below allows for chance.
            spared += Save.currentHP - 1;
            Save.currentHP = 2;
            // The reeling must end first, or the next walk would stop at once and count the same
            // hit twice.
            outing.Game.Until(() => !Current.Hero!.harm.IsReeling);
        }

        Assert.InRange(spared, 6, 22);
    }

    [Fact]
    public void The_new_start_amulet_heals_only_through_an_exit()
    {
        var outing = new Outing("", ItemType.amuletoRecomeco, save => save.currentHP = 1);
        Assert.Equal(1, Save.currentHP);
        outing.Leave();
        Assert.Equal(2, Save.currentHP);

        Save.currentHP = 1;
        // Loads the room without passing an exit, so the heart stays lost.
        Current.Room.LoadSceneDirectly(Room);
        outing.Game.Tick(2);
        Assert.Equal(1, Save.currentHP);
    }

    [Fact]
    public void A_shrines_shield_outlasts_the_manager_and_takes_one_hit()
    {
        var outing = new Outing(" ^");
        Owner.ChangeShieldAds(true);
        // The restart brings a new manager, and Owner looks it up afresh at each use.
        Current.Room.RestartScene();
        outing.Game.Tick(2);
        outing.Walk("Right", () => Current.Hero!.harm.IsReeling);
        Assert.Equal((2, false), (Save.currentHP, Owner.HasAdsShield));
    }

    /// <summary>
    /// Returns the seconds from the first hit until the combo is gone, including the walk over
    /// whatever lies on the floor. The floor needs a second walker, or the first hit would fill the
    /// combo and the wait would run to its limit of 30 seconds.
    /// </summary>
    private static double ComboSeconds(ItemType item, string floor)
    {
        var outing = new Outing(floor, item);
        outing.Bounce(1);
        var began = Clock.Now;
        outing.Game.Until(() => Current.Hero!.grounded);
        outing.Walk("Right", () => Current.Hero!.Position.X > 11);
        outing.Game.Until(() => Owner.currentCombo == 0, seconds: 30);
        return Clock.Now - began;
    }

    /// <summary>
    /// Returns the hero's height at the top of a bounce, taken when his upward speed first turns
    /// negative.
    /// </summary>
    private static double BounceHeight(ItemType item)
    {
        var outing = new Outing("  W        W", item);
        outing.Bounce(1);
        outing.Game.Until(() => Current.Hero!._rigidbody.VelocityY < 0);
        return Current.Hero!.Position.Y;
    }
}
