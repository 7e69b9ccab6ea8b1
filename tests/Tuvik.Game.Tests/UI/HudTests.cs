/*
 * Tests the heads-up display in small rooms, partly by calling its methods directly and partly by
 * playing: walking into crystals, or holding the form selector open. Hud reads Current.Hud afresh
 * on each use, so it follows whichever room was started last, and a test must start its room
 * before touching it. Checks compare the shown texts and boxes with the save and with Clock.Scale.
 * The layout test goes further and measures the pieces on the canvas in six languages at three
 * widths.
 */
using Tuvik.Game.Framework.Input;
using Tuvik.Game.UI.Hud;

namespace Tuvik.Game.Tests.UI;

public sealed class HudTests
{
    /// <summary>
    /// The two crystals at the right end give the "0/2" and "2/2" that the quest test expects, and
    /// the flat floor lets the hero reach them just by holding right.
    /// </summary>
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

    /// <summary>What the shown boxes of a piece cover on the canvas, if it shows at all. The wheel goes with the hero.</summary>
    private static Rect? Extent(Entity piece)
    {
        // Boxes with no width or height are left out, because they would stretch the union to a
        // point where nothing is drawn. Aggregate without a seed throws on an empty sequence, so a
        // piece with no boxes left returns null first.
        var boxes = piece.GetAllInChildren<Box>()
            .Where(box => box.IsShown && box.Bounds.Size is { X: > 0, Y: > 0 } && box.Entity.Get<ComboWheel>() is null).ToArray();
        return boxes.Length == 0 ? null : boxes.Select(box => box.Bounds).Aggregate((one, other) => one.Union(other));
    }

    [Fact]
    public void LivesAboveTheMaximumAreTakenAndHeartsFollowHitPoints()
    {
        Playtest.Room(Room).Tick();
        (Current.Save.currentLives, Current.Save.currentHP) = (9, 1);
        // SetLife also writes the limit back: 9 lives become 3 in the save as well as "3/3" in the
        // text. With 1 hit point only the first of the two hearts shows.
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
        // Assert.All passes on an empty list, so this line makes sure that the font checks compare
        // something.
        Assert.NotEmpty(Hud.quests.platinum.textPairs);
        Assert.All(Hud.quests.platinum.textPairs, pair => Assert.Equal(pair.font, pair.text.weight));

        game.Hold(Actions.Right);
        game.Until(() => quest.IsDone);
        // A late report of 1 out of 2 must not undo a finished quest: the count stays "2/2" and
        // the pending coins stay "+1".
        Hud.SetCollectableCrystalsQuest(1, 2);
        Assert.Equal(("2/2", "+1", true), (quest.count.Text, Hud.quests.pendingCoinsText.Text, Hud.quests.platinum.IsOn));
        Assert.True(quest.doneText.IsActive);
        var look = Hud.quests.platinum;
        Assert.All(look.textPairs, pair => Assert.Equal(pair.fontPlatined, pair.text.weight));
        Assert.All(look.colorPairs, pair => Assert.Equal(pair.colorPlatined, pair.image.color));
        game.Until(() => !quest.doneText.IsActive);
    }

    [Fact]
    public void AQuestDoneBeforeEntryAndAnOpenedCageLeaveNoPendingCoin()
    {
        // The combo quest is reported as Done right on entry, so it was finished earlier and must
        // neither pay a coin nor show its done text. The cage goes from closed to opened and
        // reaches "1/1", yet adds no pending coin.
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
        // FadeIn comes last, so the four seconds that follow give the black screen time to go away
        // if it were to end by itself like the others. It has to stay active and fully opaque.
        Hud.ShowMainCanvas();
        Hud.FadeIn();
        game.Wait(4);

        Entity[] overlays =
            [Hud.flash.Entity, Hud.checkpointFeedback, Hud.changeRegion, Hud.saveInfoPanel, Hud.cinematicCanvas.Entity];
        Assert.DoesNotContain(overlays, overlay => overlay.IsActive);
        Assert.Equal((true, 1), (Hud.blackScreen.Entity.IsActive, Hud.blackScreen.Entity.Require<Box>().alpha));
    }

    /// <summary>
    /// All that can be on at once: the clock, a save and a failed one, a checkpoint, a new region, a combo and every quest.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    [InlineData(1680)]
    public void NoTwoPiecesOfTheHudOverlapInAnyLanguage(int width)
    {
        // Each language gets a new room, so nothing shown for the previous one is left over. The
        // screen size is set in the callback handed to the room, and the height stays 720 while
        // the width varies.
        foreach (var code in (string[])["en", "pt", "es", "fr", "de", "it"])
        {
            var game = Playtest.Room(Room, () => Display.Current.PixelSize = new Vector2(width, 720));
            Texts.SetLanguageByCode(code);
            game.Tick();
            Current.Save.timeAttack = 450.05f;
            TimeAtack.timeAtack!.StartTimer();
            // The longest region name is looked up after the language is set, because the
            // translated lengths decide which region is the widest case. The save failure text
            // below is chosen in the same way.
            Current.Save.currentRegion = Enum.GetValues<Regions>().MaxBy(region => Texts.Get(region.ToString()).Length);
            Hud.levelNameText.Show("atvc_12_LongestRoomName");
            Hud.levelNameText.Entity.SetActive(true);
            Hud.SetComboCoinQuest(hasCoin: true, collected: false);
            Hud.SetJailQuest(hasJail: true, opened: false);
            Hud.SetCrystalsText(99999);
            Hud.combo.Show(188, 188, lost: true);
            Hud.ChangeRegion();
            Hud.MarkedCheckpoint();
            Hud.OpenSaveInfoPanel(true);
            Hud.saveFailedText.Term = Enum.GetValues<StorageFailure>().Select(failure => $"saveFailed{failure}").MaxBy(term => Texts.Get(term).Length)!;
            Hud.saveFailedPanel.Reactivate();
            game.Wait(1);

            var pieces = Hud.mainCanvasGroup.Children.Concat(Hud.saveInfoPanel.Parent!.Children)
                .Select(piece => (piece.Name, Area: Extent(piece))).Where(piece => piece.Area is not null).ToArray();
            // The exact list guards the overlap check: a piece that failed to show has no area and
            // is filtered out, and would otherwise pass unnoticed. A new piece of the display must
            // be added here, in the order of the children.
            string[] all = ["Life", "Quests", "Purse", "Combo", "RunTime", "RoomName", "RegionBanner", "Checkpoint", "Saving", "SaveFailed"];
            Assert.Equal(all, pieces.Select(piece => piece.Name));
            var screen = Display.Current.Canvas;
            foreach (var (index, (name, area)) in pieces.Index())
            {
                Assert.True(screen.Contains(area!.Value.Min) && screen.Contains(area.Value.Max), $"{name} leaves the screen");
                // Comparing each piece only with those before it covers each pair once, which
                // makes 45 pairs for the ten pieces, and never compares a piece with itself.
                var overlapped = pieces.Take(index).Where(piece => piece.Area!.Value.Overlaps(area.Value))
                    .Select(piece => piece.Name);
                Assert.True(!overlapped.Any(), $"{name} overlaps {string.Join(", ", overlapped)} in {code}");
            }
        }
    }

    /// <summary>
    /// In the first and last case left is down for about thirty ticks and still counts as one step,
    /// from the base form to Rock. In the middle case the interruption discards the choice, so the
    /// base form stays.
    /// </summary>
    [Theory]
    [InlineData(false, false, God.Tuviks.RockTuvik)]
    [InlineData(false, true, God.Tuviks.BaseTuvik)]
    [InlineData(true, false, God.Tuviks.RockTuvik)]
    public void TheSelectorFreezesTimeAndStepsOnceAPushOverUnlockedForms(bool heldFirst, bool interrupted, God.Tuviks expected)
    {
        var game = Playtest.Room(Room, () => Current.Save.bossKilled["Fire"] = Current.Save.bossKilled["Rock"] = true);
        game.Wait(0.5f);
        if (heldFirst)
        {
            // A direction already held as the panel opens steps at once, and only once.
            game.Hold(Actions.Left);
            // These ticks let the direction register as held before the selector opens, which is
            // what sets this case apart from a push made while it is open.
            game.Tick(2);
        }

        game.Hold(Actions.STuvik);
        game.Tick(2);
        if (heldFirst)
        {
            game.Tick(30);
            game.Release(Actions.Left);
        }
        else
        {
            game.Tap(Actions.Left, ticks: 30);
        }

        Assert.Equal(0, Clock.Scale);

        if (interrupted)
        {
            // Switching to the menu controls while the selector button is still down takes the
            // input away from the selector. The later release must then change no form but still
            // bring the clock back to 1.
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
        // The switch has to be cleared before the button is held, since it governs what happens on
        // opening. Releasing still applies the chosen form, so choosing does not depend on the
        // pause.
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
        // Gameplay controls are switched on explicitly, so that the missing hero, and not an
        // inactive control map, is what keeps the selector shut.
        Current.Input.DefaultController();
        game.Hold(Actions.STuvik);
        game.Tick(2);

        Assert.Equal(1, Clock.Scale);
    }
}
