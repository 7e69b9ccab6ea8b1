/*
 * Tests the leaf form's glide and its upgrade's extra jump by playing scripted buttons through a
 * Trial, then reading the hero's state, speed and sounds. A script entry such as "10 Jump" holds
 * that button for ten steps, and a bare number holds nothing. Successive plays in a test continue
 * one flight, so an assertion depends on the steps played before it.
 */
using Tuvik.Game.Framework;
using static Tuvik.Game.Framework.God.Tuviks;
using static Tuvik.Game.Framework.Saves.GameSaveData;
using static Tuvik.Game.Hero.Movement.Acrobat;
using static Tuvik.Game.Tests.Hero.Trial;

namespace Tuvik.Game.Tests.Hero;

public class LeafTests
{
    private const string Flight = "event:/SFX/Tuvik/TuvikLeaf/LeafFlight";

    [Fact]
    public void The_glide_waits_for_the_fall_rises_in_wind_and_ends_with_the_button()
    {
        var trial = new Trial(LeafTuvik, upgrades: UpgradeTye.ComboFallsSlower_TLeaf).Play("10 Jump, 10 Jump Dash");
        Assert.False(Form.isGliding);

        trial.Play("40 Dash");
        Assert.Equal(-1.9f, Velocity.Y, 0.1f);
        Assert.Equal((0.25f, true), (Form.ComboLossRate, Sounds.Current.IsLooping(Flight)));

        Form.inTheWind = true;
        trial.Play("50 Dash");
        Assert.True(Velocity.Y > 8);

        // With no button held the glide ends: the loss rate goes back from 0.25 to 1 and the
        // looping sound stops.
        trial.Play("2");
        Assert.Equal((1, false), (Form.ComboLossRate, Sounds.Current.IsLooping(Flight)));
        trial.AssertFree();
    }

    [Fact]
    public void A_jump_or_a_stomp_only_interrupts_a_glide_the_stomp_for_two_steps()
    {
        var trial = new Trial(LeafTuvik).Lift(20, 15).Play("10 Dash, 5 Dash Jump");
        Assert.True(!Form.isGliding && Velocity.Y > 7);

        // The stomp step and the one after it leave him stomping. The glide resumes on the next
        // step without a new press, because Dash stays down throughout.
        trial.Play("30 Dash, 1 Dash Stomp, 1 Dash");
        Assert.True(Velocity.Y <= -16 && Form.stomped && !Form.isGliding);

        trial.Play("1 Dash");
        Assert.True(Form.isGliding && !Form.stomped);

        trial.Play("30 Dash");
        Assert.True(Form.isGliding && !Form.stomped && Velocity.Y > -2.5f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_upgrade_adds_one_jump_to_each_flight(bool bought, int airJumps)
    {
        var trial = new Trial(LeafTuvik, upgrades: bought ? [UpgradeTye.UpBeforeFall_TLeaf] : []);

        for (var flight = 0; flight < 2; flight++)
        {
            // One press leaves the ground and three more follow in the air, so some go unanswered.
            // The second flight shows that landing restores the allowance: two flights with 2 air
            // jumps give 4 sounds.
            trial.Play("10 Jump, 1, 5 Jump, 1, 5 Jump, 1, 5 Jump, 1").Land().Play("2");
        }

        Assert.Equal(2 * airJumps, Sounds.Current.TimesPlayed("event:/SFX/Tuvik/TuvikBasic/DoubleJump"));
    }

    [Fact]
    public void An_area_that_leaves_him_lighter_than_a_glide_ends_it_with_the_areas_weight()
    {
        var trial = new Trial(LeafTuvik).Lift(20, 20).Play("10 Dash, 20 Dash");
        Assert.True(Form.isGliding);

        Form.EnterInAntiGravity(gravity: 0.1f, fallSpeed: 3);
        trial.Play("2 Dash");

        Assert.False(Form.isGliding);
        Assert.Equal(Form.initialGravityScale, Form._rigidbody.gravityScale);
    }

    [Fact]
    public void The_upgrades_extra_jump_answers_in_quicksand_too()
    {
        var trial = new Trial(LeafTuvik, objects: $"[{TerrainTests.Sand}]", upgrades: UpgradeTye.UpBeforeFall_TLeaf);
        // Uses up the double jump before he reaches the sand.
        trial.Lift(40, 12).Play("1 Jump, 1");
        Assert.True(Form.doubleJumped);

        trial.Until(() => State == TuvikState.QuickSand).Play("10, 1 Jump");

        Assert.True(Velocity.Y > Form._tuvikVariables.dobleJumpForce - 1);
    }

    [Fact]
    public void A_glide_after_a_double_jump_that_the_watcher_has_not_seen_begins_twice()
    {
        var trial = new Trial(LeafTuvik).Play("10 Jump, 1, 8 Jump, 1").Until(() => Velocity.Y < 0);

        trial.Play("10 Dash");

        Assert.True(Form.isGliding);
        // One press of Dash starts the flight sound twice in this case, and the count holds that
        // behaviour in place.
        Assert.Equal(2, Sounds.Current.TimesPlayed(Flight));
    }
}
