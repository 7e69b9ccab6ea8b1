/*
 * Checks how breakable and bouncing blocks answer the hero's dash, stomp, uppercut and touch, and
 * how breaks and blasts spread. Each Trial builds a room from the given objects, and Play feeds it
 * steps made of a tick count and the keys held for it. Standing and Trial's static members read
 * the current stage and hero, so they speak of the newest Trial; a later one in the same test
 * starts with fresh blocks.
 */
using Tuvik.Game.Framework;
using Tuvik.Game.Tests.Hero;
using Tuvik.Game.World;
using Tuvik.Game.World.Blocks;
using static Tuvik.Game.Framework.God.Tuviks;
using Barrier = Tuvik.Game.World.Blocks.Barrier;

namespace Tuvik.Game.Tests.World;

public sealed class BlockTests
{
    private static Vector2 Feet => Trial.Form.Position;

    /// <summary>
    /// Counts by collider, since a broken block can still be on the stage with its collider off.
    /// The cast holds as long as each IDestructible is a Component.
    /// </summary>
    private static int Standing =>
        Stage.Current.FindAll<IDestructible>().Count(block => ((Component)block).Entity.Require<Collider>().Enabled);

    [Theory]
    [InlineData("Barrier", 0.5f, true)]
    [InlineData("CrystalStone", 0.5f, true)]
    [InlineData("SandTile", 0.5f, true)]
    [InlineData("JellyBlock", 0, true)]
    [InlineData("RockBlock", 0.5f, false)]
    public void ADashGoesThroughAllAndAStompBreaksAllButRock(string template, float origin, bool stompBreaks)
    {
        // Jelly is placed by its corner and the others by their centre, so origin 0 gives [12, 0]
        // and 0.5 gives [12.5, 0.5] for the same cell.
        var block = $"[{{ use: {template}, at: [{12 + origin}, {origin}] }}]";
        new Trial(objects: block).Play("2 Dash, 25");
        Assert.Equal(0, Standing);
        Assert.True(Feet.X > 13);

        new Trial(objects: block).Lift(12.5f, 4).Play("2 Stomp, 25");
        Assert.Equal(stompBreaks ? 0 : 1, Standing);
    }

    [Fact]
    public void ACrystalRockPaysOnceAndABlockOnTopShieldsABarrier()
    {
        new Trial(objects: "[{ use: CrystalStone, at: [12.5, 0.5], amountCrystals: 7 }]").Play("2 Dash, 25");
        Assert.Equal(7, Current.Manager!.collectedCrystals);

        var trial = new Trial(objects: "[{ use: Barrier, at: [14.5, 0.5] }, { use: RockBlock, at: [14.5, 1.5] }]");
        // The rock on top keeps a real stomp from reaching the barrier, so the contact is made by
        // hand. He must still bounce, and both blocks must stand.
        trial.Game.Find<Barrier>().CollideWithTuvik(ContactCode.Stomp);
        Assert.True(Trial.Velocity.Y > 0);
        Assert.Equal(2, Standing);
    }

    [Fact]
    public void TheUppercutCarriesOnThroughACeilingOfRock()
    {
        // Five rocks centred at 5.5 to 9.5 fill the column from 5 to 10, so a peak above 10 means
        // he came out at the top.
        var column = string.Join(", ", Enumerable.Range(5, 5).Select(y => $"{{ use: RockBlock, at: [10.5, {y}.5] }}"));
        var trial = new Trial(RockTuvik, objects: $"[{column}]").Play("18 Jump, 70 Dash");
        Assert.Equal(0, Standing);
        Assert.True(trial.Peak > 10);
    }

    [Fact]
    public void AHigherRockIsDrawnOverTheRowsBelowItHoweverHigh()
    {
        new Trial(objects: "[{ use: RockBlock, at: [30.5, 0.5] }, { use: RockBlock, at: [30.5, 21.5] }]");
        var orders = Stage.Current.FindAll<TuvikRockBlock>().OrderBy(rock => rock.Position.Y).Select(rock => rock.picture.order).ToArray();
        // The centres are 21 rows apart, so each row has to add exactly one to the drawing order.
        Assert.Equal(21, orders[1] - orders[0]);
    }

    [Fact]
    public void AStompedBoxBurnsItsFuseHurtsAndLightsItsNeighbour()
    {
        var trial = new Trial(objects: "[{ use: ExplosiveBox, at: [12.5, 0.5] }, { use: ExplosiveBox, at: [14.5, 0.5] }]");
        var hearts = Trial.Hearts;
        // After 85 ticks the fuse is still burning and both boxes stand; the next 10 must bring
        // the first blast, which costs one heart and leaves the neighbour lit.
        trial.Lift(12.5f, 2).Play("2 Stomp").Until(() => trial.Game.Find<ExplosiveBox>().activated).Play("85");
        Assert.Equal(2, Standing);

        trial.Play("10");
        Assert.Equal((1, hearts - 1), (Standing, Trial.Hearts));
        trial.Play("90");
        Assert.Empty(Stage.Current.FindAll<ExplosiveBox>());
    }

    [Theory]
    [InlineData(false, 1.75f)]
    [InlineData(true, 2)]
    public void ABlastRelightsACountingNeighbourAtTheChainFuseUnlessItsChainLightsOnlyIdleBoxes(bool firstStateChain, float blast)
    {
        var first = $"{{ use: ExplosiveBox, at: [30.5, 0.5], children: {{ Chain: {{ firstStateChain: {firstStateChain.ToString().ToLowerInvariant()} }} }} }}";
        var trial = new Trial(objects: $"[{first}, {{ use: ExplosiveBox, at: [32.5, 0.5] }}]");
        var boxes = Stage.Current.FindAll<ExplosiveBox>().OrderBy(box => box.Position.X).ToArray();
        boxes[0].ActivateBox();
        trial.Game.Wait(0.5f);
        boxes[1].ActivateBox();
        // The two checks fall 0.05 seconds before and after the expected blast, for example at
        // 1.70 and 1.80.
        trial.Game.Wait(blast - 0.5f - 0.05f);
        Assert.True(boxes[1]._collider.Enabled);
        trial.Game.Wait(0.1f);
        Assert.False(boxes[1]._collider.Enabled);
    }

    [Fact]
    public void TheFireDashBlastsThroughABoxUnhurt()
    {
        var trial = new Trial(FireTuvik, objects: "[{ use: ExplosiveBox, at: [13.5, 5.5] }]");
        var hearts = Trial.Hearts;
        trial.Lift(10.5f, 5).Play("5, 40 Dash");
        Assert.Equal((0, hearts), (Standing, Trial.Hearts));
        Assert.True(Feet.X > 15);
    }

    [Theory]
    [InlineData(19.3f, 5.5f, "Right", -1, 0)]
    [InlineData(22.7f, 5.5f, "Left", 1, 0)]
    [InlineData(21, 8, "", 0, 1)]
    [InlineData(21, 0, "Jump", 0, -1)]
    public void JellyThrowsHimBackFromEachFace(float x, float y, string key, int awayX, int awayY)
    {
        // The block is 2 wide and 3 high, so it spans x 20 to 22 and y 4 to 7. For the jump from
        // below it is lowered to 2, within his reach.
        var bottom = awayY < 0 ? 2 : 4;
        var trial = new Trial(
            objects: $"[{{ use: JellyBlock, at: [20, {bottom}], currentSize: 2, currentHeight: 3 }}]").Lift(x, y);
        trial.Play($"2, 1 {key}".Trim()).Until(() => Sounds.Current.TimesPlayed("event:/SFX/SurfacesProps/JelloBounce") > 0);
        // The dot product takes just the speed away from the face he touched, which must be at
        // least 9.
        Assert.True(Vector2.Dot(Trial.Velocity, new Vector2(awayX, awayY)) >= 9);
        Assert.Equal(1, Standing);
    }

    [Theory]
    [InlineData(21, 1)]
    [InlineData(21.77f, 0)]
    public void AStompAtTheEdgeOfJellyBreaksTheNextToo(float x, int left)
    {
        // The blocks meet at x 22. With 0.35 to each side of him, a hero at 21 reaches 21.35 and
        // breaks one, while at 21.77 he reaches 22.12 and breaks both.
        var jelly = "[{ use: JellyBlock, at: [20, 0], currentSize: 2 }, { use: JellyBlock, at: [22, 0], currentSize: 2 }]";
        var trial = new Trial(objects: jelly).Lift(x, 3).Play("2 Stomp, 50");
        Assert.Equal(left, Standing);
        Assert.True(trial.Peak > 8);
    }

    [Fact]
    public void SandHoldsForAMomentAndAStompDigsThroughAStack()
    {
        var stack =
            "[{ use: SandTile, at: [14.5, 0.5] }, { use: SandTile, at: [14.5, 1.5] }, { use: SandTile, at: [14.5, 2.5] }]";
        var trial = new Trial(objects: stack).Lift(14.5f, 3.05f).Play("28");
        // The stack is 3 high, so he still stands on the top tile after 28 ticks; 14 more and that
        // tile alone has given way.
        Assert.Equal(3, Feet.Y, 0.05f);
        trial.Play("14");
        Assert.Equal(2, Standing);

        new Trial(objects: stack).Lift(14.5f, 5).Play("2 Stomp, 28");
        Assert.Equal(0, Standing);
    }

    [Fact]
    public void OnlyTheElectricFormBreaksCellsAndTheBreakSpreads()
    {
        // The first two cells touch at a corner and the third stands a column apart, so the break
        // must reach the second and stop there.
        var cells =
            "[{ use: EnergyCell, at: [12.5, 0.5] }, { use: EnergyCell, at: [13.5, 1.5] }, { use: EnergyCell, at: [15.5, 1.5] }]";
        var trial = new Trial(EletricTuvik, objects: cells).Play("1 Right");
        var first = trial.Game.Find<EletricCell>();
        trial.Until(() => first.activated).Play("9 Right");

        // A breaking cell stands in his way until it is gone, and its neighbour follows it.
        Assert.Equal((3, true), (Standing, Feet.X < 12));
        trial.Play("60 Right");
        Assert.Single(Stage.Current.FindAll<EletricCell>());
        Assert.True(Feet.X > 13);

        trial = new Trial(objects: cells).Play("1 Right").Until(() => Trial.Form.isRecoiling);
        Assert.Equal((3, -7), (Standing, Trial.Velocity.X));

        // The throw must end although its cell is gone.
        trial.Game.Find<EletricCell>().DestroyIt();
        trial.AssertFree();
    }

    [Fact]
    public void LeavingTheElectricFormAgainstABreakingCellThrowsTheHeroBack()
    {
        var trial = new Trial(EletricTuvik, objects: "[{ use: EnergyCell, at: [12.5, 0.5] }]").Play("1 Right");
        // The cell is already breaking but still solid, so back in the base form he is thrown at
        // the same -7 as from an untouched one.
        trial.Until(() => trial.Game.Find<EletricCell>().activated).Play("2").Switch(BaseTuvik).Play("1");
        Assert.True(Trial.Form.isRecoiling);
        Assert.Equal(-7, Trial.Velocity.X);
    }
}
