/*
 * Plays the duel with the hero's evil double in its real room, from the opening talk to victory,
 * loss, replay or exit. Most tests call Begin, which loads the scene and hears the talk out, and
 * then either let the Director's script run or stop its routines and steer the Rival by hand.
 * StandUnhurt pins an invulnerable hero in place while the fight goes on. Rival and Director are
 * looked up on the current stage at each use, so a test that spans a reload must keep the first
 * one in a local to tell them apart.
 */
using Tuvik.Game.Finale.EvilDouble;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Game.Story;
using Tuvik.Game.Tests.Story;
using Tuvik.Game.UI.Hud;

namespace Tuvik.Game.Tests.Finale;

public class EvilDoubleTests
{
    private const string Room = "EvilTuvik";

    private static EvilTuvik Rival => Stage.Current.Find<EvilTuvik>()!;

    private static EvilTuvikManager Director => Stage.Current.Find<EvilTuvikManager>()!;

    [Theory]
    [InlineData(0.4f)]
    [InlineData(10f)]
    [InlineData(19.6f)]
    public void TheScriptGoesRoundWhereverTheHeroStands(float heroX)
    {
        var game = Begin();
        // Two full rounds of the script are played. A slot ends when the index differs from the
        // one noted before, so the step from the last slot back to the first counts too.
        for (var slots = 0; slots < 2 * Director.behaviourOrder.Length; slots++)
        {
            var slot = Director.behaviourOrderIndex;
            // StandUnhurt returns true, so it puts the hero back at each check before the index is
            // compared.
            game.Until(() => StandUnhurt(heroX) && Director.behaviourOrderIndex != slot, 15);
            Assert.InRange(Rival.Position.X, 0, 20);
            Assert.InRange(Rival.Position.Y, -0.05f, 6);
        }

        string[] moves = ["Jump", "DoubleJump", "Dash", "Stomp", "StompLanding", "SmallOrbAttack", "TeleportAppear", "ScreamFeet"];
        Assert.All(moves, move => Assert.True(Sounds.Current.TimesPlayed($"event:/SFX/Bosses/EvilTuvik/{move}") > 0, move));
    }

    [Fact]
    public void ALandingEndsHisTantrumAndThenHeIsSafeForAMoment()
    {
        var game = Begin();
        var life = Rival.life;
        // Dropped from 1.5 units above, the hero lands on the double and takes one life.
        Cutscene.PlaceHero(Rival.Position + new Vector2(0, 1.5f));
        game.Until(() => Rival.life < life, 0.5f);
        // The index moves on to 1 within 0.4 seconds, which shows that the landing cut the first
        // slot short. The hit that follows must cost nothing, so life stays one below its start.
        game.Until(() => Director.behaviourOrderIndex == 1, 0.4f);
        Rival.TuvikHit(1, false);
        Assert.Equal(life - 1, Rival.life);
    }

    [Fact]
    public void HeCannotBeTouchedWhileHeIsAway()
    {
        var game = Begin();
        var collider = Rival.Entity.Require<BoxCollider>();
        game.Until(() => StandUnhurt(3) && Rival.invulnerable, 30);
        game.Until(() => !collider.Enabled, 0.3f);
        var from = Rival.Position.X;
        // His x stays the same until he is moved to his new place. The collider must be off in
        // each tick up to then and just after, and come back only once he has arrived.
        while (Rival.Position.X == from)
        {
            Assert.False(collider.Enabled);
            game.Tick();
        }

        Assert.False(collider.Enabled);
        game.Until(() => collider.Enabled && !Rival.invulnerable, 1.5f);
    }

    [Fact]
    public void AWinTakesHisAttacksAwayStopsTheClockKeepsTheHeroAndReachesTheSaveFile()
    {
        var game = Begin();
        TimeAtack.timeAtack!.StartTimer();
        // The win must come while a stomp wave exists, or its removal below would prove nothing.
        game.Until(() => StandUnhurt(1) && game.Stage.Find<EvilStompWaveTrigger>() is not null, 60);
        Rival.Damage(Rival.life);
        Assert.Null(game.Stage.Find<EvilStompWaveTrigger>());

        game.Until(() => Audience.DialogBox.IsShowing);
        Assert.True(Current.Save.timeAttackFinished);

        // After the talk the hero is led home without being let go, so the hub's own talk follows at once.
        var heard = game.HearOut();
        Assert.Contains("nighmareKing:final_rei_derrotado_portal", heard);
        Assert.Equal(RoomNames.Hub, game.Stage.SceneName);

        // The slot is loaded again, so the check reads what was written and not just the save in
        // memory.
        var saved = Current.Slots.LoadSaveDataFile(Current.Slots.currentSaveSlot)!;
        Assert.Equal((true, 1, RoomNames.Hub), (saved.EvilTuvikKilled, saved.bossKilledIndex, saved.currentScene));
        Assert.Contains(Room, saved.playedBossRooms.Keys);
    }

    /// <summary>
    /// In the first two rows he turns to the hero on his other side. At x 1 with the hero at 0.5,
    /// and at 23.6 with the hero at 24, the hero is beyond a border, so he keeps his facing.
    /// </summary>
    [Theory]
    [InlineData(5f, true, 3f, false)]
    [InlineData(5f, false, 8f, true)]
    [InlineData(1f, true, 0.5f, true)]
    [InlineData(23.6f, false, 24f, false)]
    public void HeTurnsToTheHeroButNotToAWallBeyondABorder(float x, bool facesRight, float heroX, bool endsFacingRight)
    {
        Begin();
        // With the script stopped, only the calls below can turn him.
        Director.StopRoutines();
        StandUnhurt(heroX);
        Rival.Position = new Vector2(x, 0.5f);
        if (Rival._isFacingRight != facesRight)
        {
            Rival.Flip();
        }

        Director.LookToTuvik();
        Assert.Equal(endsFacingRight, Rival._isFacingRight);
    }

    [Fact]
    public void ADashPressedAsHeRunsIntoAWallOnTheGroundBecomesAWallDash()
    {
        var game = Begin();
        Director.StopRoutines();
        StandUnhurt(3);
        var body = Rival.mover;
        body.StopMoves();
        Rival.Position = new Vector2(Director.borderRight - 1, 0.5f);
        Rival.Hold(1);
        // The dash counts as a wall dash only once he stands on the ground, pushes into the wall
        // and has lost his sideways speed, so the loop waits for all three, for at most 120 ticks.
        for (var tick = 0; tick < 120 && !(body.grounded && body.PushesIntoWall && MathF.Abs(body._rigidbody.VelocityX) < 0.01f); tick++)
        {
            game.Tick();
        }

        body.PressedDashButton();
        game.Tick(3);
        // Three ticks after the press, his upward speed may have dropped by up to 2 from the wall
        // stomp force.
        Assert.InRange(body._rigidbody.VelocityY, body._tuvikVariables.wallStompForce.Y - 2, body._tuvikVariables.wallStompForce.Y);
    }

    [Fact]
    public void AHitThrowsHimOffTheWallThoughHeLooksAsIfHeSlidesUntilHeLands()
    {
        var game = Begin();
        Current.Save.wallJump = true;
        Director.StopRoutines();
        StandUnhurt(3);
        var body = Rival.mover;
        body.StopMoves();
        Rival.Position = new Vector2(Director.borderRight, 4);
        Rival.Hold(1);
        game.Until(() => Rival.Anim.State() == "Sliding", 3);

        // He stops pushing towards the wall before the hit, so the sliding clip seen five ticks
        // later is not kept up by held input.
        Rival.Hold(0);
        Rival.Damage(1);
        game.Tick(5);
        Assert.False(body.grounded);
        Assert.Equal("Sliding", Rival.Anim.State());
        game.Until(() => body.grounded, 3);
        game.Tick(10);
        Assert.NotEqual("Sliding", Rival.Anim.State());
    }

    [Fact]
    public void AHeroWhoStraysDuringTheLastTalkIsFetchedBackAndThenLetGo()
    {
        var game = Begin();
        Current.Hero!.invulnerable = true;
        Rival.Damage(Rival.life);
        game.Until(() => Audience.DialogBox.IsShowing, 15);
        Assert.False(Current.Hero!.canUseController);

        // At 17.5 the hero is well outside the stretch from 5 to 13. He must be brought back into
        // it before he gets control again.
        Cutscene.PlaceHero(new Vector2(17.5f, 0));
        game.Until(() => MathF.Abs(Current.Hero!.Position.X - 9) <= 4, 5);
        game.Tick(2);
        Assert.True(Current.Hero!.canUseController);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReplayEndsInTheHubAndLeavesTheStoryAlone(bool wins)
    {
        // Entering by way of NPC makes this a replay: win or lose, it leads to the hub and leaves
        // the kill flag and boss index untouched.
        var game = Begin(God.EnterInSceneWays.NPC);
        if (wins)
        {
            Rival.Damage(Rival.life);
        }
        else
        {
            Current.Hero!.SetKilledByBlock();
        }

        game.Until(() => game.Stage.SceneName == RoomNames.Hub);
        Assert.Equal((false, 0), (Current.Save.EvilTuvikKilled, Current.Save.bossKilledIndex));
    }

    [Fact]
    public void ALossIsRetriedWithoutTheTalks()
    {
        var game = Begin();
        var (first, life) = (Rival, Rival.life);
        first.Damage(3);
        Current.Hero!.SetKilledByBlock();
        // Rival can be null while scenes change, and null also differs from first. The property
        // pattern rules that out and waits for the new double to finish his intro.
        game.Until(() => Rival != first && Rival is { IntroEnded: true } && Audience.IsFree, 15);
        Assert.Equal((Room, life), (game.Stage.SceneName, Rival.life));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DyingInASceneEndsItQuietly(bool afterLastHit)
    {
        // Without Begin the opening talk is still going on, so the hero dies during it; otherwise
        // he dies some 150 ticks after the last hit.
        var game = afterLastHit ? Begin() : Playtest.Scene(Room);
        game.Tick(3);
        var first = Director;
        if (afterLastHit)
        {
            Rival.Damage(Rival.life);
        }

        game.Tick(afterLastHit ? 150 : 10);
        Current.Manager!.LooseLife(2);
        // A new Director means that the room was loaded again.
        game.Until(() => Director != first);
        game.Tick(3);
        game.HearOut();
        Assert.Equal((Room, false), (game.Stage.SceneName, Current.Save.EvilTuvikKilled));
        Assert.False(Sounds.Current.IsLooping("event:/SFX/Bosses/BossDeath"));
    }

    [Fact]
    public void TheStormStopsAtTheTitle()
    {
        const string Storm = "event:/SFX/Cutscenes/StormAmbience";
        var game = Begin();
        Assert.True(Sounds.Current.IsLooping(Storm));
        Current.Room.ExitGame();
        game.Tick(3);
        Assert.False(Sounds.Current.IsLooping(Storm));
    }

    /// <summary>A wave feels for the floor half a unit to its right, so it drops out short of a ledge on its right and past one on its left.</summary>
    [Theory]
    [InlineData(1, -0.5f)]
    [InlineData(-1, 0.5f)]
    public void AStompWaveFeelsForTheFloorOnItsRight(int way, float pastLedge)
    {
        // The floor has a gap of four columns. For way 1 the wave starts on its left and runs
        // right; for -1 it is mirrored and comes from the right.
        var game = Playtest.Room($$"""
            region: EVIL
            grid: |
              ####################
              ###              ###
              ###              ###
              ###@             ###
              ########    ########
              ####################
              ####################
            objects: [{ at: [{{(way > 0 ? 1 : 13)}}, 0], children: { Wave: { use: DoubleWave, scale: [{{way}}, 1] } } }]
            """);
        var wave = game.Stage.Find<EvilStompWaveTrigger>(includeInactive: true)!;
        var ledge = wave.Position.X;
        // Steps of 0.01 just under the floor's surface find the edge of the gap in the wave's
        // direction.
        while (Probe.Point(new Vector2(ledge + way * 0.01f, -0.05f), wave.groundMask) is not null)
        {
            ledge += way * 0.01f;
        }

        // The position is noted before each tick, so at the end it holds where the wave was when
        // last seen active.
        var last = wave.Position.X;
        for (var tick = 0; tick < 120 && wave.Entity.IsActive; tick++)
        {
            last = wave.Position.X;
            game.Tick();
        }

        Assert.False(wave.Entity.IsActive);
        // Multiplying by way measures along the direction of travel: -0.5 is half a unit short of
        // the edge, 0.5 half a unit past it.
        Assert.InRange((last - ledge) * way, pastLedge - 0.15f, pastLedge + 0.01f);
    }

    /// <summary>
    /// The way of entry is set before the scene loads, because it decides whether this is the story
    /// fight or a replay. The last line heard confirms that the whole opening talk was played.
    /// </summary>
    private static Playtest Begin(God.EnterInSceneWays way = God.EnterInSceneWays.Exit)
    {
        var game = Playtest.Scene(Room, () => Current.God.enterInSceneWay = way);
        game.Tick(3);
        Assert.Equal("nighmareKing:evil_dinosaur", game.HearOut()[^1]);
        return game;
    }

    /// <summary>
    /// Returns true so that it can be joined to a condition inside Until and run again at each
    /// check.
    /// </summary>
    private static bool StandUnhurt(float x)
    {
        Cutscene.PlaceHero(new Vector2(x, 0));
        Current.Hero!.invulnerable = true;
        return true;
    }
}
