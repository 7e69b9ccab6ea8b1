/*
 * Plays the Nightmare King's fight and checks his cycle of arena layouts, bursts, orb and dashes,
 * and how winning or losing leads on. Begin loads the room and hears the opening speech out;
 * Survive then runs the game until a goal is met while the hero cannot be hurt. Progress is read
 * from the king's state, the arena's current layout, his weapons and the number of times a sound
 * was played. King is looked up on the current stage at each use, so it changes after a reload.
 */
using Tuvik.Game.Finale.NightmareKing;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Game.Story;
using Tuvik.Game.Tests.Story;
using static Tuvik.Game.Finale.NightmareKing.NightmareKingBoss;

namespace Tuvik.Game.Tests.Finale;

public class NightmareKingTests
{
    private static NightmareKingBoss King => Stage.Current.Find<NightmareKingBoss>()!;

    [Fact]
    public void EveryLayoutComesOnceASweepAndTheCycleNeverHangs()
    {
        var game = Begin();
        var count = King.arena.contentsPrefabs.Length;
        var seen = new List<string>();
        // One layout more than two full sweeps is awaited, which shows that the cycle goes on
        // after the second.
        while (seen.Count < 2 * count + 1)
        {
            var before = King.arena.sceneContent;
            Survive(game, () => King.arena.sceneContent != before);
            seen.Add(King.arena.sceneContent!.Entity.Name);
        }

        Assert.Equal("MeadowSet", seen[0]);
        // As many different names as there are layouts means that none repeats within a sweep. The
        // order may differ between sweeps.
        Assert.Equal(count, seen.Take(count).Distinct().Count());
        Assert.Equal(count, seen.Skip(count).Take(count).Distinct().Count());
    }

    [Fact]
    public void TheFirstLayoutDoesNotWallTheHeroIn()
    {
        var game = Begin();
        game.Until(() => King.state == BossState.ChangingScene);
        while (King.arena.sceneContent is null)
        {
            // The hero is held at x 3 until the first layout appears, so being at the arena's
            // start position afterwards means that he was moved there.
            Cutscene.PlaceHero(new Vector2(3, 2.1f));
            game.Tick();
        }

        Assert.Equal(King.arena.initialTuvikPosition.X, Current.Hero!.Position.X, 0.1f);
    }

    [Fact]
    public void OneHitEndsAVolleyAndTwoAnOrb()
    {
        var game = Begin();
        Survive(game, () => Stage.Current.Find<NightmareBullet>() is not null);
        King.Damage(1);
        // A single hit must send him on to his dashes within 1.2 seconds, whereas the orb below
        // outlives the first hit and goes with the second.
        Survive(game, () => King.state == BossState.Moving, seconds: 1.2f);

        Survive(game, () => King.weapons.missile is not null);
        King.Damage(1);
        game.Tick(5);
        Assert.NotNull(King.weapons.missile);
        King.Damage(1);
        game.Tick(5);
        Assert.Null(King.weapons.missile);
    }

    [Fact]
    public void HeFiresHisBurstsWhereverHeFacesAndAHitLetsTheBurstUnderWayPlayOn()
    {
        var game = Begin();
        var burst = King.weapons.shootAnimation;
        Survive(game, () => burst.IsActive);
        var facing = King.dir;
        // The hero is put three units behind the king's back. The next burst must still begin with
        // the king facing as before.
        Cutscene.PlaceHero(Current.Hero!.Position with { X = King.Position.X - 3 * facing });
        Survive(game, () => !burst.IsActive, seconds: 2);
        Survive(game, () => burst.IsActive, seconds: 2);
        Assert.Equal(facing, King.dir);

        // The count is taken just as the burst starts. Three more shots by its end show that the
        // hit did not cut it short.
        var shots = Sounds.Current.TimesPlayed("event:/SFX/Bosses/NightmareKing/SmallOrbAttack");
        King.Damage(1);
        Survive(game, () => !burst.IsActive, seconds: 2);
        Assert.Equal(shots + 3, Sounds.Current.TimesPlayed("event:/SFX/Bosses/NightmareKing/SmallOrbAttack"));
    }

    [Fact]
    public void AfterTheOrbHeDashesInLinesFromTheLayoutsSecondPointInEveryLayout()
    {
        var game = Begin();
        var layouts = new HashSet<string>();
        // The set ignores layouts met before, so the loop goes on until each has been seen with
        // its own dash points.
        while (layouts.Count < King.arena.contentsPrefabs.Length)
        {
            Survive(game, () => King.weapons.missile is not null);
            var layout = King.arena.sceneContent!;
            layouts.Add(layout.Entity.Name);
            Survive(game, () => King.state == BossState.Moving);
            // The count is taken as the dashes begin, so the difference at the end is the dashes
            // of this one round.
            var dashes = Sounds.Current.TimesPlayed("event:/SFX/Bosses/NightmareKing/DashStart");
            Survive(game, () => Vector2.Distance(King.Position, layout.pointToAttack2.Position) < 0.3f, seconds: 5);
            Survive(game, () => King.state != BossState.Moving);
            Assert.Equal(dashes + King.charges.lineMoveCount, Sounds.Current.TimesPlayed("event:/SFX/Bosses/NightmareKing/DashStart"));
        }
    }

    [Theory]
    [InlineData("changeSceneBehaviourEnabled")]
    [InlineData("shootBehaviourEnabled")]
    [InlineData("lineMoveBehaviourEnabled")]
    public void ASwitchedOffStepIsLeftOut(string step)
    {
        // Begin is not used here, because the switches must be set before the speech ends and the
        // fight starts.
        var game = Playtest.Scene(RoomNames.FinalBoss, () => (Current.God.enterInSceneWay, Current.Save.completedTutorial) = (God.EnterInSceneWays.Exit, true));
        var king = King;
        (king.changeSceneBehaviourEnabled, king.weapons.shootBehaviourEnabled) = (step != "changeSceneBehaviourEnabled", step != "shootBehaviourEnabled");
        // Both kinds of dash are switched off together, since either would put him in the Moving
        // state that is counted below.
        king.charges.lineMoveBehaviourEnabled = king.charges.curvedMoveBehaviourEnabled = step != "lineMoveBehaviourEnabled";
        game.Tick(3);
        game.HearOut();

        // Rebuilds and moves are counted only in the tick where the state changes, so a state that
        // lasts many ticks counts once.
        var (rebuilds, moves, last) = (0, 0, king.state);
        var volleys = Sounds.Current.TimesPlayed("event:/SFX/Bosses/NightmareKing/SmallOrbAttack");
        for (var tick = 0; tick < 50 * Clock.TicksPerSecond; tick++)
        {
            Current.Hero!.invulnerable = true;
            game.Tick();
            (rebuilds, moves) = (rebuilds + (king.state != last && king.state == BossState.ChangingScene ? 1 : 0), moves + (king.state != last && king.state == BossState.Moving ? 1 : 0));
            last = king.state;
        }

        var shots = Sounds.Current.TimesPlayed("event:/SFX/Bosses/NightmareKing/SmallOrbAttack") - volleys;
        Assert.Equal(step != "changeSceneBehaviourEnabled", rebuilds > 1);
        Assert.Equal(step != "shootBehaviourEnabled", shots > 0);
        Assert.Equal(step != "lineMoveBehaviourEnabled", moves > 0);
        // The orb's gathering sound comes more than once in all three cases, so leaving a step out
        // does not stall the cycle.
        Assert.True(Sounds.Current.TimesPlayed("event:/SFX/Bosses/NightmareKing/GatheringPower") > 1);
    }

    [Theory]
    [InlineData(God.EnterInSceneWays.Exit, "EvilTuvik", 1)]
    [InlineData(God.EnterInSceneWays.NPC, RoomNames.Hub, 0)]
    public void ALastHitUnderTheCurtainClearsTheStageAndLeadsOn(God.EnterInSceneWays way, string next, int wins)
    {
        var game = Begin(way);
        var arena = King.arena;
        // The blow falls as soon as the first layout is there, while the change of scene is still
        // under way.
        game.Until(() => arena.sceneContent is not null);
        King.Damage(King.life);
        game.Tick(2);
        Assert.False(arena.flashImage.Entity.IsActive);
        Assert.Null(arena.sceneContent);
        game.Until(() => Stage.Current.SceneName == next);
        Assert.Equal(wins, Current.Save.bossKilledIndex);
    }

    /// <summary>
    /// With three lives the hero retries in the same room, with his last one he ends in the hub,
    /// and a replay leads to the hub even with lives left.
    /// </summary>
    [Theory]
    [InlineData(God.EnterInSceneWays.Exit, 3, RoomNames.FinalBoss)]
    [InlineData(God.EnterInSceneWays.Exit, 1, RoomNames.Hub)]
    [InlineData(God.EnterInSceneWays.NPC, 3, RoomNames.Hub)]
    public void AHeroWhoStandsStillLosesAndIsSparedTheSpeechOnHisRetry(God.EnterInSceneWays way, int lives, string next)
    {
        var game = Begin(way);
        Current.Save.currentLives = lives;
        var first = King;
        // This waits without Survive, so the king's attacks can kill the hero. The first king
        // stops existing when the scene is replaced.
        game.Until(() => !first.Exists(), seconds: 40);
        game.Tick(5);
        Assert.Equal(next, Stage.Current.SceneName);
        // Nobody hears a speech out here, so the hero only becomes free if none holds him.
        game.Until(() => Audience.IsFree);
    }

    private static Playtest Begin(God.EnterInSceneWays way = God.EnterInSceneWays.Exit)
    {
        var game = Playtest.Scene(RoomNames.FinalBoss, () => (Current.God.enterInSceneWay, Current.Save.completedTutorial) = (way, true));
        game.Tick(3);
        Assert.Equal("nighmareKing:evil_beforefirstboss1", game.HearOut()[0]);
        return game;
    }

    /// <summary>
    /// The hero is made invulnerable again at each check, so that he outlasts a wait of many
    /// attacks.
    /// </summary>
    private static void Survive(Playtest game, Func<bool> goal, float seconds = 45) => game.Until(() =>
    {
        Current.Hero!.invulnerable = true;
        return goal();
    }, seconds);
}
