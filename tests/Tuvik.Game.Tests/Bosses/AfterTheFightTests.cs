/*
 * Plays whole boss fights through and checks what remains of them once the hero is back in the
 * hub, in a totem room or past the title screen. Each test starts a Playtest in a scene, sits
 * through the intro and ends the fight by damaging the boss or killing the hero. It then waits for
 * the scene to change before it reads Current.Save. The waits matter, because scene changes and
 * dialogue take game time.
 */
using Tuvik.Game.Bosses;
using Tuvik.Game.Bosses.Deaths;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Story;
using Tuvik.Game.Tests.Story;
using Tuvik.Game.Tests.UI;

namespace Tuvik.Game.Tests.Bosses;

/// <summary>The ways back to a fight and out of one that lead through the hub's store and the title.</summary>
public sealed class AfterTheFightTests
{
    /// <summary>
    /// These serve both as scene names and as the keys under which a save records a boss room.
    /// </summary>
    private const string Pig = "atvc_Boss", Eye = "ap_Boss", Double = "EvilTuvik";

    private static readonly Vector2 ReplayStall = new(27.5f, 0);

    [Theory]
    [InlineData(Pig, true)]
    [InlineData(Pig, false)]
    [InlineData(Eye, true)]
    [InlineData(Eye, false)]
    [InlineData(Double, true)]
    [InlineData(Double, false)]
    public void ABoughtReplayCostsItsFeeAndEndsInTheHubWithControl(string room, bool wins)
    {
        var game = Playtest.Scene(RoomNames.Hub, () =>
        {
            // The save is prepared before the hub opens: story flags, 250 crystals to pay from,
            // and a record of the boss room to replay.
            Current.Save.completedTutorial = Current.Save.rescuredAdamastor = true;
            Current.Save.totalCrystals = 250;
            Current.Save.AddBossaData(room, new SavedLevelData());
        });
        game.Wait(1);
        game.HearOut();
        Cutscene.PlaceHero(ReplayStall);
        game.Wait(0.5f);
        game.Tap(Key.UpArrow);
        game.Wait(1.1f);
        // Confirms the purchase after moving one choice to the right. The waits before it give the
        // stall and its menu time to respond.
        game.Press(Actions.Right, Actions.UIConfirm);
        SitThroughIntro(game, room);

        if (wins)
        {
            Kill(game);
        }
        else
        {
            Current.Hero!.SetKilledByBlock();
        }

        game.Until(() => game.Stage.SceneName == RoomNames.Hub, 15);
        game.Wait(2);
        Assert.True(Audience.IsFree);
        // The fee is 100, as 250 falls to 150, whether the fight is won or lost. A replayed win
        // counts towards neither bossKilledIndex nor EvilTuvikKilled.
        Assert.Equal((150, 0, false), (Current.Save.totalCrystals, Current.Save.bossKilledIndex, Current.Save.EvilTuvikKilled));
    }

    [Theory]
    [InlineData(Pig, God.Tuviks.FireTuvik)]
    [InlineData(Eye, God.Tuviks.LeafTuvik)]
    public void AWinIsStillThereAfterTheTitle(string room, God.Tuviks form)
    {
        var game = Playtest.Scene(room, () => Current.Save.changeTuvikTutorialShowed = true);
        SitThroughIntro(game, room);
        // Both are read while the boss room is still loaded, since Current.Room belongs to another
        // scene by the time the name is compared.
        var (crystal, totemRoom) = (game.Find<RegionBossDeath>().crystal, Current.Room.bossTotemRoomName);
        Kill(game);
        game.Until(() => crystal.IsActive);
        // Touching the crystal is what leads on to the totem room, so the hero is put on it once
        // it is active.
        Current.Hero!.Position = crystal.Position;
        game.Until(() => game.Stage.SceneName == totemRoom);
        game.Wait(1);
        game.HearOut();

        QuitAndContinue(game);
        Assert.Equal((totemRoom, form, 1), (game.Stage.SceneName, Current.Save.activeTuvik, Current.Save.bossKilledIndex));
        Assert.Contains(room, Current.Save.playedBossRooms.Keys);
    }

    [Fact]
    public void TheDoubleStaysBeatenAfterTheTitle()
    {
        var game = Playtest.Scene(Double);
        SitThroughIntro(game, Double);
        Kill(game);
        game.Until(() => Audience.DialogBox.IsShowing);
        game.HearOut();
        game.Until(() => game.Stage.SceneName == RoomNames.Hub);
        game.Wait(1);

        QuitAndContinue(game);
        Assert.Equal((RoomNames.Hub, true), (game.Stage.SceneName, Current.Save.EvilTuvikKilled));
    }

    private static void SitThroughIntro(Playtest game, string room)
    {
        game.Until(() => game.Stage.SceneName == room);
        // A few ticks let the new scene begin its dialogue, so that HearOut has something to hear
        // out.
        game.Tick(5);
        game.HearOut();
    }

    private static void Kill(Playtest game)
    {
        var boss = game.Find<Boss>();
        // Damage equal to the life left kills in one blow, whatever the boss's full life is.
        boss.Damage(boss.life);
    }

    private static void QuitAndContinue(Playtest game)
    {
        Current.Room.ExitGame();
        game.Wait(2);
        // The name is taken after the two seconds that leaving needs. Taken earlier, it would be
        // the old room's name, and the loop would stop on reaching the title.
        var title = game.Stage.SceneName;
        // Presses Enter until the scene changes, so the test does not depend on how many screens
        // the title puts in between. Twenty presses without a change fail the test.
        for (var presses = 0; game.Stage.SceneName == title; presses++)
        {
            Assert.True(presses < 20, "the game was never continued");
            game.Tap(Key.Enter);
            game.Wait(1);
        }

        game.Wait(1);
        game.HearOut();
    }
}
