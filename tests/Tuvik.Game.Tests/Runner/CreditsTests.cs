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
        var game = Playtest.Scene(RoomNames.Credits, () => (Current.Save.activeTuvik, Current.Save.wallJump) = (form, true));
        var (credits, track) = (game.Find<CreditsScroll>(), game.Find<SceneControllerIntro>());
        game.Until(() => credits.dialogShowed, 7);
        game.Tap(Actions.UIConfirm);
        Assert.False(credits.creditPanel.IsActiveSelf);
        game.Wait(2);
        game.Tap(Actions.UIConfirm);

        HashSet<God.Tuviks> forms = [];
        HashSet<Regions> skies = [];
        game.Until(
            () =>
            {
                StumbleWatch.Check(Current.Hero!);
                forms.Add(Current.Save.activeTuvik);
                skies.Add(track.cameraSky.Single(sky => sky.Value.IsActive).Key);
                return credits.creditEnded;
            },
            120);
        Assert.Equal((6, 10), (forms.Count, skies.Count));

        game.Tap(Actions.UIConfirm);
        for (var tick = 0; tick < 1200; tick++)
        {
            game.Tick();
            StumbleWatch.Check(Current.Hero!);
        }

        game.Tap(Actions.UIConfirm);
        game.Until(() => game.Stage.SceneName == RoomNames.Hub && Current.Hero is not null);
        Assert.False(Current.Hero!.moveRight);
        Assert.True(Current.Hud.mainCanvas.Enabled);
    }

    [Fact]
    public void AHeroWhoIsLateIsPutOnTheTop()
    {
        var game = Playtest.Scene(RoomNames.Credits);
        game.Tick(2);
        Current.Hero!.Position -= new Vector2(100, 0);
        game.Wait(7.5f);
        Assert.False(game.Find<CreditsScroll>().dialogShowed);
        game.Until(() => game.Find<CreditsScroll>().dialogShowed, 2);
    }
}
