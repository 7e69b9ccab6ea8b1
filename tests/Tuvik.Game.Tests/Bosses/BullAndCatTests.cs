/*
 * Plays the fights against the bull and the cat in their real rooms: how they end, how their
 * attacks repeat, and how camera, sound and hero respond. A test calls Enter first, which opens
 * the room, sits through the intro and leaves the hero invulnerable; tests that need him hurt lift
 * that themselves. Progress is followed by waiting on the boss's state, with time limits where a
 * stall should fail early. KillAtItsNoisiest ends a fight while a looping sound is on, so that
 * later checks for silence mean something.
 */
using Tuvik.Game.Bosses;
using Tuvik.Game.Bosses.Bull;
using Tuvik.Game.Bosses.Cat;
using Tuvik.Game.Bosses.Deaths;
using Tuvik.Game.Enemies.Projectiles;
using Tuvik.Game.Framework.Cameras;

namespace Tuvik.Game.Tests.Bosses;

public class BullAndCatTests
{
    private const string BullRoom = "lab_Boss", CatRoom = "temp_Boss";

    /// <summary>
    /// Null until Enter sets it, and the Boss property and other helpers read it, so nothing here
    /// works before that call.
    /// </summary>
    private Playtest game = null!;

    /// <summary>
    /// Sums the sounds of both bosses, so one check serves either room. Any one of them above zero
    /// counts as noise.
    /// </summary>
    private static bool IsBossNoisy =>
        Sounds.Current.Get("MechBullEngineOn") + Sounds.Current.Get("MechBullReverse") + Sounds.Current.Get("CatBossLaserBeamOn") > 0;

    /// <summary>
    /// Searches anew on each use, so after a reload it gives the boss of the new scene and not the
    /// old one.
    /// </summary>
    private Boss Boss => game.Find<Boss>();

    [Theory]
    [InlineData(BullRoom, "Rock", God.Tuviks.RockTuvik, "lab_TotemRoom")]
    [InlineData(CatRoom, "Eletric", God.Tuviks.EletricTuvik, "temp_TotemRoom")]
    public void A_win_grants_the_form_for_good_and_ends_in_the_totem_room(string room, string key, God.Tuviks form, string totemRoom)
    {
        Enter(room, () => Current.Save.changeTuvikTutorialShowed = true);
        KillAtItsNoisiest();
        var crystal = game.Find<RegionBossDeath>().crystal;
        game.Until(() => crystal.IsActive);
        Assert.False(IsBossNoisy);
        Current.Hero!.Position = crystal.Position;
        game.Until(() => Stage.Current.SceneName == totemRoom, 20);
        game.Wait(2);

        // Loads the slot again before the asserts, so they see what was saved and not merely what
        // the fight left in memory.
        Current.Slots.LoadSavedData(Current.Slots.currentSaveSlot, clear: false);
        Assert.True(Current.Save.bossKilled[key]);
        Assert.Equal(form, Current.Save.activeTuvik);
    }

    [Theory]
    [InlineData(BullRoom)]
    [InlineData(CatRoom)]
    public void A_replay_returns_to_the_hub_in_silence_and_grants_nothing(string room)
    {
        // Entering by way of an NPC is what makes this a replay: the same kill then leads to the
        // hub instead of a totem room.
        Enter(room, () => Current.God.enterInSceneWay = God.EnterInSceneWays.NPC);
        KillAtItsNoisiest();
        game.Until(() => Stage.Current.SceneName == RoomNames.Hub);
        Assert.False(IsBossNoisy);
        Assert.DoesNotContain(true, Current.Save.bossKilled.Values);
    }

    [Theory]
    [InlineData(BullRoom)]
    [InlineData(CatRoom)]
    public void A_loss_silences_the_boss_and_the_retry_has_the_short_intro(string room)
    {
        var fullIntro = Enter(room);
        // Enter left the hero invulnerable, and the blow below, worth all of his current health,
        // must get through.
        Current.Hero!.invulnerable = false;
        // The hero dies while the boss is making noise. Otherwise the silence asserted afterwards
        // would prove nothing.
        game.Until(() => IsBossNoisy);
        Current.Hero.Damage(Boss.Position, Current.Save.currentHP, Boss);
        game.Until(() => Stage.Current.SceneName != room, 20);
        Assert.False(IsBossNoisy);

        Current.Room.LoadSceneDirectly(room);
        // The retry's intro must be at least three seconds shorter than the first. If the full one
        // took 9 s, anything from 1 to 6 s passes.
        Assert.InRange(SitThroughIntro(), 1, fullIntro - 3);
        Assert.Equal(1, Boss.LifeShare);
    }

    [Fact]
    public void The_bull_goes_through_his_attacks_again_and_again_and_leaps_back_across_the_room()
    {
        Enter(BullRoom);
        string[] assembly = ["CutsceneAssemblePiece", "CutsceneWindUp"];
        Assert.All(assembly, sound => Assert.True(Sounds.Current.TimesPlayed($"event:/SFX/Bosses/MechBullBoss/{sound}") > 0, sound));
        var bull = game.Find<BullBoss>();
        for (var cycle = 0; cycle < 6; cycle++)
        {
            game.Until(() => bull.isPreRunning);
            // Waits for the flag to rise and then to fall, so a cycle cannot be satisfied by what
            // is left of the previous one.
            game.Until(() => !bull.isPreRunning);
            game.Until(() => bull.state == BullBoss.BossState.stunned);
            // The charge ends at the right of the room, so the gears must appear to his left and
            // fly left. The leap then brings him back to between 2 and 7.
            Assert.InRange(bull.Position.X, 19, 20);
            game.Until(() => game.Stage.FindAll<BullBossGear>().Count() == 4);
            Assert.All(game.Stage.FindAll<BullBossGear>(), gear => Assert.True(gear.Position.X < bull.Position.X));
            game.Tick(3);
            Assert.All(game.Stage.FindAll<BullBossGear>(), gear => Assert.True(gear.Body.VelocityX < 0, $"{gear.Body.Velocity} {gear.Position}"));
            // Four hammer blows a cycle, counted since the fight began: in the third cycle, where
            // cycle is 2, the total must be 12.
            Assert.Equal(4 * (cycle + 1), Sounds.Current.TimesPlayed("event:/SFX/Bosses/MechBullBoss/Hammer"));
            game.Until(() => bull.state == BullBoss.BossState.Jumping);
            game.Until(() => bull.state == BullBoss.BossState.stopped);
            Assert.InRange(bull.Position.X, 2, 7);
        }

        // Two gears must be out when he dies, or the check that his death clears them would pass
        // on an empty room.
        game.Until(() => game.Stage.FindAll<BullBossGear>().Count() == 2, 20);
        bull.Damage(bull.life);
        game.Tick();
        Assert.Empty(game.Stage.FindAll<BullBossGear>());
    }

    [Fact]
    public void The_bulls_wreck_is_framed_only_once_the_flash_is_up()
    {
        Enter(BullRoom, () => Current.God.enterInSceneWay = God.EnterInSceneWays.NPC);
        var camera = CameraFolow._camera!;
        Boss.Damage(Boss.life);
        // The camera must still be on the hero 2.9 s after the kill, and again at the moment the
        // flash becomes active.
        game.Wait(2.9f);
        Assert.Equal(CameraFolow.CameraState.FollowTuvik, camera.cameraState);
        game.Until(() => Current.Hud.flash.Entity.IsActive, 1);
        var flashed = Clock.Now;
        Assert.Equal(CameraFolow.CameraState.FollowTuvik, camera.cameraState);
        game.Until(() => camera.cameraState == CameraFolow.CameraState.TargetCamera, 1);
        // The flash needs time to cover the screen before the camera jumps, so the switch must
        // come 0.19 to 0.3 s after it, neither with it nor long after.
        Assert.InRange(Clock.Now - flashed, 0.19, 0.3);
    }

    /// <summary>
    /// The outer two places, 1.5 and 17.5, are the corners that the beam spares. The inner two are
    /// hit.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(7.5f, true)]
    [InlineData(11.5f, true)]
    [InlineData(17.5f, false)]
    public void The_sweep_turns_to_the_hero_and_spares_the_corners(float x, bool hurts)
    {
        Enter(CatRoom);
        var (beam, health) = (game.Find<CatBeam>().Entity, Current.Save.currentHP);
        (Current.Hero!.Position, Current.Hero.invulnerable) = (new Vector2(x, 0), false);
        game.Until(() => beam.IsActive);
        // Waits for the beam to go out, so the health compared below is that after a whole sweep.
        game.Until(() => !beam.IsActive);
        Assert.Equal(Math.Sign(x - Boss.Position.X), Math.Sign(beam.Right.X));
        Assert.Equal(hurts, Current.Save.currentHP < health);
    }

    [Fact]
    public void The_cat_keeps_up_her_sweeps_bursts_and_pounces()
    {
        Enter(CatRoom);
        var cat = game.Find<BossTEMP>();
        Current.Hero!.Position = new Vector2(4, 0);
        // Four rounds of beam, bullets and paw in that order. An attack that failed to hand over
        // to the next would leave one of the waits unmet.
        for (var cycle = 0; cycle < 4; cycle++)
        {
            game.Until(() => cat.beam.Entity.IsActive, 15);
            game.Until(() => game.Stage.FindAll<BulletBase>().Any());
            game.Until(() => cat.paw1.Position.Y < 0.1f);
            // Exact equality is meant: the paw has to come back to its very resting place, not
            // just near it.
            game.Until(() => cat.paw1.Position == cat.paw1.defaultPosition);
        }
    }

    [Fact]
    public void A_paws_back_does_not_throw_the_hero_up()
    {
        Enter(CatRoom);
        var paw = game.Find<BossTEMP>().paw1;
        game.Until(() => paw.Position == paw.defaultPosition);
        // Drops the hero onto the resting paw from 2.5 units above it. The loop then checks his
        // upward speed on each of 30 ticks, so even a brief kick is caught.
        Current.Hero!.Position = paw.Position + new Vector2(0, 2.5f);
        for (var tick = 0; tick < 30; tick++)
        {
            game.Tick();
            Assert.True(Current.Hero._rigidbody.Velocity.Y <= 0.5f);
        }
    }

    [Fact]
    public void A_run_of_hits_raises_a_field_that_stings_at_once_and_one_begun_as_it_fades_shields_her_unseen()
    {
        Enter(CatRoom);
        var cat = game.Find<BossTEMP>();
        var sting = cat.energizedGem.Entity.Require<Collider>();
        for (var round = 1; round <= 2; round++)
        {
            // The second round begins while the first field is fading.
            for (var hit = 0; hit <= cat.hitsToAttack; hit++)
            {
                cat.TuvikHit(1, false);
            }

            Assert.Equal(cat.initalLife - round * cat.hitsToAttack, cat.life);
            game.Tick();
            Assert.True(cat.invulnerable);
            if (round == 1)
            {
                Assert.True(sting.IsRunning);
                // Returns as soon as the shield drops, while the field is still visible, which is
                // the moment the second round needs.
                game.Until(() => !cat.invulnerable);
            }
        }

        // The fade that was under way still ends the field, and the new period runs on without it.
        game.Until(() => !cat.energizedGem.Entity.IsActive, 1);
        Assert.True(cat.invulnerable);
        // The limit allows the full energized period plus a second, as this period began in the
        // second round.
        game.Until(() => !cat.invulnerable, cat.timeEnergized + 1);
    }

    /// <summary>
    /// Passes prepare on to the Playtest for changes to the save or the way of entering, and
    /// returns the intro's length, which the retry test compares.
    /// </summary>
    private double Enter(string room, Action? prepare = null)
    {
        game = Playtest.Scene(room, prepare);
        return SitThroughIntro();
    }

    /// <summary>Returns the intro's seconds, and leaves the hero at rest and proof against harm.</summary>
    private double SitThroughIntro()
    {
        var start = Clock.Now;
        // Lets a newly requested scene load first, since the boss and its life canvas are looked
        // up straight after.
        game.Tick(5);
        var (lifeCanvas, health) = (Boss.lifeCanvas, Current.Save.currentHP);
        // The boss's life canvas appearing marks the end of the intro. The length is taken here,
        // before the extra second that lets the hero settle.
        game.Until(() => lifeCanvas.IsActive, 15);
        var length = Clock.Now - start;
        game.Wait(1);
        Assert.True(Current.Hero!.canUseController);
        Assert.Equal(health, Current.Save.currentHP);
        Current.Hero.invulnerable = true;
        return length;
    }

    private void KillAtItsNoisiest()
    {
        // Leaves out the bull's engine sound, which IsBossNoisy includes, and so waits for his
        // reversing or for the cat's beam before striking.
        game.Until(() => Sounds.Current.Get("MechBullReverse") + Sounds.Current.Get("CatBossLaserBeamOn") > 0, 15);
        Boss.Damage(Boss.life);
    }
}
