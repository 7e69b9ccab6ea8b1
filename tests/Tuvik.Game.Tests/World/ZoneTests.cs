/*
 * Puts the hero into storms, air currents, sticky surfaces, vines, tentacles and a spark's rail,
 * and checks where each leaves him. Each test builds a `Trial` from an inline object list, places
 * him with `Lift` or moves him with `Play`, and reads his position, speed, hearts and state from
 * the trial's static members. Most results are ranges rather than exact values, so a small change
 * of movement passes while a lost or doubled effect does not. Several tests end with `AssertFree`
 * to catch an effect that outlasts its zone.
 */
using Tuvik.Game.Tests.Hero;
using Tuvik.Game.World.Sparks;
using Tuvik.Game.World.Storms;
using Tuvik.Game.World.Zones;
using static Tuvik.Game.Hero.Movement.Acrobat;

namespace Tuvik.Game.Tests.World;

public class ZoneTests
{
    private static Vector2 Feet => Trial.Form.Position;

    [Theory]
    [InlineData("SandStorm", -1)]
    [InlineData("SandStream", 1)]
    public void A_storm_blows_a_standing_hero_out_of_it_and_then_lets_him_be(string storm, int direction)
    {
        var trial = new Trial(objects: $"[{{ use: {storm}, at: [8, 0], windWidth: 5, direction: {direction} }}]").Play("300");

        // Multiplying by the direction makes the distance blown positive for both rows: a hero 3
        // left of the start under direction -1 gives -3 * -1 = 3. The upper bound fails if he is
        // still being blown after 300 ticks.
        Assert.InRange((Feet.X - Trial.StartX) * direction, 2, 4);
        trial.Lift(30, 0).AssertFree();
    }

    [Fact]
    public void Debris_starts_clear_of_the_hero_bounces_him_and_can_be_switched_off()
    {
        var trial = new Trial(objects: "[{ use: DebrisStorm, at: [58, 8] }]");
        var debris = trial.Game.Stage.FindAll<SandstormObject>().ToArray();
        // The pieces must exist before the hero has moved, yet none may lie within 14 of him, or
        // he could be hit on arrival.
        Assert.True(debris.Length > 8 && debris.All(piece => Vector2.Distance(piece.Position, Feet) > 14));

        // Lets him fall onto one piece from 1 above it. The slight shift to the left is small
        // enough that he still lands on it.
        trial.Lift(debris[2].Position.X - 0.3f, debris[2].Position.Y + 1).Until(() => !debris[2].alive);
        // The bounce throws him upward without costing a heart or counting towards a combo.
        Assert.True(Trial.Velocity.Y > 8 && Trial.Hearts == 2 && Current.Manager!.currentCombo == 0);

        var spawner = trial.Game.Find<SandstormObjectSpawner>();
        spawner.CanSpawn(false);
        // Within 200 ticks the pieces already flying must also be gone, not only the new ones
        // withheld.
        Assert.Null(trial.Play("200").Game.Stage.Find<SandstormObject>());
        spawner.CanSpawn(true);
        Assert.NotNull(trial.Play("90").Game.Stage.Find<SandstormObject>());
    }

    [Theory]
    [InlineData("Updraft", God.Tuviks.LeafTuvik, 12, 20)]
    [InlineData("Updraft", God.Tuviks.BaseTuvik, 3, 5)]
    [InlineData("Antigravity", God.Tuviks.RockTuvik, 7, 14)]
    public void The_air_carries_those_whom_it_should(string zone, God.Tuviks form, float least, float most)
    {
        var trial = new Trial(form, objects: $"[{{ use: {zone}, at: [9, 0], extent: [3, 14] }}]");
        // The runs with no action release the key for 2 ticks, so the second Jump is a new press
        // and not the first one held on. Dash is then held through the rest of the flight.
        trial.Play("25 Jump, 2, 25 Jump, 2, 160 Dash");

        Assert.InRange(trial.Peak, least, most);
        trial.Lift(30, 0).AssertFree();
    }

    [Theory]
    [InlineData("StickyRightWall", 14, "Right", "Left")]
    [InlineData("StickyLeftWall", 7, "Left", "Right")]
    public void A_sticky_wall_holds_the_hero_until_he_jumps(string goo, int x, string way, string away)
    {
        // The ground function ignores y, so columns 6 and 14 are solid at every height and he
        // cannot leap over the wall that carries the goo.
        var trial = new Trial(ground: (x, _) => x is 6 or 14, objects: $"[{{ use: {goo}, at: [{x}, 1], size: 4 }}]");
        var caught = trial.Play($"18 {way} Jump, 20 {way}, 5").Until(() => Trial.State == TuvikState.WallSliding).Peak;
        trial.Play("90");
        // `caught` is the highest point he reached. After 90 idle ticks he may have slipped at
        // most 1.5 below it, and the next line requires that he has stopped altogether.
        Assert.InRange(Feet.Y, caught - 1.5f, caught);
        Assert.Equal((TuvikState.WallSliding, 0), (Trial.State, Trial.Velocity.Y));

        trial.Play($"20 {away} Jump");
        // The distance is taken without its sign, so one range serves both walls. Below 1.5 he
        // would still be hanging by the goo.
        Assert.InRange(MathF.Abs(Feet.X - x), 1.5f, 5);
    }

    [Fact]
    public void A_sticky_floor_stops_a_run_and_can_be_jumped_out_of()
    {
        var trial = new Trial(objects: "[{ use: StickyFloor, at: [13, 0] }]").Play("90 Right");
        Assert.InRange(Feet.X, 12.8f, 13.5f);

        trial.Play("50 Right Jump").AssertFree();
    }

    [Theory]
    [InlineData("[]", 2)]
    [InlineData("[4]", 1)]
    public void A_vine_carries_the_hero_down_past_its_thorns(string thorns, int hearts)
    {
        // Without thorns he must keep both hearts; with one at 4 he must lose exactly one.
        var trial = new Trial(objects: $"[{{ use: Vine, at: [20, 9], currentSize: 8, thornsPosition: {thorns} }}]").Lift(21, 9);
        trial.Until(() => Trial.State == TuvikState.VineSliding).Land();

        Assert.Equal(hearts, Trial.Hearts);
        // The distance is required only of the unhurt ride: with 2 hearts he must land beyond 27,
        // while a hero hurt on the way may come down anywhere.
        Assert.True(hearts < 2 || Feet.X > 27);
    }

    [Theory]
    [InlineData("Tentacle", 19)]
    [InlineData("LeftTentacle", 21)]
    public void A_tentacle_shrinks_from_under_the_hero_and_grows_back(string kind, float x)
    {
        // He lands 1 to the left of the root for `Tentacle` and 1 to the right for `LeftTentacle`,
        // the side on which each can be stood on.
        var trial = new Trial(objects: $"[{{ use: {kind}, at: [20, 5], size: 4 }}]").Lift(x, 5.5f).Land().Play("45");
        var tentacle = trial.Game.Find<Tentaculo>();
        Assert.Equal(5.25f, Feet.Y, 0.05f);

        trial.Until(() => Feet.Y < 4);
        // An almost unchanged x shows that he fell straight down as the tentacle drew in, rather
        // than being pushed off its end.
        Assert.Equal(x, Feet.X, 0.4f);
        trial.Until(() => tentacle.Length == 4);
    }

    // The rail's second waypoint is authored at (24.5, 2.5) and snaps to (24, 2). A spark that faces right runs the loop
    // forward and turns up at (24, 2); mirrored it faces left, and runs it backward, up from (20, 2).
    [Theory]
    [InlineData(1, 24, 3.04f)]
    [InlineData(-1, 20, 4.96f)]
    public void A_spark_runs_round_its_rail_the_way_it_faces_keeps_its_pace_round_corners_and_hurts(int scale, float x, float y)
    {
        var posts = "[{ at: [20, 2] }, { at: [24.5, 2.5] }, { at: [24, 6] }, { at: [20, 6] }]";
        var trial = new Trial(objects:
            $"[{{ use: SparkRail, children: {{ WayPoints: {{ children: {posts} }}, "
            + $"S: {{ use: RailSpark, at: [21.04, 2], group: .., scale: [{scale}, 1] }} }} }}]");
        var spark = trial.Game.Find<SparkGroupObject>();
        // Stops at the first tick on which the spark moves, so that a delay before its start does
        // not count in the 60 ticks measured below.
        trial.Until(() => spark.Position.X != 21.04f);
        var run = MathF.Abs(spark.Position.X - 21.04f);
        trial.Play("60");
        // `run` is the length of that first step. In 60 more ticks the spark covers 4: forward
        // 2.96 to the corner at 24 and 1.04 up to 3.04, mirrored 1.04 to the corner at 20 and 2.96
        // up to 4.96. Any distance lost at the corner would show in y.
        Assert.InRange(Vector2.Distance(spark.Position, new Vector2(x, y + run)), 0, 0.015f);

        trial.Lift(spark.Position.X, spark.Position.Y - 0.3f).Play("3");
        Assert.Equal(1, Trial.Hearts);
    }
}
