/*
 * Tests the dive of the electric form and the teleport of the evil form, with the sensors that
 * choose their targets. Each test builds a Trial, puts the hero in the air with Lift and plays a
 * script such as "1 Dash, 5 Dash Left", in which each part is a number of steps and the buttons
 * held in them. Form, Velocity, State and Hearts are static and describe the hero in play, also
 * after a switch. AssertFree closes many tests, to show that a move has given control back.
 */
using Tuvik.Game.Framework;
using Tuvik.Game.Hero.Forms;
using Tuvik.Game.Hero.Targeting;
using static Tuvik.Game.Framework.God.Tuviks;
using static Tuvik.Game.Framework.Saves.GameSaveData;
using static Tuvik.Game.Hero.Movement.Acrobat;
using static Tuvik.Game.Tests.Hero.Trial;

namespace Tuvik.Game.Tests.Hero;

public class EletricAndEvilTests
{
    /// <summary>
    /// It hangs just ahead of and above (20, 10), the point from which the sling test lifts off.
    /// </summary>
    private const string Anchor = "{ use: EletricAnchor, name: Anchor, at: [21.5, 10.5] }";

    /// <summary>
    /// The cast holds only while the electric or evil form is in use, so read this before switching
    /// to another.
    /// </summary>
    private static HomingTuvik Homing => (HomingTuvik)Form;

    /// <summary>
    /// Left is held in all three cases, but only the one with EnergyRange_TEletric turns the dive
    /// round. The case with Invulnerability_TEletric dives faster and flatter, at 17.5 across to 10
    /// down.
    /// </summary>
    [Theory]
    [InlineData(11, -11)]
    [InlineData(17.5f, -10, UpgradeTye.Invulnerability_TEletric)]
    [InlineData(-11, -11, UpgradeTye.EnergyRange_TEletric)]
    public void The_dive_lasts_while_the_button_is_held_and_can_be_repeated(float x, float y, params UpgradeTye[] upgrades)
    {
        var trial = new Trial(EletricTuvik, upgrades: upgrades).Lift(20, 15).Play("1 Dash, 5 Dash Left");
        Assert.Equal(new Vector2(x, y), Velocity);

        trial.Play("2");
        Assert.Equal(TuvikState.Moving, State);

        // The second dive starts in the same flight, without a landing. After Land the same button
        // must give a plain dash instead.
        trial.Play("2 Dash");
        Assert.True(Form.InSecondAbility);
        trial.Land().Play("2 Dash");
        Assert.False(Form.InSecondAbility);
        trial.AssertFree();
    }

    /// <summary>
    /// The dive falls as fast as it moves on, so from (20, 10) it follows x + y = 30. The enemies
    /// at (25, 4.5) and (23, 6) lie within a unit of that sum and are struck, (26, 9) is well off
    /// it, and the spiked one is left alone though it is near.
    /// </summary>
    [Theory]
    [InlineData(25, 4.5f, "", 1)]
    [InlineData(23, 6, "", 1)]
    [InlineData(26, 9, "", 0)]
    [InlineData(23, 5, "_damageType: Spike,", 0)]
    public void The_dive_darts_at_an_enemy_in_its_path(float x, float y, string enemy, int hits)
    {
        var trial = new Trial(EletricTuvik, objects: $"[{Dummy(x, y, enemy)}]").Lift(20, 10);

        trial.Play("2 Dash").Until(() => !Form.InSecondAbility);

        // A hit must also throw the hero upward, so the speed is compared along with the count.
        Assert.Equal((hits, hits == 1), (trial.Hits, Velocity.Y > 10));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blow_or_a_stomp_leaves_the_dive_going(bool stomp)
    {
        var trial = new Trial(EletricTuvik).Lift(20, 15).Play("1 Dash, 3 Dash");

        if (stomp)
        {
            trial.Play("1 Dash Stomp");
        }
        else
        {
            Form.Damage(new Vector2(25, 15), 1, null);
        }

        trial.Play("3 Dash");
        Assert.Equal(new Vector2(11, -11), Velocity);
        trial.Play("2");
        // Letting go has to clear the stomp and the field as well, or they would outlast the dive
        // that carried them.
        Assert.False(Form.stomped || Homing.eletricField);
        trial.AssertFree();
    }

    [Fact]
    public void After_a_dive_ends_in_a_bounce_or_on_a_vine_a_ground_dash_still_gives_running_back()
    {
        var trial = new Trial(EletricTuvik, objects: $"[{Dummy(12, 1)}, {TerrainTests.Vine}]");

        trial.Lift(10, 3).Play("1 Dash").Until(() => trial.Hits == 1).Play("60 Right").Land().Play("2, 1 Dash, 30").AssertFree();

        trial.Lift(22, 12).Play("3 Dash, 1").Until(() => State == TuvikState.VineSliding);
        trial.Land().Play("2, 1 Dash, 30").AssertFree();
    }

    /// <summary>
    /// The predicate fills the columns left of 5 with wall, and 5.36 puts the hero against it. The
    /// bounce comes with hasDamage false: the base form counts nothing and still rises after the
    /// stomp, while the other two count one and do not.
    /// </summary>
    [Theory]
    [InlineData(EletricTuvik, 1, false)]
    [InlineData(EvilTuvik, 1, false)]
    [InlineData(BaseTuvik, 0, true)]
    public void Off_a_wall_the_electric_and_evil_forms_count_a_hit_that_did_no_harm_and_a_stomp_after_it_throws_them_up_no_higher(
        God.Tuviks form, int combo, bool rises)
    {
        var trial = new Trial(form, (x, _) => x < 5).Lift(5.36f, 10).Play("3 Left");
        Assert.Equal(TuvikState.WallSliding, State);

        Form.EnemyJump(Form.Position + new Vector2(-0.5f, 0), 0.8f, enemyHp: 1, hasDamage: false, bullboss: false);
        Assert.Equal(combo, Current.Manager!.currentCombo);

        trial.Play("2 Stomp");
        Assert.Equal(rises, Velocity.Y > 0);
    }

    [Fact]
    public void An_anchor_slings_the_hero_up_and_onward_but_not_into_a_ceiling_or_once_it_is_gone()
    {
        var trial = new Trial(EletricTuvik, objects: $"[{Anchor}]").Lift(20, 10).Play("7, 30 Dash");
        Assert.True(Form.Position is { X: > 23, Y: > 14 });

        // The crates hang from 12 upward across the way of the sling. They break under a dash, so
        // their survival shows that the hero stopped below them and did not strike them.
        Crate[] roof = [.. Enumerable.Range(20, 6).Select(x => Crate.At(x, 12))];
        trial.Lift(20, 10).Play("7, 1 Dash").Until(() => !Form.InSecondAbility);
        Assert.InRange(Form.Position.Y, 10.5f, 11.15f);

        trial.Lift(20, 10).Play("7");
        // The anchor goes after the same seven steps that led to the earlier slings, so a target
        // found in them is no longer there when Dash is pressed, and an ordinary dive follows.
        trial.Game.Stage.Find("Anchor")!.Destroy();
        trial.Play("3 Dash");
        Assert.True(Velocity.Y < 0 && roof.All(block => block.Exists()));
    }

    [Theory]
    [InlineData(EletricTuvik, true, 2)]
    [InlineData(EletricTuvik, false, 1)]
    [InlineData(EvilTuvik, false, 2)]
    public void Electric_enemies_spare_the_dive_and_the_evil_form(God.Tuviks form, bool diving, int hearts)
    {
        var trial = new Trial(form, objects: $"[{Dummy(20.5f, 8.5f, "_damageType: Spike, damageElement: Eletric,")}]");

        trial.Lift(20, 10).Play(diving ? "20 Dash" : "20");

        Assert.Equal(hearts, Hearts);
    }

    [Fact]
    public void The_unlock_trigger_answers_only_the_hero_and_the_form_stays_unlocked()
    {
        var trial = new Trial(objects: "[{ use: UnlockEletricTuvik, at: [14, 0.5], layer: Prop }]");

        trial.Lift(14, 1.2f);
        Assert.False(Current.Save.TuvikIsUnlocked(EletricTuvik));

        trial.Land();
        // The check comes after this load, so an unlock that does not survive it fails the test.
        Current.Save.LoadDictionaryStrings();
        Assert.True(Current.Save.TuvikIsUnlocked(EletricTuvik));
    }

    /// <summary>
    /// With room to spare the teleport rises 2.5, from 10 to 12.5. Under a lower ceiling it ends
    /// 0.9 below: at 11.1 for row 12 and at 10.1 for row 11.
    /// </summary>
    [Theory]
    [InlineData(20, 12.5f)]
    [InlineData(12, 11.1f)]
    [InlineData(11, 10.1f)]
    public void With_no_target_the_teleport_goes_up_as_far_as_there_is_room_once_a_flight(int ceiling, float height)
    {
        var trial = new Trial(EvilTuvik, (_, y) => y >= ceiling).Lift(20, 10).Play("1 Dash, 5");
        // The blow lands in the middle of the teleport and must cost no heart.
        Form.Damage(default, 1, null);

        trial.Play("15");
        Assert.Equal(height, Form.Position.Y, 0.06f);
        Assert.Equal(2, Hearts);

        trial.Until(() => !Form.InSecondAbility).Play("1 Dash");
        Assert.False(Form.InSecondAbility);
        trial.AssertFree();
    }

    [Fact]
    public void A_teleport_keeps_a_stomp_and_its_upward_hang_outlasts_a_bounce()
    {
        var trial = new Trial(EvilTuvik).Lift(20, 10).Play("8, 1 Stomp, 1 Dash");
        Assert.True(Form.InSecondAbility && Form.stomped);

        trial.Play("15");
        Form.EnemyJump(Form.Position, 0.8f, enemyHp: 1, hasDamage: false, bullboss: false);
        trial.Play("10");
        // Ten steps after the bounce the protection still holds, and fifteen later it must be
        // over.
        Assert.True(Form.invulnerable && Homing.eletricField);

        trial.Play("15");
        Assert.False(Form.invulnerable || Homing.eletricField);
    }

    [Fact]
    public void The_evil_sensor_remembers_its_target_through_a_form_switch()
    {
        var trial = new Trial(EvilTuvik, objects: $"[{Dummy(23, 11)}]").Lift(20, 10).Play("2");

        trial.Switch(BaseTuvik).Play("1");
        // The enemy moves from 23 to 33 while another form is in use. Ending beyond 30 shows that
        // the teleport went after the remembered target and not straight up.
        trial.Enemy.Position += new Vector2(10, 0);
        trial.Switch(EvilTuvik).Play("1, 1 Dash, 20");

        Assert.True(Form.Position.X > 30);
    }

    /// <summary>
    /// The enemy behind is nearer, at 2 against about 3.2, so the distance alone would choose the
    /// wrong one.
    /// </summary>
    [Fact]
    public void The_teleport_strikes_from_any_side_prefers_the_front_and_is_ready_again()
    {
        var trial = new Trial(EvilTuvik, objects: $"[{Dummy(23, 11)}, {Dummy(18, 10)}]").Lift(20, 10).Play("2, 1 Dash");

        trial.Until(() => trial.Hits == 1).Play("3");

        Assert.True(Velocity.Y > 10 && !Form.usedSecondHability && !Form.invulnerable && Form.canApplyVelocity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_target_that_has_left_the_sensor_or_died_turns_the_teleport_upward(bool left)
    {
        var trial = new Trial(EvilTuvik, objects: $"[{Dummy(23, 10)}]").Lift(20, 10).Play("2");
        trial.Enemy.Position += new Vector2(left ? 10 : 0, 0);

        trial.Play("1, 1 Dash");
        // In the other case the enemy dies only after the teleport has begun, so the loss has to
        // be noticed on the way.
        trial.Enemy.Damage(left ? 0 : DummyLife);
        trial.Play("15");

        Assert.True(Form.Position is { X: 20, Y: > 12 });
    }

    [Fact]
    public void A_teleport_blocked_close_by_never_ends_behind_its_start()
    {
        var trial = new Trial(EvilTuvik, objects: $"[{Dummy(23.9f, 10)}]").Lift(20, 10).Play("2, 1 Dash");
        // The crate appears after the button is pressed, with its near side at 20.4, so there is
        // almost no way forward.
        Crate.At(20.4f, 9.5f);

        trial.Play("15");

        Assert.InRange(Form.Position.X, 20, 20.1f);
    }

    [Fact]
    public void A_teleport_that_outlives_a_switch_moves_and_turns_the_new_form()
    {
        var trial = new Trial(EvilTuvik, objects: $"[{Dummy(17, 10, "_damageType: Object,")}]").Lift(20, 10).Play("2, 2 Dash");

        trial.Switch(FireTuvik).Play("12");

        Assert.True(Form.Position.X < 17.5f && !Form._isFacingRight);
        trial.AssertFree();
    }

    [Fact]
    public void A_target_that_loses_its_place_takes_the_one_found_before_it_along_until_the_next_check()
    {
        var trial = new Trial(EletricTuvik, objects: $"[{Dummy(22, 10.5f)}, {Dummy(22.5f, 8)}]").Lift(20, 10).Play("3");
        var sensor = trial.Game.Find<EletricTargetTrigger>();
        Assert.Equal(new Vector2(22.5f, 8), sensor.target?.Position);
        trial.Play("5");

        // Risen above the first enemy, the hero has it nearer, and the target is out of reach.
        (Form.Position, Form._rigidbody.Velocity, Form._rigidbody.gravityScale) = (new Vector2(20, 11.5f), default, 0);
        // At (20, 11.5) the first enemy is about 2.2 away and the second 4.3. Still the target is
        // empty for now, and the first enemy takes its place only within the next six steps.
        trial.Play("1");
        Assert.Null(sensor.target);

        trial.Play("6");
        Assert.Equal(new Vector2(22, 10.5f), sensor.target?.Position);
    }
}
