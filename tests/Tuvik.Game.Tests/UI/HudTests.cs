using Tuvik.Game.Framework.Input;
using Tuvik.Game.UI.Hud;

namespace Tuvik.Game.Tests.UI;

public sealed class HudTests
{
    private const string Room = """
        region: TDM
        grid: |
          ######################
          ##                  ##
          ##                  ##
          ## @             ** ##
          ######################
          ######################
          ######################
        """;

    private static CanvasManager Hud => Current.Hud;

    [Fact]
    public void LivesAboveTheMaximumAreTakenAndHeartsFollowHitPoints()
    {
        Playtest.Room(Room).Tick();
        (Current.Save.currentLives, Current.Save.currentHP) = (9, 1);
        Hud.SetLife();

        Assert.Equal(("3/3", 3), (Hud.life.totalLife.Text, Current.Save.currentLives));
        Assert.Equal([true, false], Hud.life.hearts.Select(heart => heart.IsShown));
    }

    [Fact]
    public void GatheringTheCrystalsPaysOneCoinAndTurnsTheHudPlatinum()
    {
        var game = Playtest.Room(Room);
        game.Wait(0.5f);
        var quest = Hud.quests.crystalQuest;
        Assert.Equal(("0/2", false), (quest.count.Text, Hud.quests.platinum.IsOn));

        game.Hold(Actions.Right);
        game.Until(() => quest.IsDone);
        Hud.SetCollectableCrystalsQuest(1, 2);
        Assert.Equal(("2/2", "+1", true), (quest.count.Text, Hud.quests.pendingCoinsText.Text, Hud.quests.platinum.IsOn));
        Assert.True(quest.doneText.IsActive);
        game.Until(() => !quest.doneText.IsActive);
    }

    [Fact]
    public void AQuestDoneBeforeEntryAndAnOpenedCageLeaveNoPendingCoin()
    {
        Playtest.Room(Room).Tick();
        Hud.EnterInAPlayableScene();
        Hud.CheckQuestTuvikCombo(SavedLevelData.Done);
        Assert.Equal((0, false), (Hud.collectedComboCoins, Hud.quests.comboQuest.doneText.IsActive));

        Hud.SetJailQuest(hasJail: true, opened: false);
        Hud.SetJailQuest(hasJail: true, opened: true);
        Assert.Equal(("1/1", false), (Hud.quests.jailQuest.count.Text, Hud.quests.pendingCoinsText.IsShown));
    }

    [Fact]
    public void OverlaysTakeThemselvesDownButTheBlackScreenHolds()
    {
        var game = Playtest.Room(Room);
        Hud.Flash(1);
        Hud.MarkedCheckpoint();
        Hud.ChangeRegion();
        Hud.OpenSaveInfoPanel(true);
        Hud.EnterCinematic();
        game.Tick(3);
        Hud.ShowMainCanvas();
        Hud.FadeIn();
        game.Wait(4);

        Entity[] overlays =
            [Hud.flash.Entity, Hud.checkpointFeedback, Hud.changeRegion, Hud.saveInfoPanel, Hud.cinematicCanvas.Entity];
        Assert.DoesNotContain(overlays, overlay => overlay.IsActive);
        Assert.Equal((true, 1), (Hud.blackScreen.Entity.IsActive, Hud.blackScreen.Entity.Require<Box>().alpha));
    }

    [Theory]
    [InlineData(false, God.Tuviks.RockTuvik)]
    [InlineData(true, God.Tuviks.BaseTuvik)]
    public void TheSelectorFreezesTimeAndStepsOnceAPushOverUnlockedForms(bool interrupted, God.Tuviks expected)
    {
        var game = Playtest.Room(Room, () => Current.Save.bossKilled["Fire"] = Current.Save.bossKilled["Rock"] = true);
        game.Wait(0.5f);
        game.Hold(Actions.STuvik);
        game.Tick(2);
        game.Tap(Actions.Left, ticks: 30);
        Assert.Equal(0, Clock.Scale);

        if (interrupted)
        {
            Current.Input.UIControl();
        }

        game.Release(Actions.STuvik);
        game.Tick(2);
        Assert.Equal((expected, 1), (Current.Save.activeTuvik, Clock.Scale));
    }

    [Fact]
    public void ASelectorThatIsToldNotToPauseLeavesTimeRunning()
    {
        var game = Playtest.Room(Room, () => Current.Save.bossKilled["Fire"] = true);
        game.Wait(0.5f);
        game.Find<TuvikSelectorJoy>().pauseGameIfEnable = false;
        game.Hold(Actions.STuvik);
        game.Tick(2);
        game.Tap(Actions.Right, ticks: 2);
        Assert.Equal(1, Clock.Scale);

        game.Release(Actions.STuvik);
        game.Tick(2);
        Assert.Equal((God.Tuviks.FireTuvik, 1), (Current.Save.activeTuvik, Clock.Scale));
    }

    [Fact]
    public void TheSelectorStaysShutWithNoHero()
    {
        var game = Playtest.Objects();
        Current.Input.DefaultController();
        game.Hold(Actions.STuvik);
        game.Tick(2);

        Assert.Equal(1, Clock.Scale);
    }
}
