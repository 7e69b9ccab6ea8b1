/*
 * Checks when the gate to the evil world is open, when it shows its rift, and where it leads. Most
 * tests put a gate in a plain hall, set the story flags or unlock it by hand, and press Up in
 * front of it; one uses the real hub. Ticks between the steps give the gate time to notice the
 * hero.
 */
using Tuvik.Game.Finale;
using Tuvik.Game.Finale.EvilWorld;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Rooms;
using Tuvik.Game.Story;
using Tuvik.Game.Tests.Story;

namespace Tuvik.Game.Tests.Finale;

public class EvilGateTests
{
    private const string Gate = "{ use: EvilGate, at: [0.5, 0] }";

    /// <summary>
    /// The gate needs the tome's talk first. Beating the double then shuts it, and taking the
    /// crystal opens it again.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    public void TheStoryOpensAndShutsTheGate(bool tomeSpoke, bool doubleBeaten, bool crystalTaken, bool isOpen)
    {
        var game = Audience.Hall(Gate, save =>
            (save.allBossKilledDialogTomeUsed, save.EvilTuvikKilled, save.EvilCrystalPicked) = (tomeSpoke, doubleBeaten, crystalTaken));
        Assert.Equal(isOpen, game.Find<EvilGate>().gateSprite.IsActive);
        game.Tick(20);
        game.Tap(Key.UpArrow);
        game.Tick(3);
        // An open gate leads to the first evil room and a shut one leaves the hero where he is, so
        // one comparison covers both.
        Assert.Equal(isOpen, Stage.Current.SceneName == RoomNames.FirstEvilRoom);
    }

    [Fact]
    public void TheGateInTheHubCanBeEnteredFromItsLedge()
    {
        var game = Playtest.Scene(RoomNames.Hub, () =>
            Current.Save.completedTutorial = Current.Save.allBossKilledDialogTomeUsed = true);
        game.Wait(1);
        // The hub's own talk has to end before the hero is free to enter the gate.
        game.HearOut();
        Cutscene.PlaceHero(game.Find<EvilGate>().Position);
        game.Tick(20);
        game.Tap(Key.UpArrow, 2);
        game.Until(() => game.Stage.SceneName == RoomNames.FirstEvilRoom, 1);
    }

    [Fact]
    public void AGateOpenedWhileTheHeroIsAwayShowsItsRiftWhenHeComesToIt()
    {
        // At x 30 the gate is far from the hero. Unlocking it must not show the rift until he is
        // put beside it.
        var game = Audience.Hall("{ use: EvilGate, at: [30, 0] }");
        var gate = game.Find<EvilGate>();
        gate.unlocked = true;
        game.Tick(20);
        Assert.False(gate.gateSprite.IsActive);

        Cutscene.PlaceHero(gate.Position);
        game.Tick(20);
        Assert.True(gate.gateSprite.IsActive);
    }

    [Fact]
    public void AGateThatOpensRoundTheHeroLeadsToAWelcomeThatPlaysOnce()
    {
        var game = Audience.Hall(Gate);
        // Here the hero already stands at the gate, so it must open round him without his leaving
        // and coming back.
        game.Find<EvilGate>().unlocked = true;
        game.Tick(20);
        game.Tap(Key.UpArrow);
        game.Tick(5);
        Assert.False(Audience.IsFree);
        Assert.Equal("nighmareKing:evil_arrive_1", game.HearOut()[0]);
        Assert.Equal(God.EnterInSceneWays.Exit, Current.God.enterInSceneWay);

        // The welcome has been heard, so on a second visit he is free at once and the object that
        // runs it is gone.
        game.Revisit();
        Assert.True(Audience.IsFree);
        Assert.Null(Stage.Current.Find<NightmareArrive>());
    }
}
