/*
 * Tests the title scene: the copy of the hero that runs there in an endless loop, and the credits
 * panel opened from the settings. The long run looks for what goes wrong over many laps, such as
 * stumbles, stones that stay broken or objects that pile up.
 */
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Game.Runner;
using Tuvik.Game.UI.Credits;
using Tuvik.Game.UI.Settings;
using Tuvik.Game.UI.Title;
using Barrier = Tuvik.Game.World.Blocks.Barrier;

namespace Tuvik.Game.Tests.Runner;

public class TitleRunTests
{
    [Fact]
    public void TheCopyRunsLapAfterLapAndBreaksTheSameStonesAgain()
    {
        var game = Playtest.Scene(RoomNames.Title);
        var (track, copy) = (game.Find<SceneControllerIntro>(), game.Find<TuvikIntro>());
        // The stones are collected once, before the run. The same entities must come back whole on
        // later laps for further breaks to be counted.
        var stones = track.Entity.Subtree().Where(entity => entity.Get<Barrier>() is not null).ToList();
        track.rewindDistance = 203;
        game.Tick();
        var (things, breaks, wasBroken) = (CountThings(), 0, false);
        for (var tick = 0; tick < 5 * 60 * Clock.TicksPerSecond; tick++)
        {
            game.Tick();
            StumbleWatch.Check(copy);
            Assert.InRange(Current.Camera.Position.X - copy.Position.X, 1.5f, 5);
            var isBroken = stones.Exists(stone => !stone.IsActiveSelf);
            (breaks, wasBroken) = (breaks + (isBroken && !wasBroken ? 1 : 0), isBroken);
        }

        Assert.InRange(breaks, 15, 20);
        Assert.InRange(copy.Position.X, 0, 204);
        // Laps must reuse what is there: an entity left behind on each lap would raise this total.
        Assert.Equal(things, CountThings());

        int CountThings() => game.Stage.SceneRoots.Sum(root => root.Subtree().Count());
    }

    [Fact]
    public void TheCopyRunsFromItsFirstStepAndOnlyLandsAfterLeavingTheGround()
    {
        const string Landing = "event:/SFX/Tuvik/TuvikBasic/NormalLanding";
        var game = Playtest.Scene(RoomNames.Title);
        var copy = game.Find<TuvikIntro>();
        var start = copy.Position.X;
        game.Tick();
        Assert.True(copy.Position.X > start);
        Assert.Equal(0, Sounds.Current.TimesPlayed(Landing));

        // He has to be seen off the ground first, since the landing sound may play only after
        // that. The zero above shows that the start itself made no such sound.
        game.Until(() => !copy.grounded);
        game.Until(() => Sounds.Current.TimesPlayed(Landing) == 1, seconds: 3);
        Assert.True(copy.grounded);
    }

    [Fact]
    public void TheCreditsPanelLoopsAndGivesTheSettingsBack()
    {
        var game = Playtest.Scene(RoomNames.Title);
        game.Wait(1.5f);
        game.Find<NewGameScreen>().OpenSettings();
        game.Tick();
        var (settings, credits) = (game.Find<SettingsCanvas>(), game.Find<CreditsScroll>());
        settings.OpenCreditPanel();
        game.Hold(Actions.UIConfirm);
        game.Until(() => credits.bar.Value < 0.1f, 20);
        // The bar has already been below 0.1, so a value between 0.8 and 0.9 means that the scroll
        // has wrapped round to the top and is on its way down again.
        game.Until(() => credits.bar.Value is > 0.8f and < 0.9f);
        game.Release(Actions.UIConfirm);

        game.Tap(Key.Escape);
        game.Tick(2);
        Assert.False(credits.creditPanel.IsActive);
        Assert.True(settings.menu.IsListening);
        settings.OpenCreditPanel();
        // Opening the panel again must start from the top, not from where Escape left it.
        Assert.Equal(1, credits.bar.Value);
    }
}
