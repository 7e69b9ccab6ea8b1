/*
 * Checks the zones that script a runner's moves (TuvikIntroDetector) and the track that lays
 * chunks ahead of him (SceneControllerIntro). Zone tests start a scene first, then create zones
 * from the RunJump template in the hero's path and watch their start and end events, the hero's
 * button flags or the manager's waiting flags. Track tests build a small scene from YAML instead,
 * with a RunnerCopy in place of the hero.
 */
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Game.Hero;
using Tuvik.Game.Runner;

namespace Tuvik.Game.Tests.Runner;

public class ActionZoneTests
{
    [Fact]
    public void AZoneThatIsTakenOverEndsOnceAndOneThatIsSwitchedOffLetsGo()
    {
        var game = Playtest.Scene(RoomNames.Credits);
        var (first, second) = (JumpZoneAt(-53), JumpZoneAt(-52));
        var ends = 0;
        first.onActionEndeded.Raised += () => ends++;
        // The limit is shorter than the zone's duration of 0.8 s, so an end within it must come
        // from the second zone taking over and not from the first running out.
        game.Until(() => ends > 0, 0.7f);
        game.Wait(0.1f);
        Assert.True(Current.Hero!.pressingJumpBt);

        second.Entity.SetActive(false);
        // No tick has passed since the switch-off, so the button must be let go during SetActive
        // itself.
        Assert.False(Current.Hero.pressingJumpBt);
        // One more second outlasts the first zone's full duration, so a timer left running in it
        // would have raised a second end by now.
        game.Wait(1);
        Assert.Equal(1, ends);

        static TuvikIntroDetector JumpZoneAt(float x)
        {
            var zone = Template.Named("RunJump").Create(new Vector2(x, 0)).Require<TuvikIntroDetector>();
            zone.duration = 0.8f;
            return zone;
        }
    }

    [Fact]
    public void ATrackWithoutChunksOrSkiesDoesNothing()
    {
        var game = Playtest.Objects("{ Track: { SceneControllerIntro: { tuvikManager: Copy } }, Copy: RunnerCopy }");
        // The track has no skies to change between, so this call must pass without throwing, and
        // the copy must still run on afterwards.
        game.Find<SceneControllerIntro>().ChangeSkyScene((int)Regions.LAB, Color.White);
        game.Wait(0.5f);
        Assert.True(game.Find<TuvikIntro>().Position.X > 1);
    }

    [Fact]
    public void TheCreditsWaitForAScriptedStompToLandAndAScriptedDashToEnd()
    {
        var game = Playtest.Scene(RoomNames.Credits);
        var manager = Current.Manager!;
        Zone("Dash", -53);
        game.Until(() => manager.waitingDash, 1);
        Assert.True(Current.Hero!.isDashing);
        // The flag has been seen set before this wait for it to clear. Without that step, the wait
        // would succeed at once, even if no dash had begun.
        game.Until(() => !manager.waitingDash, 1);
        Assert.False(Current.Hero.isDashing);

        // Over the hill's foot, which he stomps short of.
        Zone("Stomp", -43.3f);
        game.Until(() => manager.waitingStomp, 3);
        Assert.True(Current.Hero.stomped);
        game.Until(() => !manager.waitingStomp, 1);
        Assert.True(Current.Hero.grounded);
    }

    /// <summary>
    /// The three flags are the buttons expected to be still down at the end, with the zone's own
    /// one up: a Jump zone leaves (false, true, true).
    /// </summary>
    [Theory]
    [InlineData(TuvikIntroDetector.TuvikActionType.Jump, false, true, true)]
    [InlineData(TuvikIntroDetector.TuvikActionType.Stomp, true, false, true)]
    [InlineData(TuvikIntroDetector.TuvikActionType.Dash, true, true, false)]
    public void AZoneLetsGoOfItsOwnButtonAtItsEnd(TuvikIntroDetector.TuvikActionType action, bool jump, bool stomp, bool dash)
    {
        var game = Playtest.Scene(RoomNames.Credits);
        var zone = Zone("Nothing", -53);
        zone.action = action;
        var ended = false;
        zone.onActionEndeded.Raised += () => ended = true;
        // All three buttons are pressed as the zone starts, so one found up at the end was
        // released by the zone.
        zone.onActionStarted.Raised += () =>
            (Current.Hero!.pressingJumpBt, Current.Hero.pressingStompBt, Current.Hero.pressingDashButton) = (true, true, true);
        game.Until(() => ended, 2);
        var hero = Current.Hero!;
        Assert.Equal((jump, stomp, dash), (hero.pressingJumpBt, hero.pressingStompBt, hero.pressingDashButton));
    }

    [Fact]
    public void AZoneTouchedByNeitherRunnerStartsItsMoveAndThenStaysStillUntilItIsSwitchedOnAgain()
    {
        // The block is on the hero's layer and overlaps the zone but is no runner, so the zone
        // starts its move with nobody to carry it out.
        var game = Playtest.Objects("{ Zone: { use: RunJump }, Block: { layer: Tuvik, BoxCollider: {} } }");
        var zone = game.Find<TuvikIntroDetector>();
        var (started, ended) = (0, 0);
        zone.onActionStarted.Raised += () => started++;
        zone.onActionEndeded.Raised += () => ended++;
        game.Wait(1);
        // The move counts as ended though no end event was raised. Without a reactivation it must
        // not start again.
        Assert.Equal((1, 0, true), (started, ended, zone.behaviourEnded));

        zone.Entity.Reactivate();
        game.Wait(1);
        Assert.Equal((2, 0), (started, ended));
    }

    [Fact]
    public void ChunksRunOnAreLaidOnTheFloorAndThoseBehindLevelWithTheLast()
    {
        var game = Playtest.Objects(
            """
            {
              Track: { SceneControllerIntro: { tuvikManager: Copy, scenePrefabs: [A, B], scenePrefabs_Back: [C, D] } },
              Copy: { use: RunnerCopy, at: [4, 2] },
              A: { use: TitleMeadow, at: [0, 2] },
              B: { use: TitleMeadow, active: false },
              C: { use: TitleClouds, at: [0, -1.5] },
              D: { use: TitleClouds, active: false }
            }
            """);
        // Chunks B and D begin inactive, so the search has to include inactive ones. Names serve
        // as keys and must be unique, or ToDictionary throws.
        var chunks = game.Stage.FindAll<SceneObjectIntro>(includeInactive: true).ToDictionary(chunk => chunk.Entity.Name);
        game.Until(() => chunks["B"].Entity.IsActive && chunks["D"].Entity.IsActive, 5);
        // B lands on the floor at 0 although A before it stands at 2, whereas D, at the back,
        // takes over the -1.5 of C.
        Assert.Equal((0f, -1.5f), (chunks["B"].Position.Y, chunks["D"].Position.Y));
    }

    /// <summary>
    /// The action must be spelt as in the enum, or Enum.Parse throws. The zone keeps the template's
    /// duration unless the test sets one.
    /// </summary>
    private static TuvikIntroDetector Zone(string action, float x)
    {
        var zone = Template.Named("RunJump").Create(new Vector2(x, 0)).Require<TuvikIntroDetector>();
        zone.action = Enum.Parse<TuvikIntroDetector.TuvikActionType>(action);
        return zone;
    }
}
