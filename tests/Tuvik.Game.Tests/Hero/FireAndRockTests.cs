/*
 * Tests the two charges, the fire ball that flies ahead and the uppercut that rises, along with
 * the ring and the waves that upgrades add to the fire form. A Trial sets up the ground, the
 * enemies and the upgrades, Lift places the hero, and Play runs a script of steps and held
 * buttons. Many theories run both forms through one body, with the target set along the line of
 * the charge. Tests that switch in mid-charge fetch the ring from the manager or look at the new
 * form, because Form no longer means the one that set off.
 */
using Tuvik.Game.Framework;
using Tuvik.Game.Hero.Forms;
using static Tuvik.Game.Framework.God.Tuviks;
using static Tuvik.Game.Framework.Saves.GameSaveData;
using static Tuvik.Game.Hero.Movement.Acrobat;
using static Tuvik.Game.Tests.Hero.Trial;

namespace Tuvik.Game.Tests.Hero;

public class FireAndRockTests
{
    /// <summary>
    /// The closing comma is needed because Dummy puts this text among other properties of the
    /// enemy.
    /// </summary>
    private const string Fire = "_damageType: Spike, damageElement: Fire,";

    /// <summary>
    /// This looks only at the form in use, so it is false for a charge that runs on after a switch.
    /// </summary>
    private static bool Charging => Form is FireTuvikController { isUsingFireBall: true } or RockTuvikController { isUsingUpercut: true };

    /// <summary>
    /// A script that ends in an empty step lets go of Dash and gets the short charge: 3 instead of
    /// 7.5 for the fire ball, 1.8 instead of 3.6 for the uppercut. Uppercut_TRock lengthens the
    /// held one to 5.1.
    /// </summary>
    [Theory]
    [InlineData(FireTuvik, "1 Dash, 1", 3, 0)]
    [InlineData(FireTuvik, "2 Dash Left", -7.5f, 0)]
    [InlineData(RockTuvik, "1 Dash, 1", 0, 1.8f)]
    [InlineData(RockTuvik, "2 Dash", 0, 3.6f)]
    [InlineData(RockTuvik, "2 Dash", 0, 5.1f, UpgradeTye.Uppercut_TRock)]
    public void A_charge_lasts_with_the_button_stops_dead_and_comes_once_a_flight(
        God.Tuviks form, string inputs, float x, float y, params UpgradeTye[] upgrades)
    {
        var trial = new Trial(form, upgrades: upgrades);
        // The fire ball flies the way the hero faces and cannot turn, so he is turned before he is
        // lifted.
        Form.Face(x);
        var start = new Vector2(20, 10);
        trial.Lift(start.X, start.Y);

        trial.Play(inputs).Until(() => !Form.InSecondAbility);
        Assert.True(Vector2.Distance(start + new Vector2(x, y), Form.Position) < 0.3f);
        Assert.Equal(default, Velocity);

        // The empty step makes the next Dash a new press, which must still start nothing in the
        // same flight.
        trial.Play("1, 1 Dash");
        Assert.False(Form.InSecondAbility);
        trial.AssertFree();
    }

    [Fact]
    public void A_blow_that_comes_with_a_stomp_throws_the_fire_ball_back_the_way_it_came()
    {
        var trial = new Trial(FireTuvik).Lift(20, 10).Play("1 Dash, 12 Dash");
        Assert.True(Form.InSecondAbility && Velocity.X > 0);

        // The blow comes from 19, behind a hero who flies to the right from 20. Being pushed away
        // from it would speed him up, so moving left shows that the recoil goes against the
        // flight.
        Form.Damage(new Vector2(19, 10), 1, null);
        trial.Play("1 Stomp");

        Assert.True(Form.isRecoiling && Velocity.X < 0);
    }

    [Fact]
    public void The_fire_ball_cannot_turn_and_the_uppercut_steers()
    {
        var trial = new Trial(FireTuvik).Lift(20, 10).Play("1 Dash, 20 Dash Left");
        Assert.True(Form._isFacingRight && Velocity.X > 0);

        // Dash is let go for a step, since it was still held from the fire ball and the uppercut
        // needs a new press.
        trial.Switch(RockTuvik).Lift(20, 10).Play("1, 20 Dash Left");
        Assert.True(!Form._isFacingRight && Velocity is { X: < -6, Y: > 10 });
    }

    [Theory]
    [InlineData(FireTuvik)]
    [InlineData(RockTuvik)]
    public void A_wall_or_a_ceiling_ends_a_charge_at_once(God.Tuviks form)
    {
        // Column 20 and row 10 are the last free ones, so either charge meets solid ground almost
        // at once while the button is still held.
        var trial = new Trial(form, (x, y) => x > 20 || y > 10).Lift(20, 9.5f).Play("14 Dash");

        Assert.Equal(TuvikState.Moving, State);
        trial.AssertFree();
    }

    [Theory]
    [InlineData(FireTuvik, 1, 0)]
    [InlineData(RockTuvik, 0, 1)]
    public void A_charge_goes_through_enemies_and_blocks_and_each_hit_renews_it(God.Tuviks form, int x, int y)
    {
        var trial = new Trial(form, objects: $"[{Dummy(20 + 3 * x, 5 + 3 * y)}]").Lift(20, 5);
        // The centre of the crate lies 5.5 from the start along the charge, behind the enemy at 3,
        // so both are met in turn.
        var block = Crate.At(19.5f + 5.5f * x, 5 + 5 * y);

        trial.Play("2 Dash").Until(() => !Form.InSecondAbility);

        Assert.Equal((1, 2, false), (trial.Hits, Hearts, block.Exists()));
        // Without a hit a held charge covers 7.5 or 3.6. Passing 9 or 5.5 shows that the hits
        // renewed it.
        Assert.True(Vector2.Distance(Form.Position, new Vector2(20, 5)) > (form == FireTuvik ? 9 : 5.5f));
        Assert.False(Form.usedSecondHability);
    }

    /// <summary>
    /// Plain spikes cost a heart and take no hit, while SpikeTemp takes the hit and still costs a
    /// heart. The fire ball is proof against the fire element, and against projectiles only with
    /// DashInvulnerable_TFire. The uppercut needs Uppercut_TRock to be proof against either kind of
    /// spike tried here.
    /// </summary>
    [Theory]
    [InlineData(FireTuvik, "_damageType: Spike,", 0, 1)]
    [InlineData(FireTuvik, Fire, 0, 2)]
    [InlineData(FireTuvik, "_damageType: Spike, projectile: true,", 0, 1)]
    [InlineData(FireTuvik, "_damageType: Spike, projectile: true,", 0, 2, UpgradeTye.DashInvulnerable_TFire)]
    [InlineData(FireTuvik, "_damageType: Spike,", 0, 1, UpgradeTye.DashInvulnerable_TFire)]
    [InlineData(FireTuvik, "_damageType: SpikeTemp,", 1, 1)]
    [InlineData(FireTuvik, "_damageType: SpikeTemp, damageElement: Fire,", 1, 2)]
    [InlineData(FireTuvik, "_damageType: NoDamage,", 1, 2)]
    [InlineData(RockTuvik, Fire, 0, 1)]
    [InlineData(RockTuvik, Fire, 0, 2, UpgradeTye.Uppercut_TRock)]
    [InlineData(RockTuvik, "_damageType: SpikeTemp,", 1, 1)]
    [InlineData(RockTuvik, "_damageType: SpikeTemp,", 1, 2, UpgradeTye.Uppercut_TRock)]
    public void Spikes_hurt_through_a_charge_unless_it_is_proof_against_them_and_a_lost_heart_ends_only_the_fire_ball(
        God.Tuviks form, string enemy, int hits, int hearts, params UpgradeTye[] upgrades)
    {
        var dummy = form == FireTuvik ? Dummy(22, 5, enemy) : Dummy(20, 7, enemy);
        var trial = new Trial(form, objects: $"[{dummy}]", upgrades: upgrades).Lift(20, 5).Play("18 Dash");

        // Dash is still held at this point, so the uppercut must be running in each case, but the
        // fire ball only if both hearts are left.
        Assert.Equal((hits, hearts, form == RockTuvik || hearts == 2), (trial.Hits, Hearts, Charging));
    }

    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 2, true)]
    public void A_blow_that_a_shield_takes_lets_the_fire_ball_fly_on(bool shielded, int hearts, bool flies)
    {
        var trial = new Trial(FireTuvik).Lift(10, 10).Play("12 Dash");
        // The shield is raised in mid-flight, so only the blow that follows can tell the two cases
        // apart.
        Current.Manager!.arenaShield.SetActive(shielded);

        Form.Damage(new Vector2(20, 10), 1, null);
        trial.Play("6 Dash");

        Assert.Equal((hearts, flies, flies), (Hearts, Charging, Velocity.X > 10));
        trial.Until(() => !Charging).AssertFree();
    }

    [Fact]
    public void A_form_switch_leaves_the_fire_ring_burning_until_it_burns_out()
    {
        var trial = new Trial(FireTuvik, upgrades: UpgradeTye.DashFireRound_TFire).Lift(20, 5).Play("3 Dash");
        var ring = Current.Manager!._fireTuvik.fireTuvikDashRoundFire;

        trial.Switch(BaseTuvik).Play("2");
        Assert.True(ring.IsActiveSelf);

        trial.Play("40");
        Assert.False(ring.IsActiveSelf);
    }

    /// <summary>
    /// The fire form is not proof against fire by itself: 70 steps after the switch the enemy costs
    /// a heart, while 40 steps after it the protection from the dash still holds. The wait is spent
    /// in the base form, so the time has to run on there.
    /// </summary>
    [Theory]
    [InlineData(40, 2)]
    [InlineData(70, 1)]
    public void Fire_is_harmless_for_a_second_after_a_dash_even_one_cut_short_by_a_switch(int ticks, int hearts)
    {
        var trial = new Trial(FireTuvik, objects: $"[{Dummy(40, 0, Fire)}]").Lift(10, 5).Play("12 Dash");

        trial.Switch(BaseTuvik).Play($"{ticks}").Switch(FireTuvik).Lift(40, 0).Play("2");

        Assert.Equal(hearts, Hearts);
    }

    /// <summary>
    /// The enemy stands 1.4 behind the start and the dash leads away from it, so only the ring can
    /// reach it.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("_damageType: Spike, destroyOnSpike: true,", 1)]
    [InlineData("_damageType: Spike,", 0)]
    [InlineData("projectile: true,", 0)]
    public void The_fire_ring_hits_what_is_around_the_start_of_a_dash(string enemy, int hits)
    {
        var trial = new Trial(FireTuvik, objects: $"[{Dummy(18.6f, 5, enemy)}]", upgrades: UpgradeTye.DashFireRound_TFire);

        trial.Lift(20, 5).Play("40 Dash");

        Assert.Equal(hits, trial.Hits);
        Assert.False(Current.Manager!._fireTuvik.fireTuvikDashRoundFire.IsActiveSelf);
    }

    /// <summary>
    /// Each stomp sends one wave each way, so the enemies on either side lose 2 in two stomps. The
    /// third stands behind the wall at 17 and must lose nothing.
    /// </summary>
    [Fact]
    public void A_fire_stomp_sends_waves_both_ways_as_far_as_the_walls()
    {
        var enemies = $"[{Dummy(6, 0)}, {Dummy(15, 0)}, {Dummy(20, 0)}]";
        var trial = new Trial(FireTuvik, (x, y) => x == 17 && y == 0, enemies, UpgradeTye.StompExplosion_TFire);

        trial.Lift(StartX, 3).Play("1 Stomp, 100, 1 Stomp, 100");

        // Subtracting from the starting life turns what is left into the damage taken.
        Assert.Equal([2, 2, 0], trial.Game.Stage.FindAll<Game.Enemies.BaseEnemy>().Select(enemy => DummyLife - enemy.life));
        Assert.Null(trial.Game.Stage.Find("StompExplosion"));
    }

    [Fact]
    public void A_wave_over_a_practice_flyer_counts_no_hit()
    {
        var trial = new Trial(FireTuvik, null, "[{ use: PracticeFlyer, at: [15, 0] }]", UpgradeTye.StompExplosion_TFire);

        trial.Lift(StartX, 3).Play("1 Stomp, 60");

        Assert.Equal(0, Current.Manager!.currentCombo);
    }

    [Fact]
    public void An_uppercut_that_runs_on_after_a_switch_leaves_the_new_form_the_weight_of_the_area_it_is_in()
    {
        var trial = new Trial(RockTuvik).Lift(20, 5).Play("12 Dash");
        Assert.True(Form.InSecondAbility && Velocity.Y > 10);

        trial.Switch(BaseTuvik);
        // The area is entered while the uppercut is still running. Its end must not bring back the
        // weight from before, or the fall would go past the area's limit of 3.
        Form.EnterInAntiGravity(gravity: 0.25f, fallSpeed: 3);
        trial.Play("60");

        Assert.Equal(Form.initialGravityScale, Form._rigidbody.gravityScale);
        Assert.Equal(-3, Velocity.Y, 0.2f);
    }

    [Fact]
    public void An_uppercut_caught_by_sand_or_a_sticky_wall_gives_running_back()
    {
        var trial = new Trial(RockTuvik, objects: $"[{TerrainTests.Sand}]").Lift(40, 3).Play("1 Dash");
        trial.Until(() => State == TuvikState.QuickSand).Play("30 Left");
        Assert.True(Form.canApplyVelocity && Velocity.X < 0);

        trial.Lift(20, 3).Play("1, 10 Dash");
        // The wall is entered and left by hand, with time between for the uppercut to end while he
        // sticks to it.
        Form.StickyWallEnter(vertical: true, default);
        trial.Play("30");
        Form.StickyWallExit(vertical: true);
        trial.AssertFree();
    }

    /// <summary>
    /// Both cases hold Dash for 18 steps, so the speeds are compared at the same moment of the
    /// rise. Only the weight at the start counts: entering the area 12 steps in changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_antigravity_area_slows_an_uppercut_only_if_it_was_in_one_as_it_set_off(bool before, bool slowed)
    {
        var trial = new Trial(RockTuvik).Lift(20, 5);
        if (before)
        {
            Form.EnterInAntiGravity(gravity: 0.35f, fallSpeed: 3);
        }

        trial.Play("12 Dash");
        if (!before)
        {
            Form.EnterInAntiGravity(gravity: 0.35f, fallSpeed: 3);
        }

        trial.Play("6 Dash");

        Assert.True(Charging);
        Assert.Equal(slowed, Velocity.Y < 8);
    }

    [Fact]
    public void A_stomp_ends_the_uppercut_and_falls_on_with_all_of_its_speed()
    {
        var trial = new Trial(RockTuvik).Lift(20, 10).Play("1 Dash, 12 Dash Left");
        var steered = Velocity.X;

        trial.Play("1 Stomp");

        Assert.False(Charging);
        // The sideways speed must be exactly the steered one, and a single step has to turn the
        // rise into a fall faster than maxFallSpeed.
        Assert.True(Velocity.X == steered && Velocity.Y < -Form.maxFallSpeed);
        trial.AssertFree();
    }
}
