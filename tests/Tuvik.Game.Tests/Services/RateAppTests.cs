/*
 * Walks a hero into the zone of a RateApp, answers its banner once, and checks that the answer is
 * stored and that the object stays away when the room is loaded again.
 */
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Services;

namespace Tuvik.Game.Tests.Services;

public sealed class RateAppTests
{
    private const string Room = """
        region: OPOUSO
        grid: |
          #          #
          #  @       #
          ############
        objects: [{ use: RateApp, at: [7.5, -2] }]
        """;

    [Fact]
    public void TheBannerAsksInItsZoneUntilThePlayerHasRated()
    {
        var game = Playtest.Room(Room);
        var banner = game.Find<RateApp>().baner;
        Assert.False(banner.IsActive);

        game.Hold(Actions.Right);
        game.Until(() => banner.IsActive);
        game.Release(Actions.Right);
        game.Tap(Actions.InteractNPC);

        Assert.Equal("True", PlayerSettingsData.GetString(RateApp.RatedKey));
        Assert.Empty(game.Stage.FindAll<RateApp>());
        // The banner must give the controls back, or the player would be left in its map after it
        // has gone.
        Assert.Equal(GameInputManager.ControllerMapType.Default, Current.Input.currentControllerMap);

        // Loading the same room again shows that the stored answer, and not just the removal
        // above, keeps the object out.
        game.Stage.LoadScene("TestRoom");
        game.Tick(2);
        Assert.Empty(game.Stage.FindAll<RateApp>());
    }
}
