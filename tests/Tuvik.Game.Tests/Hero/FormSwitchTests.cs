/*
 * Tests what passes from one form of the hero to the next and what has to end at a switch. A test
 * brings a move to a chosen point with Lift and Play, calls Switch or the manager's ChangeTuvik,
 * and plays on to see whether the move continues, stops or leaves something behind. Form is read
 * anew after each switch and then means the new form. Anything needed from the old one, such as
 * the uppercut's hitbox, comes from the manager.
 */
using Tuvik.Game.Framework;
using static Tuvik.Game.Framework.God.Tuviks;
using static Tuvik.Game.Framework.Saves.GameSaveData;
using static Tuvik.Game.Hero.Movement.Acrobat;
using static Tuvik.Game.Tests.Hero.Trial;

namespace Tuvik.Game.Tests.Hero;

public class FormSwitchTests
{
    /// <summary>
    /// Solid ground fills the columns left of 5, so a hero lifted to 5.36 is right against the wall
    /// and can slide on it.
    /// </summary>
    private static bool LeftWall(int x, int y) => x < 5;

    [Theory]
    [InlineData(10.5f, 0, "3 Jump", "Jump")]
    [InlineData(10.5f, 0, "4 Dash", "")]
    [InlineData(10.5f, 15, "4 Stomp", "")]
    [InlineData(5.36f, 10, "3 Left, 4 Dash", "")]
    public void A_move_stands_still_for_a_step_at_a_switch_and_then_goes_on(float x, float y, string before, string held)
    {
        new Trial(ground: LeftWall).Lift(x, y).Play(before).Play($"12 {held}");
        // This has to be read before the next Trial is built, because Form then belongs to that
        // one.
        var undisturbed = Form.Position;

        var trial = new Trial(ground: LeftWall).Lift(x, y).Play(before).Switch(LeafTuvik);
        var at = Form.Position;
        trial.Play($"1 {held}");
        var rest = Form.Position;
        // With the step at rest this makes 13 steps against 12 without a switch, so both should
        // end at the same place.
        trial.Play($"12 {held}");

        // Only gravity moves him in the step at rest; then he is where he would have been a step earlier.
        Assert.True(Vector2.Distance(at, rest) < 0.02f, $"moved from {at} to {rest}");
        Assert.True(Vector2.Distance(undisturbed, Form.Position) < 0.1f, $"{Form.Position} instead of {undisturbed}");
        // A Jump held through the switch must not count as a new press, which would spend the
        // second jump.
        Assert.False(Form.doubleJumped);
    }

    /// <summary>
    /// An empty name means that no looping sound is checked for that form.
    /// </summary>
    [Theory]
    [InlineData(FireTuvik, "event:/SFX/Tuvik/TuvikFire/FireDash")]
    [InlineData(LeafTuvik, "event:/SFX/Tuvik/TuvikLeaf/LeafFlight")]
    [InlineData(RockTuvik, "")]
    [InlineData(EletricTuvik, "event:/SFX/Tuvik/TuvikElectric/ElectricJump")]
    [InlineData(EvilTuvik, "")]
    public void A_special_move_cut_short_by_a_switch_or_an_exit_leaves_nothing_behind(God.Tuviks form, string loop)
    {
        // Each cut is a function so that it can run on a fresh trial, as the first would otherwise
        // disturb the second.
        Action<Trial>[] cuts =
        [
            trial => trial.Switch(BaseTuvik).Play("1").Switch(form),
            _ =>
            {
                Current.Manager!.ExitScene();
                Current.Manager.EnterScene(new Vector2(20, 3), isTuvik: false);
            },
        ];
        foreach (var cut in cuts)
        {
            var trial = new Trial(form, LeftWall, $"[{Dummy(40, 0)}]", UpgradeTye.ComboFallsSlower_TLeaf);
            // The leaf form glides instead of using a second ability, so either one counts as the
            // special move having begun.
            trial.Lift(5.36f, 10).Play("3 Left, 3 Dash, 1, 10 Dash").Until(() => Form.InSecondAbility || Form.isGliding);

            cut(trial);
            trial.Play("2");

            Assert.False(Form.InSecondAbility || (loop != "" && Sounds.Current.IsLooping(loop)));
            Assert.Equal(1, Form.ComboLossRate);
            trial.Play("30 Right").AssertFree();
            // Running into the enemy must cost a heart and deal no hit. Anything else would mean
            // that protection or a hitbox from the broken move is still on.
            trial.Lift(39, 0).Play("10 Right");
            Assert.Equal((0, 1), (trial.Hits, Hearts));
        }
    }

    [Fact]
    public void An_uppercut_runs_on_through_a_switch_to_its_own_end_which_leaves_the_hero_hanging_for_a_step()
    {
        var trial = new Trial(RockTuvik).Lift(20, 10).Play("1 Dash, 10 Dash");
        var hitbox = Current.Manager!._rockTuvik.upercutObjectTrigger;

        trial.Switch(BaseTuvik);
        Assert.False(hitbox.IsActiveSelf);

        // The switch has stopped the body, which the rise takes for a ceiling.
        trial.Play("1");
        Assert.True(!Current.Manager._rockTuvik.isUsingUpercut && Velocity == default && !Form.grounded);
        trial.AssertFree();
    }

    /// <summary>
    /// After two steps the uppercut has not yet left the ground of its pause, so the whole rise
    /// happens in the new form. The blow in the second case puts the state back to Moving, and the
    /// rise must come all the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_uppercut_switched_away_from_in_its_pause_sets_off_in_the_new_form_but_breaks_nothing(bool hurt)
    {
        var trial = new Trial(RockTuvik).Lift(20, 5).Play("2 Dash");
        var block = Crate.At(19.5f, 7.2f);
        if (hurt)
        {
            Form.Damage(new Vector2(19, 5), 1, null);
            trial.Play("1 Dash");
            Assert.Equal(TuvikState.Moving, State);
        }

        var rock = Current.Manager!._rockTuvik;
        trial.Switch(BaseTuvik).Until(() => !rock.isUsingUpercut);

        Assert.True(trial.Peak > 6.2f && block.Exists());
        Assert.Equal((default, "Floating"), (Velocity, Form.anim.State()));
        trial.AssertFree();
    }

    [Fact]
    public void A_switch_between_a_blow_and_the_end_of_the_move_that_it_broke_gives_running_back()
    {
        var trial = new Trial(FireTuvik).Lift(20, 10).Play("2 Dash");

        Form.Damage(default, 1, null);

        // No step is played after the blow, so the broken move has had no chance to tidy up and
        // the switch must free the hero.
        trial.Switch(BaseTuvik).AssertFree();
    }

    [Fact]
    public void A_switch_keeps_the_facing_the_spent_jump_the_hurt_and_a_scenes_hold_but_ends_knock_back_and_the_blink()
    {
        var trial = new Trial().Lift(20, 10).Play("2 Left Jump");
        Form.Damage(default, 1, null);
        // This stands for a scene that holds the hero. It also explains why Right does not turn
        // him afterwards.
        Form.canUseController = false;

        trial.Switch(RockTuvik).Play("5 Right");

        Assert.True(!Form._isFacingRight && Form.doubleJumped && !Form.canUseController && Form.canApplyVelocity);
        Assert.True(Form.harm.IsReeling);
        Assert.False(Form.anim.IsPlaying("Damage", layer: 1));
        Assert.Equal(RockTuvik, Current.Save.activeTuvik);
    }

    [Fact]
    public void Asking_again_for_the_form_in_use_resets_it_unless_told_to_ignore_that()
    {
        var trial = new Trial().Lift(20, 10).Play("2 Jump");
        Form.Damage(default, 1, null);

        Current.Manager!.ChangeTuvik(BaseTuvik, ignoreIfSame: true);
        Assert.True(Form.harm.IsReeling && Form.anim.IsPlaying("Damage", layer: 1));

        // A switch to another form keeps the hurt, but this reset of the same form ends it,
        // together with the blink and the speed.
        Current.Manager.ChangeTuvik(BaseTuvik, ignoreIfSame: false);
        Assert.False(Form.harm.IsReeling || Form.anim.IsPlaying("Damage", layer: 1));
        Assert.Equal(Vector2.Zero, Velocity);
        trial.AssertFree();
    }

    [Fact]
    public void Each_form_wears_its_own_skin_and_alone_is_enabled()
    {
        var trial = new Trial();
        var looks = new HashSet<Sprite?>();

        foreach (var _ in Enum.GetValues<God.Tuviks>())
        {
            Current.Manager!.SwitchBetweenTuviks();
            trial.Play("1");
            looks.Add(Form.parts._renderer.sprite);
            Assert.Equal([Form], trial.Game.Stage.FindAll<Tuvik.Game.Hero.BaseTuvik>().Where(form => form.Enabled));
        }

        Current.Save.receivedGoldSkin = true;
        Current.Manager!.ChangeTuvikSkin();
        trial.Play("1");
        looks.Add(Form.parts._renderer.sprite);
        // The set keeps each sprite once, so seven means that the gold skin differs from the looks
        // of the forms and that no two forms share one.
        Assert.Equal(7, looks.Count);
    }
}
