/*
 * Checks when the story's tomes speak, in what order and how often, and follows the closing scene
 * through the ending to the credits. Tests build a hall with a prepared save, collect lines with
 * HearOut or Ask, and use Revisit to enter the room again and see what is remembered. The outcome
 * depends on save flags, boss records and coin counts, so these are set before the room starts
 * unless a test is about a later change.
 */
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Story.Ending;
using Tuvik.Game.Story.Tomes;
using static Tuvik.Game.Tests.Story.Audience;

namespace Tuvik.Game.Tests.Story;

public class TomeTests
{
    /// <summary>
    /// The door asks for 100 coins, the threshold that the tests approach with 99 and 100. The Tome
    /// child's offset of 10 from the hub tome at 1.5 gives the 11.5 checked below.
    /// </summary>
    private const string Hub = "{ use: HubTome, at: [1.5, 0], children: { Tome: { at: [10, 0] } } }, "
        + "{ use: ClosingGroup, at: [20, 0] }, { use: CoinDoorTome, at: [38, 0] }, "
        + "{ use: CoinDoor, at: [43, 0], coinsNeeded: 100 }";

    /// <summary>
    /// The welcome stores the 4 coins held at that moment in the slot's file. The hint asked for
    /// after the revisit is the next one, not the first again, so the place in the cycle outlasts
    /// the room.
    /// </summary>
    [Fact]
    public void TheHubWelcomesOnceAndThenCyclesItsHintsAcrossVisits()
    {
        var game = Hall(Hub, save => (save.completedTutorial, save.totalCoins) = (false, 4));
        Assert.Equal(7, game.HearOut().Count);
        Assert.Equal(4, Current.Slots.LoadSaveDataFile(Current.Slots.currentSaveSlot).coinsCollectedInTutorial);
        Assert.Equal("tome:tome_hub_coins_1", game.Ask());
        game.Revisit();
        Assert.Equal("tome:tome_hub_traders_1", game.Ask());
    }

    /// <summary>
    /// Four beaten bosses and 100 coins make two talks due at once. The gate talk wins and the
    /// door's is kept as PendingMark in stuffPouso; the second visit plays it and clears the mark,
    /// and the third is silent.
    /// </summary>
    [Fact]
    public void TheGateTalkComesFirstAndTheCoinDoorsOnTheNextVisit()
    {
        var game = Hall(Hub, save =>
        {
            (save.completedTutorial, save.totalCoins) = (true, 100);
            Array.ForEach(["Fire", "Leaf", "Rock", "Eletric"], boss => save.bossKilled[boss] = true);
        });
        Assert.All(game.HearOut(), line => Assert.StartsWith("tome:tome_beforeevilworld", line));
        Assert.True(Current.Save.allBossKilledDialogTomeUsed);
        Assert.Equal(11.5f, game.Find<OPousoManager>().Position.X);
        Assert.Equal([TomeOnCoinDoor.PendingMark], Current.Save.stuffPouso);

        game.Revisit();
        Assert.Equal("tome:tome_coindoor_open_1", game.HearOut()[0]);
        Assert.Empty(Current.Save.stuffPouso);
        game.Revisit();
        Assert.True(IsFree);
    }

    /// <summary>
    /// With 99 of 100 coins the tome shows only a bubble, which leaves the hero free to walk on,
    /// unlike a talk.
    /// </summary>
    [Fact]
    public void OneCoinShortTheDoorsTomeOnlyRemarks()
    {
        var game = Hall(Hub, save => (save.completedTutorial, save.totalCoins) = (true, 99));
        game.WalkUntil(Actions.Right, () => Bubble is not null);
        Assert.Equal(("tome_coindoor", true), (Bubble!.text.Term.Name, IsFree));
        game.WalkUntil(Actions.Left, () => Bubble is null);
    }

    [Fact]
    public void AFreeTomeLeavesAfterItsLastHint()
    {
        var game = Hall("{ use: FreeTome, at: [1.5, 0], keys: [tome_tdm_combo_, tome_tdm_stomp_] }");
        // Tuple elements are evaluated from left to right, so these are three asks in turn: one
        // for each key, then null once the tome has gone.
        Assert.Equal(("tome:tome_tdm_combo_1", "tome:tome_tdm_stomp_1", null), (game.Ask(), game.Ask(), game.Ask()));
        Assert.Equal(GameInputManager.ControllerMapType.Default, Current.Input.currentControllerMap);
        game.Revisit();
        Assert.Equal("tome:tome_tdm_combo_1", game.Ask());
    }

    /// <summary>
    /// Only Leaf and MiniBoss are marked as killed, so the Fire tome stays silent. The Leaf tome
    /// goes by the number of boss rooms recorded: with one, its talk is already marked as used;
    /// with two, the second talk is due.
    /// </summary>
    [Theory]
    [InlineData("use: ChapterTome, bossKilled: Fire", 1, null)]
    [InlineData("use: ChapterTome, bossKilled: Leaf", 1, null)]
    [InlineData("use: ChapterTome, bossKilled: Leaf", 2, "tome:tome_AfterSecondBoss1")]
    [InlineData("use: MinibossTome, active: true", 1, "tome:tome_AfterFirstMiniboss1")]
    public void AfterABossTheTomeTellsWhatHasBeenEarnedOnce(string placement, int bossRooms, string? opening)
    {
        var game = Hall($"{{ {placement}, at: [6, 0] }}", save =>
        {
            save.bossKilled["Leaf"] = save.bossKilled["MiniBoss"] = true;
            save.AddDialogUsed("tome_AfterFirstBoss");
            string[] played = ["ap_Boss", "lab_Boss"];
            Array.ForEach(played[..bossRooms], room => save.AddBossaData(room, new SavedLevelData()));
        });
        Assert.Equal(opening, game.HearOut().FirstOrDefault());
        game.Revisit();
        Assert.True(IsFree);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(5)]
    public void TheClosingGroupLeadsThroughTheCrystalAndTheEndingToTheEvilForm(int? stepAt)
    {
        var game = Hall(Hub, save => (save.completedTutorial, save.EvilTuvikKilled, save.totalCoins) = (true, true, 200), stepAt);
        Assert.All(game.HearOut(), line => Assert.Contains(":closing_", line));

        // Three seconds of walking left must not take the hero back past 15, so the way on to the
        // right is the only one open.
        game.Hold(Actions.Left);
        game.Wait(3);
        game.Release(Actions.Left);
        Assert.True(Current.Hero!.Position.X > 15);
        game.WalkUntil(Actions.Right, () => game.Stage.SceneName == RoomNames.Ending);

        var story = game.Find<FinalSceneController>();
        foreach (var line in story.scenes.SelectMany(scene => scene.keys))
        {
            // The first Enter hurries the line along until the confirm button appears, and the
            // second moves on. Checking the term in between ties each line to its place in the
            // scenes.
            game.Tap(Key.Enter);
            game.Until(() => story.confirmButton.IsActive);
            Assert.Equal(line, story.textIntro.Term);
            game.Tap(Key.Enter);
        }

        game.Until(() => game.Stage.SceneName == RoomNames.Credits);
        Assert.True(Current.Slots.LoadSaveDataFile(Current.Slots.currentSaveSlot).finalHistoryShowed);
        game.Stage.LoadScene("TestRoom");
        game.Until(() => Current.Save.activeTuvik == God.Tuviks.EvilTuvik);
        Assert.False(DialogBox.IsShowing);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 2)]
    public void TheEndingRefillsOnlyAnEmptyLifeCountAndIsSavedBeforeTheCredits(int lives, int livesAfter)
    {
        var game = Hall("");
        Current.Room.LoadSceneDirectly(RoomNames.Ending);
        game.Tick(5);
        // Set after the ending has loaded, so the refill has to happen later than that. Zero lives
        // become 3, while 2 stay as they are.
        Current.Save.currentLives = lives;
        var story = game.Find<FinalSceneController>();
        foreach (var _ in story.scenes.SelectMany(scene => scene.keys))
        {
            game.Until(() => story.confirmButton.IsActive);
            game.Tap(Key.Enter);
        }

        // The story brings no music of its own, and its last picture goes with its last line.
        Assert.False(Sounds.Current.IsLooping("event:/Music/IntroTuvikWorld"));
        // The panels are checked before waiting for the credits, while the ending's own scene is
        // still the subject.
        game.Tick(2);
        Assert.All(story.scenes, scene => Assert.False(scene.panel.IsActive));
        game.Until(() => game.Stage.SceneName == RoomNames.Credits);
        var saved = Current.Slots.LoadSaveDataFile(Current.Slots.currentSaveSlot);
        Assert.Equal((true, "", livesAfter), (saved.finalHistoryShowed, saved.lastLoadedScene, saved.currentLives));
    }
}
