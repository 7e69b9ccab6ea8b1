using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Rooms;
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
        game.Until(() => ends > 0, 0.7f);
        game.Wait(0.1f);
        Assert.True(Current.Hero!.pressingJumpBt);

        second.Entity.SetActive(false);
        Assert.False(Current.Hero.pressingJumpBt);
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
        game.Find<SceneControllerIntro>().ChangeSkyScene(Regions.LAB, Color.White);
        game.Wait(0.5f);
        Assert.True(game.Find<TuvikIntro>().Position.X > 1);
    }
}
