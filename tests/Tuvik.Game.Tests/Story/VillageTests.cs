using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Saves;
using Tuvik.Game.Story.Creatures;
using Tuvik.Game.Story.Quests;
using Tuvik.Game.Story.Shrines;

namespace Tuvik.Game.Tests.Story;

/// <summary>Shrines, cages, houses and the coin collector.</summary>
public sealed class VillageTests
{
    private static GameSaveData Save => Current.Save;

    [Fact]
    public void AResidentCheersWhileTheHeroIsByItOnceItsSensorIsOn()
    {
        var game = Audience.Hall("{ use: lizard_male, at: [6, 0] }");
        var lizard = game.Find<AnimaisPouso>();
        lizard.sensor.coll.Enabled = true;
        game.WalkUntil(Actions.Right, () => lizard.anim.IsPlaying("Cheer"));
        game.WalkUntil(Actions.Right, () => lizard.anim.IsPlaying("Idle"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShrineHealsOnceAStayAndOnlyAnAskedOneGivesAShield(bool needInteract)
    {
        var game = Audience.Hall($"{{ use: Shrine, at: [4, 0], needInteract: {(needInteract ? "true" : "false")} }}");
        (Save.currentHP, Save.currentLives) = (1, 1);
        game.WalkUntil(Actions.Right, () => Current.Hero!.Position.X > 3.5f);
        Assert.Equal(needInteract ? 1 : 2, Save.currentHP);

        game.Tap(Key.UpArrow);
        Assert.Equal((2, 3, "TestRoom", false), (Save.currentHP, Save.currentLives, Save.checkPointScene, Current.Manager!.HasAdsShield));

        Save.currentHP = 1;
        game.Tap(Key.UpArrow);
        Assert.Equal((1, needInteract), (Save.currentHP, Current.Manager.HasAdsShield));

        // The charges come back at once, so all three stay lit and the no-charge text and second button stay hidden.
        var shrine = game.Find<RecoverShrine>();
        Assert.Equal(needInteract, shrine.recoverButtonPanel!.IsActive);
        Assert.All(shrine.shields, icon => Assert.Same(shrine.ShieldOn, icon.sprite));
        Assert.False(shrine.freeBtn!.IsActive || shrine.videoBtn!.IsActive || shrine.textAdsPanel!.IsActive);

        // The offer stands in the world, behind the pause menu and the map: it goes while they are up, and comes back.
        foreach (var (stop, go) in (ReadOnlySpan<(Action, Action)>)[
            (Current.Room.PauseGame, Current.Room.PauseGame), (() => Current.Room.ShowMap(true), () => Current.Room.ShowMap(false))])
        {
            stop();
            game.Tick(2);
            Assert.False(shrine.recoverButtonPanel.IsActive);
            go();
            game.Tick(2);
            Assert.Equal(needInteract, shrine.recoverButtonPanel.IsActive);
        }
    }

    [Fact]
    public void ThreeStompsFreeTheCreatureForOneCoinAndForGood()
    {
        var game = Playtest.Scene("dev_Rescue");
        game.Tick(3);
        var cage = game.Find<Jail>();
        Current.Hero!.Position = cage.Position + new Vector2(0, 3);
        for (var left = 2; left >= 0; left--)
        {
            game.Tick(15);
            game.Tap(Actions.Stomp);
            game.Until(() => cage.life == left);
            Assert.Equal(1, cage._renderer.flashAmount);
        }

        cage.OpenIt();
        Assert.Equal(1, Current.Slots.LoadSaveDataFile(Current.Slots.currentSaveSlot).totalCoins);
        Assert.Equal([":armadillo_miner"], game.HearOut());
        Assert.Equal(Current.Room._exits[0].Position.X + 2, Current.Hero.Position.X, 0.1);
        Assert.False(Current.Room.sceneChanging || Current.Hero.invulnerable);
        Assert.True(Current.Hud.completeJailText.IsActive);

        game.Revisit();
        Assert.Equal((1, true, true), (Save.totalCoins, Save.unlockedAnimals["armadillo_miner"], game.Find<Jail>().saved));
        Assert.Empty(game.Stage.FindAll<AnimaisPouso>());
    }

    [Theory]
    [InlineData(God.Tuviks.BaseTuvik, 1)]
    [InlineData(God.Tuviks.FireTuvik, 1)]
    [InlineData(God.Tuviks.LeafTuvik, 0)]
    public void ADashBreaksACageAlsoInARoomWithNoExit(God.Tuviks form, int coins)
    {
        var game = Audience.Hall("{ use: Cage, at: [3, 0], animaPrefab: wolf_kid }", save => save.activeTuvik = form);
        game.Tick(10);
        game.Tap(Actions.Dash);
        game.Wait(0.5f);
        game.HearOut();

        Assert.Equal(coins, Save.totalCoins);
    }

    [Fact]
    public void EveryCreatureLivesInTheHubAndHasItsLines()
    {
        var game = Playtest.Scene("OPouso", () => Free([.. Save.unlockedAnimals.Keys]));
        game.Tick(3);

        AnimaisPouso[] residents = [.. game.Stage.FindAll<AnimaisPouso>()];
        Assert.Equal(Save.unlockedAnimals.Keys.Order(), residents.Select(resident => resident.animalName).Order());
        Assert.All(residents, resident => Assert.True(Texts.Get(resident.animalName) != "" && resident.NextPhrase() is not null));
    }

    [Fact]
    public void AResidentRepeatsItsPhrasesInTurnAndFallsSilentWhenLeft()
    {
        var game = Audience.Hall("{ use: FrogHouse, at: [3, 0] }", _ => Free("frog_old", "frog_redhat"));
        Assert.Equal([":frog_old_pouso1", ":frog_old_pouso2", ":frog_old_pouso1"], [game.Ask()!, game.Ask()!, game.Ask()!]);
        Assert.Equal(("2/4", 0), (game.Find<QuestBox>().rescuredAmount.Text, Save.totalCrystals));

        game.Tap(Key.UpArrow);
        Current.Hero!.Position = new Vector2(12, 0);
        game.Tick(3);
        Assert.True(Audience.IsFree && Audience.Bubble is null && Current.Hud.mainCanvas.Enabled);
        Assert.Equal(GameInputManager.ControllerMapType.Default, Current.Input.currentControllerMap);
    }

    [Fact]
    public void AFullHousePaysOnce()
    {
        var game = Audience.Hall("{ use: WolfHouse, at: [2, 0] }", _ => Free("wolf_male", "wolf_female", "wolf_kid"));
        Assert.Null(game.Ask());
        Assert.NotNull(game.Ask());
        game.Revisit();
        Current.Slots.LoadSavedData(Current.Slots.currentSaveSlot, clear: false);

        Assert.NotNull(game.Ask());
        Assert.Equal(1500, Save.totalCrystals);
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 200)]
    [InlineData(35, 700)]
    public void TheCollectorPaysEachTargetMetOnceAndLetsTheHeroGo(int coins, int paid)
    {
        const string Quests = "[{ coins: 10, reward: 200 }, { coins: 30, reward: 500 }]";
        var game = Audience.Hall($"{{ use: CoinCollector, at: [1, 0], quests: {Quests} }}", save => save.totalCoins = coins);
        for (var i = 0; i < 3; i++)
        {
            game.Ask();
        }

        game.WalkUntil(Actions.Right, () => Current.Hero!.Position.X > 4);
        Assert.Equal((coins, paid), (Save.totalCoins, Save.totalCrystals));
        Assert.Equal(GameInputManager.ControllerMapType.Default, Current.Input.currentControllerMap);
    }

    [Fact]
    public void TheCollectorGreetsOnceWithAGiftBeforeHisFirstQuest()
    {
        var game = Audience.Hall("{ use: CoinCollector, at: [6, 0] }", save => save.stuffPouso = ["Virgulino"]);
        var collector = game.Find<VirgulinoQuestNPC>();
        Assert.True(collector.exclamationGo.IsActive);
        game.WalkUntil(Actions.Right, () => collector.interactIcon.IsActive);
        Assert.False(collector.questBox.canvasGroup.IsActive);

        var heard = game.Ask();
        Assert.Equal(("virgulino:npc_virgolino_firsttalk1", 500), (heard, Save.totalCrystals));
        Assert.Empty(Save.stuffPouso);
        Assert.True(collector.questBox.canvasGroup.IsActive);
        Assert.Equal(GameInputManager.ControllerMapType.InteractNPC, Current.Input.currentControllerMap);

        game.Revisit();
        Assert.Null(game.Ask());
        Assert.Equal(500, Save.totalCrystals);
    }

    [Fact]
    public void TheHubsFirstWelcomeLeavesTheCollectorsGreetingPending()
    {
        Audience.Hall("{ use: HubTome, at: [1.5, 0], children: { Tome: { at: [10, 0] } } }", save => save.completedTutorial = false);
        Assert.Contains("Virgulino", Save.stuffPouso);
    }

    private static void Free(params string[] creatures)
    {
        Array.ForEach(creatures, creature => Save.unlockedAnimals[creature] = true);
        Save.UpdateSavedAnimals();
    }
}
