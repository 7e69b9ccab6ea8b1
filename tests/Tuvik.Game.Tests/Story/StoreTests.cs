/*
 * Plays the traders' stalls and stores through simulated keys, pad and touch, then checks the
 * crystals, upgrades, items and scene changes that result. Apart from the empty-stall and hub
 * tests, a test opens its store through Shop, which builds a hall with one stall, prepares the
 * save and interacts with the trader. From there it presses actions or clicks cells and reads the
 * open StoreScreen and Current.Save. The save is shared with the running game, so a test may
 * change it while a store is open. Where persistence matters, the slot's file is loaded again.
 */
using Tuvik.Engine.Localization;
using Tuvik.Engine.Localization;
using Tuvik.Engine.Rendering;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Story.Stores.Screens;
using Tuvik.Game.Story.Stores.Traders;
using Tuvik.Game.Tests.UI;
using static Tuvik.Game.Framework.Saves.GameSaveData;

namespace Tuvik.Game.Tests.Story;

public sealed class StoreTests
{
    private const string Confirm = Actions.UIConfirm, Back = Actions.UIBack;

    /// <summary>
    /// Looked up at each use rather than kept, so it follows whatever save is current after a
    /// reload.
    /// </summary>
    private static GameSaveData Save => Current.Save;

    /// <summary>
    /// Null while no store is open. SingleOrDefault throws if two are open at once, so reading it
    /// also checks that a store was not opened twice.
    /// </summary>
    private static StoreScreen? Screen => Stage.Current.FindAll<StoreScreen>().SingleOrDefault();

    /// <summary>
    /// RescueAll is not called here, so Ursula's figure is inactive and the up arrow, which opens a
    /// store at a tended stall, leaves Screen null. Walking away until the bubble goes shows that
    /// the hero was never held.
    /// </summary>
    [Fact]
    public void AnEmptyStallShowsItsNoteAndSellsNothing()
    {
        var game = Audience.Hall("{ use: UrsulaStall, at: [4, 0] }");
        game.WalkUntil(Actions.Right, () => Audience.Bubble is not null);
        game.Tap(Key.UpArrow);

        Assert.Equal("emptyUrsulaShop", Audience.Bubble!.text.Term.Name);
        Assert.False(game.Find<Ursula>().figure.Entity.IsActive);
        Assert.Null(Screen);
        game.WalkUntil(Actions.Left, () => Audience.Bubble is null);
    }

    /// <summary>
    /// The expected order is the reverse of the saved list: Filomena, stored last, speaks first.
    /// Each visit must use up exactly one name, so four visits empty the list.
    /// </summary>
    [Fact]
    public void EachHubEntryBringsOneArrivalTalkThatEndsInItsStore()
    {
        var game = Playtest.Scene(RoomNames.Hub, () =>
        {
            RescueAll();
            Save.stuffPouso = ["Adamastor", "Alfredo", "Ursula", "Filomena"];
        });

        foreach (var name in (string[])["Filomena", "Ursula", "Alfredo", "Adamastor"])
        {
            // Taken before the talk starts, as the visit removes a name. With 4 pending, 3 traders
            // still show their exclamation during the talk and 3 names remain once the store is
            // open.
            var pending = Save.stuffPouso.Count;
            game.Until(() => Audience.DialogBox.IsShowing);
            Assert.Equal(pending - 1, game.Stage.FindAll<Trader>().Count(trader => trader.exclamation.IsActive));
            // The limit of 50 presses turns a talk that never reaches its store into a failure
            // below instead of an endless loop.
            for (var presses = 0; Screen is null && presses < 50; presses++)
            {
                game.Tap(Key.Enter, ticks: 10);
            }

            Assert.Equal(name, Screen!.npc!.GetType().Name);
            Assert.Equal(pending - 1, Save.stuffPouso.Count);
            game.Tap(Key.Escape);
            game.Tick(2);
            Assert.True(Audience.IsFree && Screen is null && !Current.Room.paused);
            game.Revisit();
        }
    }

    /// <summary>
    /// Four beaten bosses make the tome's talk due in the same visit as Filomena's arrival. Only
    /// the tome may speak, and her name must stay in the list so that her talk is not lost.
    /// </summary>
    [Fact]
    public void AnArrivalTalkWaitsForTheHubTomesOwnTalk()
    {
        var game = Playtest.Scene(RoomNames.Hub, () =>
        {
            RescueAll();
            Save.completedTutorial = true;
            Array.ForEach(["Fire", "Leaf", "Rock", "Eletric"], boss => Save.bossKilled[boss] = true);
            Save.stuffPouso = ["Filomena"];
        });

        game.Tick(30);
        var heard = game.HearOut();
        Assert.NotEmpty(heard);
        Assert.All(heard, line => Assert.StartsWith("tome:tome_beforeevilworld", line));
        Assert.Equal(["Filomena"], Save.stuffPouso);
        Assert.True(Audience.IsFree);
    }

    [Fact]
    public void UpgradesGrowDearerAreSavedAndStopAtTheirMaximum()
    {
        // Skipping the long wait lets the first confirm land while the store is still opening,
        // where it must not start a purchase. Only after another second is the hero checked,
        // standing 1.2 to the left of the trader and facing her.
        var game = Shop("Filomena", crystals: 5000, wait: false);
        game.Press(Confirm);
        Assert.False(Screen!.isBuying);
        game.Wait(1);
        Assert.Equal(-1.2, Current.Hero!.Position.X - Screen.npc!.Position.X, 0.1);
        Assert.True(Current.Hero is { _isFacingRight: true, moveLeft: false, moveRight: false });

        // Confirm opens the question and Back declines it, so nothing is paid.
        game.Press(Confirm, Back);
        Assert.Equal(5000, Save.totalCrystals);
        // Eight confirms make four pairs of question and answer. The first three buy levels at
        // 600, 1100 and 1600, leaving 1700 of the 5000 crystals; the fourth pair changes nothing.
        game.Press([.. Enumerable.Repeat(Confirm, 8)]);

        // Reading the slot's file instead of the live save proves that the purchases were written.
        var file = Current.Slots.LoadSaveDataFile(Current.Slots.currentSaveSlot);
        Assert.Equal((5000 - 600 - 1100 - 1600, 3, 6), (file.totalCrystals, file.GetUpgrade(UpgradeTye.ExtraLife), file.currentLives));
    }

    /// <summary>
    /// Cell 0 costs 600, so 599 is one crystal short. Cells 1 and 8 are refused despite 9000
    /// crystals, because rescuedAlfredo is cleared after RescueAll has set it.
    /// </summary>
    [Theory]
    [InlineData(0, 599)]
    [InlineData(1, 9000)]
    [InlineData(8, 9000)]
    public void WhatIsTooDearOrStillLockedIsNotSold(int cell, int crystals)
    {
        var game = Shop("Filomena", crystals, () => Save.rescuredAlfredo = false);
        game.Click(Screen!.Cells[cell].frame);
        game.Press(Confirm, Confirm);

        // The clicked cell stays selected, which shows that the click arrived and that only the
        // sale was refused.
        Assert.Equal((cell, crystals, 0), (Screen.currentSelected, Save.totalCrystals, Save.upgradeLevels.Sum()));
    }

    /// <summary>
    /// While the question is open, neither a key nor a click may move the selection, or the answer
    /// would buy a different item from the one asked about.
    /// </summary>
    [Fact]
    public void TheQuestionHoldsTheSelectionAndItsAnswerTestsThePriceAgain()
    {
        var game = Shop("Alfredo", crystals: 1400);
        game.Press(Confirm, Actions.Left);
        game.Click(Screen!.Cells[11].frame);
        Assert.Equal(0, Screen.currentSelected);

        // The item costs 1400. Taking one crystal away after the question has opened shows that
        // the price is tested again at the answer, not only when asking.
        Save.totalCrystals = 1399;
        game.Press(Confirm);
        Assert.Equal((1399, false), (Save.totalCrystals, Save.alfredoItemsBool.ContainsValue(true)));
    }

    [Fact]
    public void TheChartTabCanBeVisitedWhileAnUpgradeWaitsAndTheQuestionStillStands()
    {
        var game = Shop("Ursula", crystals: 3000);
        // Down selects cell 1 and Confirm opens its question. Right then changes the tab while
        // isBuying stays true, so the question outlives the visit to the chart.
        game.Press(Actions.Down, Confirm, Actions.Right);
        Assert.Equal((1, true), (Screen!.CurrentTab, Screen.isBuying));

        // Back on the first tab, Back closes only the question: the store stays open on cell 1.
        // The next line repeats the detour but ends with Confirm, which completes the purchase.
        game.Press(Actions.Left, Back);
        Assert.Equal((0, false, 1), (Screen!.CurrentTab, Screen.isBuying, Screen.currentSelected));
        game.Press(Confirm, Actions.Right, Actions.Left, Confirm);
        Assert.Equal(1, Save.GetUpgrade(UpgradeTye.ViewSecretAreas));
    }

    [Fact]
    public void TheCursorWrapsInItsLineAndRepeatsWhenHeld()
    {
        var game = Shop("Alfredo", crystals: 0);
        // Twelve cells lie in two lines of six. Left from 0 wraps to 5, Up goes to 11 in the other
        // line, Right wraps to 6 within that line, and Down returns to 0.
        foreach (var (move, cell) in ((string, int)[])[(Actions.Left, 5), (Actions.Up, 11), (Actions.Right, 6), (Actions.Down, 0)])
        {
            game.Press(move);
            Assert.Equal(cell, Screen!.currentSelected);
        }

        // Holding Right for 42 ticks moves from 0 to 3: the first step and two repeats.
        game.Tap(Actions.Right, ticks: 42);
        Assert.Equal(3, Screen!.currentSelected);
    }

    [Fact]
    public void ItemsFillTheSlotsThenReplaceTheChosenOneAndSurviveAReload()
    {
        // ItemSlot level 1 gives two slots. The first two purchases fill them, so the third leaves
        // the store asking which slot to replace.
        var game = Shop("Alfredo", crystals: 5000, () => Save.upgradeLevels[(int)UpgradeTye.ItemSlot] = 1);
        game.Press(Confirm, Confirm, Actions.Right, Confirm, Confirm, Actions.Right, Confirm, Confirm);
        Assert.Equal([ItemType.escudoProvidencial, ItemType.OldClock], Save.equipedItems);

        // Right moves to the second slot and Confirm puts the new item there in place of OldClock.
        // The reload then makes the checks read what was stored: three items at 1400 each leave
        // 800 of 5000.
        game.Press(Actions.Right, Confirm, Back);
        game.Revisit();
        Current.Slots.LoadSavedData(Current.Slots.currentSaveSlot, clear: false);
        Assert.Equal([ItemType.escudoProvidencial, ItemType.amuletoRecomeco], Save.equipedItems);
        Assert.Equal((800, 3), (Save.totalCrystals, Save.alfredoItemsBool.Count(item => item.Value)));
    }

    /// <summary>
    /// The pad's buttons also control the hero, so the presses that buy and close must not carry
    /// over into play. A few ticks pass first to let a stray jump or dash show itself.
    /// </summary>
    [Fact]
    public void APadBuysAndLeavesWithoutJumpingOrDashing()
    {
        var game = Shop("Ursula", crystals: 1500);
        game.PlugIn();
        PadControl[] presses = [PadControl.DPadDown, PadControl.South, PadControl.South, PadControl.East];
        Array.ForEach(presses, control => game.Tap(control));
        game.Tick(3);

        Assert.Equal(1, Save.GetUpgrade(UpgradeTye.ViewSecretAreas));
        Assert.True(Audience.IsFree && Current.Hero is { grounded: true, isDashing: false });
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1680)]
    public void AFingerBuysSwapsAndLeaves(int windowWidth)
    {
        var game = Shop("Alfredo", crystals: 2800, touch: true);
        // At a height of 720 the two widths give a 4:3 and a 7:3 window, so the touch targets are
        // tried in both a narrow and a wide layout.
        Display.Current.PixelSize = new Vector2(windowWidth, 720);
        game.Tick(2);
        var store = (AlfredoStore)Screen!;
        var (confirm, cells) = (store.confirmButton.Box, store.Cells);
        game.Tap(new Vector2(0.05f, 0.5f));
        Assert.False(store.isBuying);

        // The first two confirms buy item 0, which takes the only slot. After cell 1 is picked,
        // two more buy OldClock and the last one accepts the slot to replace, so OldClock alone is
        // equipped.
        Array.ForEach([confirm, confirm, cells[1].frame, confirm, confirm, confirm], game.Click);
        Assert.Equal([ItemType.OldClock], Save.equipedItems);

        // Selecting another item ends a slot choice, so the confirm that follows takes that item off.
        Array.ForEach([cells[0].frame, store.slots[0].frame, cells[1].frame], game.Click);
        Assert.Null(store.slotToOverride);
        Array.ForEach([confirm, store.exitText], game.Click);
        Assert.Empty(Save.equipedItems);
        Assert.True(Audience.IsFree);
    }

    /// <summary>
    /// Of the saved rooms only tdm_a_FirstArena gets a row; dev_Arena and dev_Boss are left out.
    /// The boss tab is therefore empty, and confirming there must cost nothing.
    /// </summary>
    [Fact]
    public void AReplayNeedsAListedRowAndIsPaidOnce()
    {
        var game = Shop("Adamastor", crystals: 250, () =>
        {
            Save.AddPlayedArenaData("dev_Arena", new SavedLevelData());
            Save.AddPlayedArenaData("tdm_a_FirstArena", new SavedLevelData { comboStats = SavedLevelData.Done });
            Save.AddBossaData("dev_Boss", new SavedLevelData());
        });
        Assert.True(Assert.Single(Screen!.Cells).mark!.IsActive);
        game.Press(Actions.Right, Actions.Down, Confirm);
        Assert.Equal(250, Save.totalCrystals);

        // A replay costs 100 and 250 would cover two, so ending at 150 proves that the extra
        // presses neither pay again nor call off the fight.
        game.Press(Actions.Left, Confirm, Confirm, Back);
        game.Until(() => game.Stage.SceneName == "tdm_a_FirstArena");
        Assert.Equal((150, God.EnterInSceneWays.NPC), (Save.totalCrystals, Current.God.enterInSceneWay));
    }

    [Fact]
    public void TheReplayListBringsTheChosenFightToItsTopAsFarAsTheListGoes()
    {
        var game = Shop("Adamastor", crystals: 0, () =>
        {
            string[] arenas =
            [
                "tdm_a_FirstArena", "tdm_a_GuilloSpit", "tdm_a_HornArena", "flin_a_AbelhaPlantaEspinho", "flin_a_SapoPlanta",
                "ap_a_AranhaSalamandra", "ap_a_SalamandraCelula", "ap_a_LagartaGelatina", "dsi_a_BocaTartaruga", "dsi_a_UrubuLagarto",
            ];
            foreach (var arena in arenas)
            {
                Save.AddPlayedArenaData(arena, new SavedLevelData());
            }
        });
        var store = (AdamastorStore)Screen!;
        var view = store.scrollView.Box;
        game.Press(Actions.Down, Actions.Down, Actions.Down);
        Assert.Equal(view.Bounds.Max.Y, store.Cells[3].frame.Bounds.Max.Y, 0.5f);

        // From cell 3, three steps up reach cell 0 and the fourth wraps to the last row. The list
        // cannot scroll far enough to bring that row to the top, so it only has to lie wholly
        // inside the view, within half a unit.
        game.Press([.. Enumerable.Repeat(Actions.Up, 4)]);
        var last = store.Cells[^1].frame.Bounds;
        Assert.True(last.Min.Y >= view.Bounds.Min.Y - 0.5f && last.Max.Y <= view.Bounds.Max.Y, $"{last} in {view.Bounds}");
    }

    [Fact]
    public void TooFewCrystalsRefuseAReplayWithNothingButTheKeysSound()
    {
        var game = Shop("Adamastor", crystals: 99, () => Save.AddPlayedArenaData("tdm_a_HornArena", new SavedLevelData()));
        var (scene, tag) = (game.Stage.SceneName, game.Find<PriceTag>());
        // Counted beforehand because opening the store may already have played this sound; only
        // the increase of one belongs to the refused confirm.
        var confirms = Sounds.Current.TimesPlayed("event:/SFX/UI/Confirm");
        Assert.Equal(("100", tag.priceUnavailable), (tag.amount.Text, tag.amount.color));

        game.Press(Confirm);
        game.Wait(0.5f);
        Assert.Equal(confirms + 1, Sounds.Current.TimesPlayed("event:/SFX/UI/Confirm"));
        Assert.Equal((99, 0, scene), (Save.totalCrystals, Sounds.Current.TimesPlayed("event:/SFX/SurfacesProps/ScreenFlash"), game.Stage.SceneName));
    }

    [Theory]
    [InlineData("ap_Boss")]
    [InlineData("atvc_Boss")]
    [InlineData("lab_Boss")]
    [InlineData("temp_Boss")]
    [InlineData("tdm_to_flin")]
    [InlineData("dsi_to_OPouso")]
    [InlineData("FinalBoss")]
    [InlineData("EvilTuvik")]
    public void EveryBeatenBossIsOnSale(string room)
    {
        var game = Shop("Adamastor", crystals: 9000, () => Save.AddBossaData(room, new SavedLevelData()));

        game.Press(Actions.Right, Confirm, Confirm);
        game.Until(() => game.Stage.SceneName == room);

        Assert.Equal(God.EnterInSceneWays.NPC, Current.God.enterInSceneWay);
    }

    /// <summary>
    /// Each region gets its full number of rooms plus the surplus. Exactly full raises the target
    /// to 330; one room too many leaves it at 200, though the chart then reads 55/55.
    /// </summary>
    [Theory]
    [InlineData(0, 330)]
    [InlineData(1, 200)]
    public void TheChartCountsCoinsAndOnlyAnExactlyFullOneRaisesTheGoldTarget(int surplus, int target)
    {
        var game = Shop("Ursula", crystals: 9000);
        var chart = (UrsulaCanvas)Screen!;
        Assert.Equal("???", chart.maps[1].stats.Text);
        var room = SaveLoadManager.ConvertSavedLevelDataToString(new SavedLevelData { tuvikCoinStats = SavedLevelData.Done });
        foreach (var (region, coins) in UrsulaCanvas.RegionCoins)
        {
            // The forest passage is on the maps of both its regions.
            var names = Enumerable.Range(0, coins + surplus).Select(index => $"{region}{index}")
                .Select((name, index) => index == 0 && region is Regions.TDM or Regions.FLIN ? RoomNames.ForestPassage : name);
            // Written while the store is already open, so the counts checked below must come from
            // the save as it stands after this loop.
            Save.SetRegionString(region, string.Concat(names.Select(name => $"{name}={room}\n")));
        }

        game.Press(Actions.Right, Confirm, Confirm);
        Assert.EndsWith($": {54 + surplus}/{54 + surplus}", chart.maps[0].stats.Text);
        Assert.Equal((target, 9000), (Current.God.totalCoins, Save.totalCrystals));
    }

    /// <summary>These lines are put together as the game runs, so `check` cannot try them.</summary>
    [Theory]
    [InlineData("Adamastor")]
    [InlineData("Ursula")]
    public void ComposedLinesFitInEveryLanguage(string trader)
    {
        var game = Shop(trader, crystals: 0);
        if (Screen is AdamastorStore store)
        {
            store.arenaRoomArea.Keys.ToList().ForEach(arena => Save.AddPlayedArenaData(arena, new SavedLevelData()));
            store.bossRoomArea.Keys.ToList().ForEach(boss => Save.AddBossaData(boss, new SavedLevelData()));
        }

        var room = SaveLoadManager.ConvertSavedLevelDataToString(new SavedLevelData());
        UrsulaCanvas.RegionCoins.Keys.ToList().ForEach(region => Save.SetRegionString(region, $"room={room}\n"));
        foreach (var language in Texts.Languages)
        {
            Texts.SetLanguage(language.Name);
            // Right and then Left shows both tabs and ends on the first, so the next language
            // starts from the same place.
            foreach (var toOtherTab in (string[])[Actions.Right, Actions.Left])
            {
                game.Press(toOtherTab);
                Assert.All(Screen!.Entity.GetAllInChildren<Label>(), label => Assert.False(label.Overflows, label.Text));
            }
        }
    }

    /// <summary>
    /// Needs a current save, so it runs inside the set-up callbacks. A test that wants a trader
    /// missing must clear the flag afterwards.
    /// </summary>
    private static void RescueAll() =>
        Save.completedTutorial = Save.rescuredAdamastor = Save.rescuredAlfredo = Save.rescuredFilomena = Save.recuredUrsula = true;

    /// <summary>Opens a trader's store, beside whose stall the hero starts.</summary>
    private static Playtest Shop(string trader, int crystals, Action? prepare = null, bool wait = true, bool touch = false)
    {
        // prepare runs last, so a test can override the rescue flags and the crystals set before
        // it.
        var game = Audience.Hall($"{{ use: {trader}Stall, at: [1, 0] }}", save =>
        {
            RescueAll();
            save.totalCrystals = crystals;
            prepare?.Invoke();
        }, touch: touch);
        game.Tick(10);
        if (touch)
        {
            game.Click(Current.Input.interactButton.Require<Box>());
        }
        else
        {
            game.Tap(Key.UpArrow);
        }

        // The longer wait outlasts the opening, during which a confirm is ignored. The short one
        // lets a test press keys within it.
        game.Wait(wait ? 1.1f : 0.1f);
        return game;
    }
}
