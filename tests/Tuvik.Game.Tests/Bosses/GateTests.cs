/*
 * Plays the boss gates from the hero's side: a totem room is loaded with a chosen purse and set of
 * beaten bosses, the hero walks up to the gate, and the test either reads what the gate shows or
 * goes through it. AtGate prepares the save and ends with the hero beside the gate. Enter must
 * follow from there, because it only presses Up and does no walking itself.
 */
using Tuvik.Game.Bosses.Gates;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Tests.Story;

namespace Tuvik.Game.Tests.Bosses;

public sealed class GateTests
{
    [Theory]
    [InlineData("atvc", 60, "MiniBoss MiniBoss2")]
    [InlineData("ap", 100, "Fire")]
    [InlineData("lab", 140, "Fire Leaf")]
    [InlineData("temp", 180, "Fire Leaf Rock")]
    public void AGateOpensAtItsPriceAndTakesNoCoins(string region, int price, string beaten)
    {
        // One coin short first: for "atvc" the counter reads "59/60", no question comes up and the
        // padlock stays on.
        var game = AtGate(region, price - 1, beaten);
        var gate = game.Find<BossTotem>();
        Assert.Equal($"{price - 1}/{price}", gate.amountCoins.Text);
        Assert.Contains($"{price}", gate.boxText.Text);
        Assert.Null(game.Ask());
        Assert.True(gate.padlock.IsActive);
        Assert.Equal($"{region}_TotemRoom", game.Stage.SceneName);

        // A new game with exactly the price. The purse still holds that sum in the boss room, so
        // the price is a threshold and not a payment.
        game = AtGate(region, price, beaten);
        Assert.Equal(3, Enter(game).Count);
        Assert.Equal(($"{region}_Boss", price), (game.Stage.SceneName, Current.Save.totalCoins));
    }

    [Fact]
    public void ABeatenGateShowsItsCrystalAndStaysShut()
    {
        var game = AtGate("atvc", 300, "Fire");
        var gate = game.Find<BossTotem>();
        // The purse of 300 is far above the 60 this gate asks, so only the beaten boss can be what
        // keeps it shut.
        Assert.Null(game.Ask());
        Assert.Equal((true, false), (gate.fireCrystal[0].IsActive, gate.leafCrystal[0].IsActive));
        Assert.Equal("atvc_TotemRoom", game.Stage.SceneName);
    }

    [Fact]
    public void TheKingGloatsOnEveryThirdRetry()
    {
        var game = AtGate("atvc", 60, "MiniBoss");
        Enter(game);
        var said = new List<string>();
        // The entry before the loop is not recorded. Of the three retries, the first two add an
        // empty string and the third adds the King's line.
        for (var retry = 0; retry < 3; retry++)
        {
            Current.Save.currentLives = Current.Save.MaxLives;
            Current.Manager!.LooseLife(2);
            game.Until(() => game.Stage.SceneName == "atvc_TotemRoom");
            WalkToGate(game);
            said.Add(string.Concat(Enter(game)));
        }

        Assert.Equal(["", "", "npc_reidospesadelos_firstboss_death1"], said);
    }

    private static Playtest AtGate(string region, int coins, string beaten)
    {
        var game = Playtest.Scene($"{region}_TotemRoom", () =>
        {
            Current.Save.totalCoins = coins;
            Array.ForEach(beaten.Split(' '), boss => Current.Save.bossKilled[boss] = true);
        });
        WalkToGate(game);
        return game;
    }

    private static void WalkToGate(Playtest game)
    {
        // The gate's x is read once, after five ticks. The walk then goes left or right as needed
        // and ends less than 1 unit away.
        game.Tick(5);
        var x = game.Find<BossTotem>().Position.X;
        game.WalkUntil(Current.Hero!.Position.X < x ? Actions.Right : Actions.Left, () => MathF.Abs(Current.Hero!.Position.X - x) < 1);
    }

    /// <summary>Goes through the gate, and returns what the King said.</summary>
    private static List<string> Enter(Playtest game)
    {
        game.Tap(Key.UpArrow);
        // The talk has to be heard out before the wait, since the scene changes only after it.
        var said = game.HearOut();
        game.Until(() => game.Stage.SceneName.EndsWith("_Boss"));
        game.Tick(5);
        // Each line has the form "speaker:key", and only the key is kept.
        return [.. said.Select(line => line.Split(':')[1])];
    }
}
