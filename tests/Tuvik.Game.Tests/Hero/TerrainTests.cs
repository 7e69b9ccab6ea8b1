/*
 * Plays the hero through things that hold, slow or launch him, and checks that each lets him go
 * again. Vines, quicksand and the flip platform are real objects in the room, while sticky walls,
 * antigravity, jelly bounces and launches are applied by calling the hero's methods directly, so
 * those tests must also make the matching exit calls. Form, Velocity and State read the current
 * hero afresh at each use, and so follow a switch of form or a newer Trial.
 */
using Tuvik.Game.Framework;
using Tuvik.Game.World;
using static Tuvik.Game.Framework.God.Tuviks;
using static Tuvik.Game.Framework.Saves.GameSaveData;
using static Tuvik.Game.Hero.Movement.Acrobat;
using static Tuvik.Game.Tests.Hero.Trial;

namespace Tuvik.Game.Tests.Hero;

public class TerrainTests
{
    /// <summary>Runs from (20, 12) down to about (30, 8).</summary>
    internal const string Vine = "{ use: Vine, at: [20, 12], _angle: -20, currentSize: 11 }";

    /// <summary>Its surface is at y = 8, around x = 40.</summary>
    internal const string Sand =
        "{ use: QuickSand, at: [37, 7.2], currentSize: 6, depth: 2, damageCollider: null, children: { Choke: null } }";

    [Fact]
    public void A_vine_is_caught_in_falling_ridden_to_its_low_end_and_left()
    {
        var trial = new Trial(objects: $"[{Vine}]");
        // He starts out facing right, so he is turned left first. Facing right after 20 ticks with
        // Left held can then come from the ride alone.
        Form.Flip();

        trial.Lift(21, 13).Until(() => State == TuvikState.VineSliding).Play("20 Left");
        Assert.True(Form._isFacingRight);

        // A run without keys lets go of Left, so the rest of the ride is unsteered. An end near x
        // = 30 is the vine's low end: 20 + 11 × cos 20° is about 30.3.
        trial.Play("1").Until(() => State == TuvikState.Moving);
        Assert.Equal(30, Form.Position.X, 0.5f);
        trial.AssertFree();
    }

    [Fact]
    public void A_ride_goes_on_through_a_form_switch_and_a_jump_leaves_it_forward()
    {
        var trial = new Trial(objects: $"[{Vine}]").Lift(21, 13).Until(() => State == TuvikState.VineSliding);

        trial.Switch(RockTuvik).Play("20");
        Assert.Equal(TuvikState.VineSliding, State);
        Assert.Equal(24, Form.Position.X, 0.2f);

        trial.Play("1 Jump");
        Assert.True(Velocity is { X: > 7, Y: > 10 });
    }

    [Fact]
    public void Quicksand_swallows_slowly_and_throws_out_a_hero_who_struggles()
    {
        // Dropped from one unit above the surface at y = 8, he must still be only 0.5 to 1 below
        // it after 60 ticks without keys.
        var trial = new Trial(objects: $"[{Sand}]").Lift(40, 9).Until(() => State == TuvikState.QuickSand).Play("60");
        Assert.InRange(Form.Position.Y, 7, 7.5f);
        Assert.Equal(Tuvik.Game.Hero.BaseTuvik.SubmergedOrder, Form.parts._renderer.order);

        // The idle tick in each round releases Jump, so that the next tick is a fresh press and
        // not a hold. The loop stops as soon as he is thrown out, while the speed is still that of
        // the throw, and gives up after 12 presses.
        for (var presses = 0; presses < 12 && State == TuvikState.QuickSand; presses++)
        {
            trial.Play("1, 1 Jump");
        }

        Assert.Equal(10, Velocity.Y, 1f);
        Assert.Equal(Tuvik.Game.Hero.BaseTuvik.FrontOrder, Form.parts._renderer.order);
    }

    [Fact]
    public void A_sticky_wall_holds_any_form_until_it_jumps_off()
    {
        var trial = new Trial(ground: (x, _) => x < 5).Lift(5.38f, 8);
        // The wall is plain ground to the left of x = 5. This call alone makes it sticky, with him
        // standing just beside its face.
        Form.StickyWallEnter(vertical: true, new Vector2(5, 8));
        var height = Form.Position.Y;

        trial.Play("20 Right, 1 Stomp").Switch(LeafTuvik).Play("20");
        Assert.Equal(height, Form.Position.Y, 0.01f);

        trial.Play("2 Jump");
        Assert.True(Velocity is { X: > 0, Y: > 9 });
        // No object in the room reports that he has left the wall, so the test does it before
        // checking that nothing of the hold remains.
        Form.StickyWallExit(vertical: true);
        trial.Play("60 Right").Switch(BaseTuvik).AssertFree();
    }

    [Fact]
    public void Antigravity_outlasts_a_form_switch_and_ends_on_leaving()
    {
        var trial = new Trial().Lift(StartX, 20);
        Form.EnterInAntiGravity(gravity: 0.25f, fallSpeed: 3);

        // The switch comes before the fall, so a speed settled near -3, the fallSpeed given above,
        // shows that the new form took over the antigravity.
        trial.Switch(FireTuvik).Play("60");
        Assert.Equal(-3, Velocity.Y, 0.2f);

        Form.ExitAntiGravity();
        trial.Switch(BaseTuvik).Play("30");
        Assert.True(Velocity.Y <= -16);
    }

    [Fact]
    public void Antigravity_weighs_at_once_on_a_hero_held_by_goo_but_leaves_a_glide_alone()
    {
        var trial = new Trial(ground: (x, _) => x < 5).Lift(5.38f, 8);
        Form.StickyWallEnter(vertical: true, new Vector2(5, 8));
        trial.Play("2");
        // No tick follows, so the new weight must be set within the call itself: gravity 0.5 gives
        // half of the form's initialGravityScale.
        Form.EnterInAntiGravity(gravity: 0.5f, fallSpeed: 3);
        Assert.Equal(Form._tuvikVariables.initialGravityScale / 2, Form._rigidbody.gravityScale, 0.001f);

        trial = new Trial(LeafTuvik).Lift(StartX, 20).Play("40 Dash");
        Assert.True(Form.isGliding);
        Form.EnterInAntiGravity(gravity: 0.5f, fallSpeed: 3);
        Assert.Equal(0.5f, Form._rigidbody.gravityScale);
    }

    [Fact]
    public void Jelly_ends_a_dash_and_breaks_under_a_stomp_with_a_higher_bounce()
    {
        var trial = new Trial().Play("2 Dash");
        var jelly = Crate.At(30, 0);

        Form.RubberHorizontalBounce(jelly, RubberFace.Left, 12, 0, 14);
        trial.Play("1");
        Assert.True(!Form.isDashing && Velocity.X < 0 && jelly.Exists());

        trial.Lift(StartX, 8).Play("1 Stomp");
        // The bounce is read before another tick can change it: 21 is one and a half times the 14
        // passed in, and the jelly is gone. The earlier hit on its left face left it whole.
        Form.RubberHorizontalBounce(jelly, RubberFace.Top, 12, 0, 14);
        Assert.Equal((21, false), (Velocity.Y, jelly.Exists()));
    }

    [Fact]
    public void A_jump_held_sets_the_rise_over_a_launch_and_a_launch_after_its_hold_is_kept()
    {
        var trial = new Trial().Play("2 Jump");
        var jumpForce = Form._tuvikVariables.jumpForce;

        // Jump is still held here, so after the next tick the rise is near jumpForce and not the
        // 20 of the launch. Below, a tick without keys ends the hold first, and the same launch
        // keeps more than 19.
        Form.GenericJump(20);
        trial.Play("1 Jump");
        Assert.InRange(Velocity.Y, jumpForce - 1, jumpForce + 0.4f);

        trial.Play("1");
        Form.GenericJump(20);
        trial.Play("1");
        Assert.True(Velocity.Y > 19);
    }

    [Fact]
    public void A_stomp_passes_a_flip_platform_that_a_fall_lands_on()
    {
        var trial = new Trial(objects: "[{ use: FlipPlatform, at: [20, 3.7] }]");

        trial.Lift(20, 8).Land();
        Assert.Equal(4.2f, Form.Position.Y, 0.1f);

        // Height and place are those of the first fall, so the stomp is the one difference between
        // stopping at 4.2 and reaching the floor.
        trial.Lift(20, 8).Play("1 Stomp").Land();
        Assert.Equal(0, Form.Position.Y, 0.1f);
    }

    [Fact]
    public void A_new_room_frees_the_hero_of_all_that_held_him()
    {
        var trial = new Trial(LeafTuvik);
        Form.EnterInAntiGravity(0.5f, 3);
        Form.StickyWallEnter(vertical: true, default);
        Form.SetTuvikLayerOrder(-1);
        (Form.inTheWind, Form.velAditive) = (true, 0.5f);

        Current.Manager!.EnterScene(new Vector2(20, 5), isTuvik: false);

        trial.Play("1 Stomp");
        // A fall of 16 or more one tick into a stomp rules out both the grip of the wall and the
        // antigravity's fallSpeed of 3.
        Assert.True(Velocity.Y <= -16 && !Form.inTheWind && Form.parts._renderer.order > 0);
        trial.AssertFree();
    }
}
