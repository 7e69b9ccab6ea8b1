/*
 * Covers the fights with the pig and the eye from the intro to what follows a win, a loss or a
 * replay. Fight loads the room and returns once the hero is free, so tests start with the intro
 * over; those about the intro itself load the scene directly. Kill takes the boss's whole life at
 * once, after which the death sequence, the crystal and the form switch can be followed. Anything
 * needed after a scene change is fetched before it, because Current and the stage then belong to
 * the next room.
 */
using Tuvik.Game.Bosses;
using Tuvik.Game.Bosses.Deaths;
using Tuvik.Game.Bosses.Pig;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Game.Tests.Story;

namespace Tuvik.Game.Tests.Bosses;

public sealed class PigAndEyeTests
{
    private const string Pig = "atvc_Boss", Eye = "ap_Boss";

    [Theory]
    [InlineData(Pig, -1f, "BossRunning BossAtacking BossJumping BossFallImpact BossFireAtack")]
    [InlineData(Eye, 0.5f, "BossAPSplash BossAPStomp Spin")]
    public void ALongFightShowsEveryAttackAtEveryPace(string room, float lowest, string attacks)
    {
        var game = Fight(room);
        var boss = game.Find<Boss>();
        Current.Hero!.invulnerable = true;
        // Full life, half life and 1 stand for the paces of the fight. The set of seen states
        // starts empty for each, so every attack must turn up within each 60 s stretch.
        foreach (var life in new[] { boss.life, boss.life / 2, 1 })
        {
            boss.life = life;
            var seen = new HashSet<string>();
            for (var tick = 0; tick < 60 * Clock.TicksPerSecond; tick++)
            {
                game.Tick();
                seen.Add(boss.Anim.State());
                Assert.InRange(boss.Position.X, -0.5f, 16.5f);
                Assert.InRange(boss.Position.Y, lowest, 7.5f);
            }

            // The first argument is the required subset; other states, such as idling, may occur
            // as well.
            Assert.Superset(attacks.Split(' ').ToHashSet(), seen);
        }
    }

    [Theory]
    [InlineData(Pig, 1f)]
    [InlineData(Eye, 0.75f)]
    public void AHitInTheSafeWindowOnlyBounces(string room, float window)
    {
        var game = Fight(room);
        var boss = game.Find<Boss>();
        // This hit lands and opens the window. For the pig, two more at 0.9 s both bounce, with
        // one sound between them, and the hit at 1.05 s lands again, so bounced hits do not
        // prolong the window. Two landed hits are what the life bar must show.
        boss.TuvikHit(1, false);
        game.Wait(window - 0.1f);
        boss.TuvikHit(1, false);
        boss.TuvikHit(1, false);
        Assert.Equal(1, Sounds.Current.TimesPlayed("event:/SFX/Bosses/NoDamageHit"));
        game.Wait(0.15f);
        boss.TuvikHit(1, false);
        Assert.Equal((boss.initalLife - 2) / boss.initalLife, boss.lifeBar.fill);
    }

    [Theory]
    [InlineData(Pig, God.Tuviks.FireTuvik, false)]
    [InlineData(Eye, God.Tuviks.LeafTuvik, true)]
    public void TheFirstWinTeachesTheFormSwitchAndIsSaved(string room, God.Tuviks form, bool byPad)
    {
        var game = Fight(room);
        // Taken before the kill, since Current.Room is another room once the totem scene has
        // loaded.
        var (death, totemRoom) = (game.Find<RegionBossDeath>(), Current.Room.bossTotemRoomName);
        Kill(game);
        game.Until(() => death.crystal.IsActive);
        Current.Hero!.Position = death.crystal.Position;
        game.Until(() => death.tutorialPanel.IsActive);
        // Five seconds without input must neither leave the room nor change the form: the lesson
        // waits for the player's own switch.
        game.Wait(5);
        Assert.Equal((room, God.Tuviks.BaseTuvik), (game.Stage.SceneName, Current.Save.activeTuvik));

        SwitchForm(game, byPad);
        game.Until(() => game.Stage.SceneName == totemRoom);
        game.Wait(1);
        Assert.NotEmpty(game.HearOut());
        // The file, not the running save, must hold the new form, the boss count and the totem
        // room as the current scene.
        var reloaded = Current.Slots.LoadSaveDataFile(Current.Slots.currentSaveSlot);
        Assert.True(reloaded.TuvikIsUnlocked(form));
        Assert.Equal((form, 1, totemRoom), (reloaded.activeTuvik, reloaded.bossKilledIndex, reloaded.currentScene));
    }

    [Theory]
    [InlineData(Pig)]
    [InlineData(Eye)]
    public void ALossLeadsToTheGateAndTheRetryHasAShortIntro(string room)
    {
        var game = Fight(room);
        // The clock at the start of the fight serves as the length of the first intro. The retry's
        // intro must take at least 1 s and be at least 1 s shorter than that.
        var (fullIntro, totemRoom) = (Clock.Now, Current.Room.bossTotemRoomName);
        // Nobody steers or protects the hero, so he loses the fight within the minute.
        game.Until(() => game.Stage.SceneName == totemRoom, seconds: 60);
        game.Tick(5);
        Assert.True(Audience.IsFree);

        var retriedAt = Clock.Now;
        Current.Room.LoadSceneDirectly(room);
        game.Tick(5);
        game.Until(() => Audience.IsFree);
        Assert.InRange(Clock.Now - retriedAt, 1, fullIntro - 1);
    }

    [Theory]
    [InlineData(Pig)]
    [InlineData(Eye)]
    public void AReplayReturnsToTheHubWithNoReward(string room)
    {
        // Entering by way of the NPC marks a replay: the win brings no boss count and no form
        // change, but the room is still noted as played.
        var game = Fight(room, () => Current.God.enterInSceneWay = God.EnterInSceneWays.NPC);
        Kill(game);
        game.Until(() => game.Stage.SceneName == RoomNames.Hub);
        Assert.Equal((0, false), (Current.Save.bossKilledIndex, Current.Save.changeTuvik));
        Assert.Contains(room, Current.Save.playedBossRooms.Keys);
    }

    [Theory]
    [InlineData(Pig, false)]
    [InlineData(Pig, true)]
    [InlineData(Eye, false)]
    [InlineData(Eye, true)]
    public void DyingInASceneEndsItQuietly(string room, bool afterLastHit)
    {
        // Two moments to die in: ten ticks into the intro, or 150 ticks after the last blow while
        // the death sequence is still running.
        var game = afterLastHit ? Fight(room) : Playtest.Scene(room);
        if (afterLastHit)
        {
            Kill(game);
        }

        game.Tick(afterLastHit ? 150 : 10);
        Current.Manager!.LooseLife(2);
        game.Until(() => game.Stage.SceneName.EndsWith("TotemRoom"));
        game.Wait(1);
        Assert.True(Audience.IsFree);
        // Even with the boss's life gone, a hero who dies before the sequence is over gets no
        // credit for the win.
        Assert.Equal(0, Current.Save.bossKilledIndex);
        Assert.False(Sounds.Current.IsLooping("event:/SFX/Bosses/BossDeath"));
    }

    [Theory]
    [InlineData(Pig, false)]
    [InlineData(Eye, true)]
    [InlineData(RoomNames.ForestPassage, false)]
    [InlineData(RoomNames.DesertPassage, false)]
    public void OnlySomeWalkInsFreeTheHerosRun(string room, bool freed)
    {
        var game = Playtest.Scene(room);
        // Switched off before the walk-in takes control, so finding it on again two ticks later
        // shows that the walk-in did it.
        Current.Hero!.canApplyVelocity = false;
        game.Until(() => !Current.Hero.canUseController);
        game.Tick(2);
        Assert.Equal(freed, Current.Hero.canApplyVelocity);
    }

    [Theory]
    [InlineData(Pig, true)]
    [InlineData(Eye, false)]
    public void ThePigsExplosionsOutlastHisBody(string room, bool goOn)
    {
        var game = Fight(room);
        var death = game.Find<DeathSequence>();
        Kill(game);
        game.Wait(0.5f);
        // The body is hidden half a second into the death, and the explosions are looked for 1.2 s
        // later. The pig's are still there, the eye's are not.
        death.bossSprite.SetActive(false);
        game.Wait(1.2f);
        Assert.Equal(goOn, game.Stage.FindAll<ParticleEmitter>().Any(blast => blast.Entity.Name == "BossExplosion"));
    }

    [Theory]
    [InlineData(Pig, God.Tuviks.FireTuvik, false)]
    [InlineData(Eye, God.Tuviks.LeafTuvik, true)]
    public void TakingTheCrystalInItsFormStopsTheHeroOnlyAtThePig(string room, God.Tuviks form, bool keepsRunning)
    {
        var game = Fight(room, () =>
        {
            // The lesson is already shown, the boss already beaten and the crystal's form already
            // worn, so taking the crystal calls for no switch.
            Current.Save.changeTuvikTutorialShowed = true;
            Current.Save.bossKilled[form == God.Tuviks.FireTuvik ? "Fire" : "Leaf"] = true;
            Current.Save.activeTuvik = form;
        });
        var crystal = game.Find<RegionBossDeath>().crystal;
        Kill(game);
        game.Until(() => crystal.IsActive);
        game.Hold(Actions.Right);
        // Placed half a unit to the left with Right held, so he runs into the crystal and has a
        // speed to keep or lose.
        Current.Hero!.Position = crystal.Position - new Vector2(0.5f, 0);
        game.Until(() => !crystal.IsActive);
        Assert.Equal(keepsRunning, Current.Hero!._rigidbody.Velocity.X > 0.5f);
    }

    [Fact]
    public void ThePigStandsIdleBeforeEachChargeAndAfterEachLanding()
    {
        var game = Fight(Pig);
        var pig = game.Find<BossKingPig>();
        Current.Hero!.invulnerable = true;
        // The opening states are passed over because the list checked in the loop does not allow
        // them.
        game.Until(() => !pig.Anim.State().StartsWith("BossStart", StringComparison.Ordinal));
        var (before, landed) = (0, 0);
        for (var tick = 0; tick < 40 * Clock.TicksPerSecond; tick++)
        {
            var was = pig.Anim.State();
            game.Tick();
            var now = pig.Anim.State();
            // Comparing the states around a single tick counts changes, not time spent: idle to
            // running is a charge, fall impact to idle a landing. At least three charges and two
            // landings must come within 40 s.
            before += was != now && now == "BossRunning" && was == "BossIddle" ? 1 : 0;
            landed += was == "BossFallImpact" && now != was && now == "BossIddle" ? 1 : 0;
            Assert.Contains(now, (string[])["BossIddle", "BossRunning", "BossAtacking", "BossJumping", "BossFallImpact", "BossFireAtack"]);
        }

        Assert.True(before > 2 && landed > 1, $"{before} charges, {landed} landings from idle");
    }

    [Fact]
    public void TheSpinningEyeCanBeLandedOn()
    {
        var game = Fight(Eye);
        var eye = game.Find<Boss>();
        Current.Hero!.invulnerable = true;
        game.Until(() => eye.Anim.State() == "Spin", 40);
        // The damage type is read before each tick, while the state just tested still holds. The
        // loop ends early if the spin does.
        for (var tick = 0; tick < 30 && eye.Anim.State() == "Spin"; tick++)
        {
            Assert.Equal(Tuvik.Game.Enemies.BaseEnemy.DamageType.Simple, eye._damageType);
            game.Tick();
        }
    }

    [Fact]
    public void LandingsSinkTheRaftAndOneDuckingGivesWayToTheNext()
    {
        var game = Fight(Pig);
        var pig = game.Find<BossKingPig>();
        var raft = pig.lavaplat.lavaPlataform;
        var (rest, particles) = (raft.Position.Y, pig.hammerParticles);
        game.Until(() => pig.Anim.IsPlaying("BossJumping"), 40);
        // Switched off in mid-jump, so finding the particles active at the impact proves that the
        // landing turned them on.
        particles.SetActive(false);
        game.Until(() => pig.Anim.IsPlaying("BossFallImpact"));
        Assert.True(particles.IsActive);
        // The raft counts as sunk once it is within 0.2 of its full depth, sinkHeight below rest.
        game.Until(() => raft.Position.Y < rest - pig.sinkHeight + 0.2f);

        // A second ducking while the first comes back takes over, and the raft ends at rest.
        game.Wait(0.3f);
        var lavaplat = pig.lavaplat;
        lavaplat.BossImpact(pig.sinkHeight);
        // With the pig dead, no further landing can push the raft down, so three seconds later
        // only the second ducking decides where it lies.
        Kill(game);
        game.Wait(3);
        Assert.InRange(raft.Position.Y, rest - 0.1f, rest + 0.01f);
    }

    private static Playtest Fight(string room, Action? prepare = null)
    {
        var game = Playtest.Scene(room, prepare);
        game.Tick(5);
        game.Until(() => Audience.IsFree);
        return game;
    }

    private static void Kill(Playtest game)
    {
        // Goes through Damage and not TuvikHit, which can bounce off in the safe window.
        var boss = game.Find<Boss>();
        boss.Damage(boss.life);
    }

    private static void SwitchForm(Playtest game, bool byPad)
    {
        // Both ways hold the switch control for a few ticks, press right and then let go; the pad
        // has to be plugged in first.
        if (byPad)
        {
            game.PlugIn();
            game.Hold(PadControl.LeftShoulder);
            game.Tick(5);
            game.Tap(PadControl.DPadRight, 5);
            game.Release(PadControl.LeftShoulder);
        }
        else
        {
            game.Hold(Actions.STuvik);
            game.Tick(5);
            game.Tap(Actions.Right, 5);
            game.Release(Actions.STuvik);
        }
    }
}
