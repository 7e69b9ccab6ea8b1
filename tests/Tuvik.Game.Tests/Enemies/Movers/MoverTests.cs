/*
 * Checks the enemies that move along surfaces or straight lines: walkers on a ledge, the spark
 * around a block, floaters between walls and the frog at a wall. Most tests place an obstacle in
 * an EnemyPen, record the path with Track and then judge its extremes or each of its points.
 * EnemyTests gathers the Cases rows by reflection.
 */
using Tuvik.Game.Enemies.Movers;

namespace Tuvik.Game.Tests.Enemies.Movers;

public sealed class MoverTests
{
    /// <summary>From (6, 2) to (9, 3).</summary>
    private const string Ledge = "{ at: [7.5, 2.5], layer: Block, BoxCollider: { size: [3, 1] } }";

    /// <summary>
    /// Rows without a cycle must turn back twice in the shared trials. The two Floater rows need
    /// different values, since template and values together form their key.
    /// </summary>
    private static readonly EnemyCase[] Cases =
    [
        new("Walker"),
        new("Worm"),
        new("Ladybug") { Height = 1 },
        new("Spark") { Height = 2, Killable = false },
        new("Frog") { Cycle = ["FrogJumping", "FrogStoped"] },
        new("StraightFlyer") { Height = 2 },
        new("SpikeBall") { Height = 2, Killable = false },
        new("Floater") { Height = 3, FacingField = "dirX", Cycle = ["FloaterBouncing", "Drift"] },
        new("Floater") { Height = 3, FacingField = "dirX", Values = "oneAxixMove: true, dirY: 0" },
    ];

    /// <summary>
    /// The top of the ledge is at 3, so the worm, placed at 5, first has to drop onto it.
    /// </summary>
    [Theory]
    [InlineData("Walker", 3)]
    [InlineData("Worm", 5)]
    [InlineData("Rat", 3)]
    public void WalkersPaceALedgeFromEndToEndAndFaceTheirWay(string template, float height)
    {
        var game = new EnemyPen(new(template) { Height = height }, otherObjects: Ledge).Game;
        var walker = game.Stage.Find("Subject")!;
        // Velocity and horizontal scale must share a sign on each tick, so a walker may neither
        // pause nor walk backwards, not even for the tick of a turn.
        var path = Track(game, walker, seconds: 10, () => Assert.True(walker.Require<Body>().VelocityX * walker.Scale.X > 0));

        Assert.InRange(path.Min(point => point.X), 6, 6.7f);
        Assert.InRange(path.Max(point => point.X), 8.3f, 9);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ASparkCirclesABlockWithoutLeavingItsSurface(int facing)
    {
        var pen = new EnemyPen(new("Spark") { Height = 6 }, facing, Ledge);
        // Gives the spark time to get from height 6 to the block, because the band below applies
        // to every recorded point.
        pen.Game.Wait(0.5f);
        var block = new Rect(new Vector2(6, 2), new Vector2(9, 3));
        var path = Track(pen.Game, pen.Enemy.Entity, seconds: 15);

        // Allows a thin band around the surface, from 0.07 outside to 0.01 inside.
        Assert.All(path, point => Assert.True(block.Grown(0.07f).Contains(point) && !block.Grown(-0.01f).Contains(point)));
        // Sorts the last 200 points into the four quarters around the block's centre. All four
        // must occur, so the spark is still circling at the end.
        Assert.Equal(4, path[^200..].Select(point => (point.X > 7.5f, point.Y > 2.5f)).Distinct().Count());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void AFloaterKeepsOutOfWallsAndCorners(float height)
    {
        const string Block = "{ at: [10, 6], layer: Block, BoxCollider: { size: 2 } }";
        var pen = new EnemyPen(new("Floater") { Height = height, FacingField = "dirX" }, 1, Block);
        Current.Hero!.Entity.SetActive(false);
        var solid = LayerMask.Named("Solid");

        var path = Track(pen.Game, pen.Enemy.Entity, seconds: 60);
        // The floater's position is its foot, so the circle is centred half a unit higher. Its
        // radius of 0.4 leaves a little room for contact.
        Assert.All(path, point => Assert.Null(Probe.Circle(point + new Vector2(0, 0.5f), 0.4f, solid)));
    }

    [Fact]
    public void AFloaterWhoseSideMeetsTwoThingsAtOnceTurnsOnce()
    {
        // Like a pool's floor, which lies in the rock beneath it, so that the floater's foot meets both in one step.
        const string Sunk = "{ at: [7.5, 0], layer: Ground, BoxCollider: { size: [1, 0.5], offset: [0, -0.25] } }";
        // With no horizontal direction and a facing of -1 in dirY, the floater starts straight
        // down, onto the sunk box whose top is level with the floor.
        var pen = new EnemyPen(new("Floater") { Height = 3, FacingField = "dirY", Values = "oneAxixMove: true, dirX: 0" }, -1, Sunk);
        Current.Hero!.Entity.SetActive(false);

        var path = Track(pen.Game, pen.Enemy.Entity, seconds: 20);
        Assert.InRange(path.Min(point => point.Y), -0.05f, 0.2f);
        Assert.InRange(path.Max(point => point.Y), 6.8f, 7.2f);
        // Turning twice in one step would cancel out and send it on downward, so the last point
        // must still lie inside the pen.
        Assert.InRange(path[^1].Y, 0, 7.2f);
    }

    [Fact]
    public void AFloaterOnALineTurnsBackAtWhatEverSideMeets()
    {
        // Hangs just low enough to graze the floater's top as it passes beneath.
        const string Ledge = "{ at: [10.5, 4.45], layer: Block, BoxCollider: { size: 1 } }";
        // The block's underside is at 4.45 - 0.5 = 3.95 and its left side at 10, while the floater
        // moves along height 3 and reaches up to about 4.
        var pen = new EnemyPen(new("Floater") { Height = 3, FacingField = "dirX", Values = "oneAxixMove: true, dirY: 0" }, 1, Ledge);
        Current.Hero!.Entity.SetActive(false);

        var path = Track(pen.Game, pen.Enemy.Entity, seconds: 12);
        // It must turn at the block, well short of the right wall at 15, and on the other side
        // about half a unit from the left wall.
        Assert.InRange(path.Max(point => point.X), 9.5f, 10.1f);
        Assert.InRange(path.Min(point => point.X), 0.4f, 0.6f);
    }

    [Fact]
    public void AFrogTurnsAtAWallInMidHop()
    {
        var pen = new EnemyPen(new("Frog") { HeroDistance = -6 });
        // The frog starts toward the left wall with the hero behind it. Once it has turned and
        // come back past 3, its sprite must face the new way too.
        pen.Game.Until(() => pen.Enemy.dir == 1, seconds: 20);
        pen.Game.Until(() => pen.Enemy.Position.X > 3);

        Assert.Equal(1, pen.Game.Find<EnemyFrog>().Entity.Scale.X);
    }

    /// <summary>
    /// Plays the game tick by tick and returns the entity's position after each one. The callback
    /// runs after its tick and before the position is stored, so an assertion in it fails at the
    /// first bad tick.
    /// </summary>
    private static List<Vector2> Track(Playtest game, Entity entity, int seconds, Action? everyTick = null)
    {
        List<Vector2> path = [];
        for (var i = 0; i < seconds * Clock.TicksPerSecond; i++)
        {
            game.Tick();
            everyTick?.Invoke();
            path.Add(entity.Position);
        }

        return path;
    }
}
