/*
 * Tests the moves that the forms share: jumps, dashes, stomps, wall slides and the forgiving
 * timing around them. A Trial runs scripted button steps on a given ground, Lift places the hero,
 * and Until plays on until a condition holds. The buttons of the last step stay down during Until,
 * so a press carries on into the wait. Crates record the contact codes they are sent, which shows
 * what the world hears of a move.
 */
using Tuvik.Game.Framework;
using Tuvik.Game.World;
using static Tuvik.Game.Framework.God.Tuviks;
using static Tuvik.Game.Framework.Saves.GameSaveData;
using static Tuvik.Game.Hero.Movement.Acrobat;
using static Tuvik.Game.Tests.Hero.Trial;

namespace Tuvik.Game.Tests.Hero;

public class MoveTests
{
    /// <summary>
    /// Solid at every height, with its face at x = 5, so a slide or climb never runs out of wall.
    /// </summary>
    private static bool LeftWall(int x, int y) => x < 5;

    [Theory]
    [InlineData(3, false)]
    [InlineData(9, true)]
    public void A_jump_just_past_a_ledge_is_still_a_ground_jump(int ticksLate, bool spendsDoubleJump)
    {
        // Right stays held until he runs off the ledge, so the late steps are counted from the
        // first one in the air.
        var trial = new Trial(ground: (x, y) => x < 5 && y < 6).Lift(3, 6).Play("3 Right").Until(() => !Form.grounded);

        trial.Play($"{ticksLate} Right, 1 Right Jump");

        Assert.True(Velocity.Y > 9);
        // Both presses lift him; only the spent double jump tells a ground jump from one in the
        // air.
        Assert.Equal(spendsDoubleJump, Form.doubleJumped);
    }

    [Fact]
    public void A_stomp_onto_the_very_brink_of_a_ledge_lands()
    {
        // The ledge ends at x = 5, so his centre is 0.33 beyond it. A miss would take him down to
        // the floor at 0.
        new Trial(ground: (x, y) => x < 5 && y < 6).Lift(5.33f, 10).Play("15, 1 Stomp, 40");

        Assert.Equal(6, Form.Position.Y, 0.05f);
        Assert.True(Form.grounded);
        Assert.False(Form.stomped);
    }

    [Theory]
    [InlineData("Jump", 0.8f, true)]
    [InlineData("Jump", 3f, false)]
    [InlineData("Dash", 0.4f, true)]
    [InlineData("Dash", 1.5f, false)]
    public void A_press_just_before_landing_fires_on_landing(string button, float height, bool fires)
    {
        // Spends the double jump at the start, so that a later Jump cannot be answered in the air.
        var trial = new Trial().Lift(StartX, 8).Play("1 Jump, 1").Until(() => Form.Position.Y < height);

        // The button stays down from the early press until after the landing. A press made too
        // high therefore does not count as a new one on the ground, and he stays there.
        trial.Play($"1 {button}").Until(() => Form.Position.Y < 0.01f || Velocity.Y > 0).Play($"3 {button}");

        Assert.Equal(fires, Form.Position.Y > 0.1f);
    }

    [Fact]
    public void A_tap_between_two_ticks_counts_and_a_held_button_acts_once()
    {
        var trial = new Trial();
        // Pressed and released before any tick runs, so the tap must be remembered for the next
        // one.
        trial.Game.Hold("Jump");
        trial.Game.Release("Jump");
        Assert.True(trial.Play("5").Peak > 0.5f);

        trial.Land().Play("200 Jump Dash");
        // One jump from the tap and one from 200 held steps: holding on through the landing does
        // not jump again.
        Assert.Equal(2, Sounds.Current.TimesPlayed("event:/SFX/Tuvik/TuvikBasic/Jump"));
        Assert.Equal(0, Sounds.Current.TimesPlayed("event:/SFX/Tuvik/TuvikBasic/DoubleJump"));
    }

    [Theory]
    [InlineData("Jump")]
    [InlineData("Dash")]
    public void A_button_held_while_control_comes_back_acts(string button)
    {
        var trial = new Trial();
        Form.canUseController = false;
        // The press falls in the time without control, and the button is not released before
        // control returns.
        trial.Play($"5 {button}");

        Form.canUseController = true;
        trial.Play($"10 {button}");

        Assert.True(trial.Peak > 0.5f || Form.Position.X > StartX + 1, $"stayed at {Form.Position}");
    }

    [Fact]
    public void A_hero_stopped_where_he_stands_has_not_landed_and_jumps_off_the_ground()
    {
        var trial = new Trial();
        var crate = Crate.At(20, 0);
        trial.Lift(20.5f, 3).Land().Play("5");

        Form.StopMoves();
        trial.Play("5, 5 Jump");

        // A single Landing comes from the drop itself; being stopped on the crate must not send
        // another.
        Assert.Equal([ContactCode.Landing], crate.Touches);
        Assert.Equal(1, Sounds.Current.TimesPlayed("event:/SFX/Tuvik/TuvikBasic/Jump"));
        Assert.False(Form.doubleJumped);
    }

    [Fact]
    public void A_wall_is_held_while_pushed_into_and_can_be_climbed()
    {
        var trial = new Trial(ground: LeftWall).Lift(5.5f, 8).Play("30 Left");
        Assert.Equal(TuvikState.WallSliding, State);
        Assert.InRange(Velocity.Y, -5, -1);

        // The one step without Jump makes the second hold a new press, which gives the second leap
        // up the wall.
        trial.Play("28 Left Jump, 1 Left, 28 Left Jump");
        Assert.True(Form.Position.Y > 13);

        trial.Play("1");
        Assert.Equal(TuvikState.Moving, State);
    }

    [Fact]
    public void A_wall_jump_pressed_just_after_turning_away_still_leaves_the_wall()
    {
        // One step to the right takes him off the wall before the jump, which must still count as
        // a wall jump and leave the double jump unspent.
        new Trial(ground: LeftWall).Lift(5.5f, 8).Play("20 Left, 1 Right, 1 Jump");

        Assert.True(Form._isFacingRight && Form.wallJumping && !Form.doubleJumped);
        Assert.True(Velocity is { X: > 7, Y: > 9 });
    }

    [Theory]
    [InlineData("3 Jump")]
    [InlineData("3 Dash")]
    public void A_blow_in_a_leap_off_a_wall_ends_the_leap(string leap)
    {
        var trial = new Trial(ground: LeftWall).Lift(5.5f, 8).Play("20 Left").Play(leap);

        Form.Damage(default, 1, null);

        // The idle steps let the blow pass before he has to run freely again.
        trial.Play("20, 30 Right").AssertFree();
    }

    [Fact]
    public void Only_the_basic_form_waits_for_its_lessons()
    {
        var trial = new Trial(ground: LeftWall);
        Current.Save.stomp = Current.Save.dash = Current.Save.WallDash = false;
        Assert.Equal(0, trial.Play("1 Stomp, 1, 1 Dash, 5").Peak, 0.01f);

        Current.Save.dash = true;
        // The dash is allowed now but WallDash is still off, so the press leaves him sliding.
        trial.Lift(5.5f, 8).Play("20 Left, 3 Left Dash");
        Assert.Equal(TuvikState.WallSliding, State);

        // The same save flags do not hold back another form's wall dash.
        trial.Switch(FireTuvik).Play("5 Left, 1 Left Dash");
        Assert.True(Form.isWalDashing);

        // The wallJump flag does count for this form too: without it he moves past the wall and
        // does not slide.
        Current.Save.wallJump = false;
        trial.Lift(5.5f, 8).Play("20 Left");
        Assert.Equal(TuvikState.Moving, State);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_triple_jump_is_bought_and_comes_once_a_flight(bool bought, int jumps)
    {
        // The extra jump is pressed with Dash and uses the double jump's sound. The second press
        // gets no answer, and the double jump itself stays unspent.
        new Trial(upgrades: bought ? [UpgradeTye.TripleJump_TBasic] : []).Play("15 Jump, 5 Dash, 1, 5 Dash");

        Assert.Equal(jumps, Sounds.Current.TimesPlayed("event:/SFX/Tuvik/TuvikBasic/DoubleJump"));
        Assert.False(Form.doubleJumped);
    }

    [Fact]
    public void Objects_under_the_feet_hear_once_of_each_landing_and_stomp()
    {
        var trial = new Trial();
        var (left, right) = (Crate.At(20, 0), Crate.At(21, 0));

        // At 20.5 he stands on the left crate alone. A stomp from the ground sends Stomp and then
        // Landing when he comes down again.
        trial.Lift(20.5f, 3).Land().Play("5, 1 Stomp, 1").Land();
        // At 21 he straddles both crates, so each of them hears this stomp.
        trial.Lift(21, 4).Play("1 Stomp");
        Assert.True(Velocity.Y <= -16);
        trial.Land();

        Assert.Equal([ContactCode.Landing, ContactCode.Stomp, ContactCode.Landing, ContactCode.Stomp], left.Touches);
        Assert.Equal([ContactCode.Stomp], right.Touches);
    }

    [Fact]
    public void Sand_is_told_of_every_touch_and_a_stomp_drills_through_it()
    {
        var trial = new Trial();
        Crate[] sand = [Crate.At(20, 1, ContactCode.SandTag), Crate.At(20, 2, ContactCode.SandTag)];

        trial.Lift(20.5f, 3).Play("4");
        // Four steps give at least four touches: sand is told again at every step, unlike the
        // crates that hear once.
        Assert.True(sand[1].Touches.Count(code => code == ContactCode.Sand) >= 4);

        trial.Lift(20.5f, 6).Play("1 Stomp").Land();
        Assert.Equal(0, Form.Position.Y, 0.1f);
    }

    [Theory]
    [InlineData(BaseTuvik)]
    [InlineData(FireTuvik)]
    [InlineData(LeafTuvik)]
    [InlineData(RockTuvik)]
    [InlineData(EletricTuvik)]
    [InlineData(EvilTuvik)]
    public void Every_forms_dashes_break_blocks_even_one_he_leans_on(God.Tuviks form)
    {
        var trial = new Trial(form, LeftWall);
        Crate[] blocks = [Crate.At(12, 0), Crate.At(13, 0), Crate.At(8, 8.5f)];

        // Thirty steps bring him up against the first block, so the dash starts while he leans on
        // it and has to go through both.
        trial.Play("30 Right, 1 Right Dash, 20 Right");
        Assert.True(Form.Position.X > 15);
        // Pressed towards the wall, the dash carries him away from it and into the block at 8.
        trial.Lift(5.36f, 8).Play("3 Left, 1 Left Dash, 20");

        // Exactly one Dash for each block: leaning on it or passing through must send nothing
        // more.
        Assert.All(blocks, block => Assert.Equal([ContactCode.Dash], block.Touches));
        trial.AssertFree();
    }
}
