/*
 * Checks when triggers report that a touch begins, lasts and ends, and to whom. The tests place
 * colliders with a TouchLog in a Yard, tick it, change something and tick again, since touches are
 * reported during ticks. Comparing the whole list of lines also catches reports that come twice or
 * to the wrong entity.
 */
namespace Tuvik.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// A square of two units, so centred at y = 1 it reaches down to the floor.
    /// </summary>
    private const string Zone = "BoxCollider: { size: 2, trigger: true }, TouchLog: {}";

    [Theory]
    [InlineData("move")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void AnOverlapBeginsOnceLastsAtRestAndEnds(string how)
    {
        using var stage = Yard.Open($"Zone: {{ at: [5, 1], {Zone} }}\nRunner: {{ at: [1, 0], {Yard.Runner} }}");
        var (log, runner) = (stage.Get<TouchLog>("Zone"), stage.Find("Runner")!);
        stage.Tick(5);
        runner.Position = new Vector2(5, 0);
        // The first of these ticks begins the overlap and the other 100 each count as a stay, even
        // though the runner is at rest.
        stage.Tick(101);
        Action leave = how switch
        {
            "move" => () => runner.Position = new Vector2(10, 0),
            "disable" => () => runner.Require<Collider>().Enabled = false,
            "deactivate" => () => runner.SetActive(false),
            _ => runner.Destroy,
        };
        leave();
        stage.Tick(5);

        Assert.Equal(["+Runner", "-Runner"], log.Lines);
        Assert.Equal(100, log.Stays);
    }

    [Fact]
    public void AFastTriggerMeetsThinThingsAndEntersTerrainOnce()
    {
        // The dart moves 0.75 a step and could jump over the wire, which is 0.05 wide. The mole
        // sinks from y = 10 to 2 through several rectangles of the wall, which must count as one
        // touch of Ground that has not ended.
        using var stage = Yard.Open("""
            Wire: { at: [10.1, 1], BoxCollider: { size: [0.05, 2], trigger: true } }
            Dart: { at: [1, 1], Body: { gravityScale: 0 }, CircleCollider: { radius: 0.05, trigger: true }, TouchLog: {} }
            Mole: { at: [20.5, 10], Body: { kind: Kinematic }, CircleCollider: { radius: 0.2, trigger: true }, TouchLog: {} }
            """);
        stage.Get<Body>("Dart").VelocityX = 45;
        stage.Get<Body>("Mole").VelocityY = -8;
        stage.Tick(60);

        Assert.Equal(["+Wire", "-Wire", "+Ground", "-Ground"], stage.Get<TouchLog>("Dart").Lines);
        Assert.Equal(["+Ground"], stage.Get<TouchLog>("Mole").Lines);
    }

    [Fact]
    public void AChildsHitboxTellsOnlyTheChildAndMirrorsWithTheParent()
    {
        // The fist's box starts from x = 5 to 7, clear of the zone that ends at 3.5. Mirroring the
        // runner puts it from 3 to 5, where it overlaps. The runner's own body stays outside the
        // zone, so its log must hold only the floor.
        using var stage = Yard.Open($$"""
            Zone: { at: [2.5, 1], {{Zone}} }
            Runner: { at: [5, 0], {{Yard.Runner}}, children: { Fist: { at: [1, 1], {{Zone}} } } }
            """);
        stage.Tick(2);
        stage.Find("Runner")!.Mirror();
        stage.Tick(2);

        Assert.Equal(["+Zone"], stage.Get<TouchLog>("Fist").Lines);
        Assert.Equal(["+Ground 90"], stage.Get<TouchLog>("Runner").Lines);
    }

    [Fact]
    public void BothSidesHearOfATouchThatSwitchesOneOffAndAgainWhenItReturns()
    {
        using var stage = Yard.Open($"Shot: {{ at: [5, 3], {Zone}, vanishes: true }}\nTarget: {{ at: [5, 3], {Zone} }}");
        stage.Tick(2);
        // The shot still has vanishes set, so it switches itself off again at the next touch and
        // the target hears a second pair.
        stage.Find("Shot")!.SetActive(true);
        stage.Tick(2);

        Assert.Equal(["+Shot", "-Shot", "+Shot", "-Shot"], stage.Get<TouchLog>("Target").Lines);
    }

    [Fact]
    public void OnlyPairedLayersMeetAndALayerCanChangeInPlay()
    {
        using var stage = Yard.Open(
            $"Zone: {{ at: [5, 0], layer: Zone, {Zone} }}\nRunner: {{ at: [5, 0], layer: Hero, {Yard.Runner} }}",
            (Layers.File, "{ layers: [Default, Hero, Zone, Ghost], sets: { All: [Default, Zone] }, meets: { Hero: [All] } }"));
        stage.Tick(10);
        // Hero meets Default and Zone through the set All, but Ghost is paired with nothing. The
        // runner therefore leaves the zone and falls through the floor as well.
        stage.Find("Runner")!.Layer = Layers.Named("Ghost");
        stage.Tick(30);

        Assert.Equal(["+Runner", "-Runner"], stage.Get<TouchLog>("Zone").Lines);
        Assert.True(stage.Find("Runner")!.Position.Y < -2);
    }
}
