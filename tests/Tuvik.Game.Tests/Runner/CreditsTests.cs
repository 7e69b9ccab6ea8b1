/*
 * Plays the credits scene from its dialog through the scripted run to the hero's return to the
 * hub, once for each form up to EvilTuvik. FinishStory prepares the save before the scene starts,
 * and StumbleWatch checks the runner on each tick of the run, so that a fall is reported where it
 * happens. A second test covers a hero who falls behind.
 */
using Tuvik.Engine.Audio;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Game.Runner;
using Tuvik.Game.UI.Credits;

namespace Tuvik.Game.Tests.Runner;

public class CreditsTests
{
    public static TheoryData<God.Tuviks> Forms => [.. Enum.GetValues<God.Tuviks>().Where(form => form <= God.Tuviks.EvilTuvik)];

    [Theory]
    [MemberData(nameof(Forms))]
    public void TheHeroRunsThroughEveryRegionAndFormAndComesHome(God.Tuviks form)
    {
        // The remainder alternates the upgrades between 0 and 1 from one form value to the next,
        // so the run is tried both with and without them.
        var game = Playtest.Scene(RoomNames.Credits, () => FinishStory(form, upgradeLevel: (int)form % 2));
        var (credits, track) = (game.Find<CreditsScroll>(), game.Find<SceneControllerIntro>());
        game.Tap(Actions.Map);
        game.Until(() => credits.dialogShowed, 7);
        game.Tap(Actions.UIConfirm);
        Assert.False(credits.creditPanel.IsActiveSelf);
        game.Wait(2);
        game.Tap(Actions.UIConfirm);

        HashSet<God.Tuviks> forms = [];
        HashSet<int> skies = [];
        game.Until(
            () =>
            {
                StumbleWatch.Check(Current.Hero!);
                forms.Add(Current.Save.activeTuvik);
                // FindIndex gives -1 while no sky is active, and this would count as one of the
                // ten values expected below.
                skies.Add(Array.FindIndex(track.cameraSky, sky => sky is { IsActive: true }));
                return credits.creditEnded;
            },
            120);
        Assert.Equal((6, 10), (forms.Count, skies.Count));

        game.Tap(Actions.UIConfirm);
        // The hero keeps running after the credits have ended, so he is watched for another 1200
        // ticks before the confirm that leads to the hub.
        for (var tick = 0; tick < 1200; tick++)
        {
            game.Tick();
            StumbleWatch.Check(Current.Hero!);
        }

        game.Tap(Actions.UIConfirm);
        game.Until(() => game.Stage.SceneName == RoomNames.Hub && Current.Hero is not null);
        Assert.True(Sounds.Current.IsLooping("event:/Music/LandingArea"));
        game.Wait(10);
        Assert.Equal(God.Tuviks.EvilTuvik, Current.Save.activeTuvik);
        var arrival = Current.Hero!.Position.X;
        game.Tap(Actions.Right, 20);
        Assert.InRange(Current.Hero.Position.X - arrival, 1, 4);
        Assert.True(Current.Hud.mainCanvas.Enabled);
    }

    [Fact]
    public void AHeroWhoIsLateIsPutOnTheTop()
    {
        var game = Playtest.Scene(RoomNames.Credits);
        game.Tick(2);
        Current.Hero!.Position -= new Vector2(100, 0);
        // The other test expects the dialog within 7 s. Its absence after 7.5 s shows that the
        // setback delayed it, and the 2 s that follow show that he still gets there.
        game.Wait(7.5f);
        Assert.False(game.Find<CreditsScroll>().dialogShowed);
        game.Until(() => game.Find<CreditsScroll>().dialogShowed, 2);
    }

    private static void FinishStory(God.Tuviks form, int upgradeLevel)
    {
        var save = Current.Save;
        save.activeTuvik = form;
        save.wallJump = save.completedTutorial = save.EvilTuvikKilled = true;
        save.npcGroupPousoTalked = save.EvilCrystalPicked = save.finalHistoryShowed = true;
        Array.Fill(save.upgradeLevels, upgradeLevel);
    }
}
