/*
 * Drives the physics through whole stages built by Yard and compares where bodies end up with
 * positions worked out by hand. A test writes its objects as YAML, sets velocities or forces,
 * ticks the stage and reads Body, the entity's position or the lines of TouchLog. Yard.Runner is
 * 0.7 wide and 0.9 high with its position at the middle of its lower edge, so standing on the
 * floor means y = 0 and touching the wall at x = 20 means x = 19.65.
 */
namespace Tuvik.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(3.37f, 0)]
    [InlineData(5, -45)]
    public void ABoxLandsExactlyOnTheFloorAndStaysThere(float height, float speed)
    {
        using var stage = Yard.Open($"Runner: {{ at: [2, {height}], {Yard.Runner} }}");
        var body = stage.Get<Body>("Runner");
        body.VelocityY = speed;
        // Falls until the first touch is logged; the limit on ticks ends the loop if none comes,
        // and the last assertion then fails.
        while (stage.Get<TouchLog>("Runner").Lines.Count == 0 && Clock.Ticks < 100)
        {
            stage.Tick();
        }

        for (var i = 0; i < 120; i++)
        {
            Assert.Equal(0, body.Position.Y, 2e-4f);
            Assert.Equal((2, Vector2.Zero), (body.Position.X, body.Velocity));
            stage.Tick();
        }

        // A single line proves that the body neither bounced nor lost the floor while at rest, as
        // either would log an end and a new beginning. The normal at 90 degrees points up.
        Assert.Equal(["+Ground 90"], stage.Get<TouchLog>("Runner").Lines);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(45)]
    public void NothingCatchesOnTheSeamsOfAFloorOfBlocks(float speed)
    {
        // Twenty blocks side by side have their tops at y = 3 and a seam at each whole x. The
        // runner drops 0.6 onto them, and a catch on a seam would show as lost speed in the tick
        // it happens.
        var floor = Yard.Row(20, i => $"at: [{i}.5, 2.5], BoxCollider: {{}}");
        using var stage = Yard.Open($"Runner: {{ at: [1, 3.6], {Yard.Runner} }}\n{floor}");
        var body = stage.Get<Body>("Runner");
        while (body.Position.X < 18)
        {
            body.VelocityX = speed;
            stage.Tick();
            Assert.Equal(speed, body.VelocityX, 1e-3f);
        }

        Assert.Equal(3, body.Position.Y, 2e-4f);
    }

    [Theory]
    [InlineData(1, -2)]
    [InlineData(7, -16)]
    [InlineData(20, 10)]
    [InlineData(0, -16)]
    public void NothingCatchesOnTheSeamsOfAWall(float push, float climb)
    {
        // The runner starts against the wall, low when it climbs and high when it sinks, and the
        // loop ends once it leaves the range from 0.4 to 7.1. Gravity is off so that the climbing
        // speed can change only through the wall, and a push of 0 slides along it without
        // pressing.
        using var stage = Yard.Open($"Runner: {{ at: [19.65, {(climb > 0 ? 0.5 : 7)}], {Yard.Runner}, gravityScale: 0 }}");
        var body = stage.Get<Body>("Runner");
        while (body.Position.Y is > 0.4f and < 7.1f)
        {
            body.Velocity = new Vector2(push, climb);
            stage.Tick();
            Assert.Equal(climb, body.VelocityY, 1e-3f);
            Assert.Equal(19.65f, body.Position.X, 2e-4f);
        }
    }

    [Fact]
    public void AFastBodyStopsAtAThinWallAndMirroringMovesItsCollider()
    {
        // The pane's near face is at 9.95. The dart's collider reaches from 0.2 to 0.4 ahead of
        // its position, so it stops at 9.95 - 0.4 = 9.55. Mirrored, the collider lies behind, from
        // -0.4 to -0.2, and the stop moves to 9.95 + 0.2 = 10.15. At a speed of 45 a step covers
        // 0.75, far more than the pane's 0.1.
        using var stage = Yard.Open("""
            Pane: { at: [10, 2], BoxCollider: { size: [0.1, 4] } }
            Dart: { at: [1, 2], Body: { gravityScale: 0 }, BoxCollider: { size: 0.2, offset: [0.3, 0] } }
            """);
        var dart = stage.Get<Body>("Dart");
        dart.VelocityX = 45;
        stage.Tick(30);
        Assert.Equal(9.55f, dart.Position.X, 1e-3f);

        dart.Entity.Mirror();
        dart.VelocityX = 45;
        stage.Tick(30);
        Assert.Equal(10.15f, dart.Position.X, 1e-3f);
    }

    [Fact]
    public void NoThrowGetsABodyIntoTheGround()
    {
        // The fixed seed makes a failing tick come up again. Row builds its text at once, so the
        // blocks take their numbers before the throws do, and they begin at x = 4, clear of the
        // runner's start.
        var random = new Random(1);
        var blocks = Yard.Row(40, _ => $"at: [{random.Next(4, 20)}.5, {random.Next(7)}.5], BoxCollider: {{}}");
        using var stage = Yard.Open($"Runner: {{ at: [2, 0], {Yard.Runner} }}\n{blocks}");
        var (body, box) = (stage.Get<Body>("Runner"), stage.Get<BoxCollider>("Runner"));
        var solids = stage.FindAll<BoxCollider>().Where(solid => solid != box).ToList();
        for (var i = 0; i < 20_000; i++)
        {
            if (i % 6 == 0)
            {
                // A runner that has left the yard is put back at the start before the next throw.
                body.Position = body.Position is { X: > 0 and < 20, Y: < 8 } ? body.Position : new Vector2(2, 0);
                body.Velocity = Calc.Direction(random.Next(24) * 15) * random.Next(46);
            }

            stage.Tick();
            // The box is shrunk by 0.03 on its sides, so that resting against a block does not
            // count as being inside it.
            var core = box.Bounds.Grown(-0.03f);
            Assert.False(solids.Exists(solid => solid.Bounds.Overlaps(core)), $"inside a block at {body.Position} in tick {i}");
        }
    }

    [Theory]
    [InlineData(3, 0, "false")]
    [InlineData(-2, 4, "false")]
    [InlineData(2, -4, "false")]
    [InlineData(3, 0, "true")]
    [InlineData(-2, 4, "true")]
    [InlineData(2, -4, "true")]
    public void ARiderKeepsHisPlaceOnAMovingPlatform(float x, float y, string adopts)
    {
        // The lift's top is at y = 10, where the runner stands, so the distance between the two
        // positions must stay (0, 0.5). When the lift adopts its rider, being a child and being
        // carried must not add up to moving twice.
        using var stage = Yard.Open($$"""
            Lift: { at: [8, 9.5], BoxCollider: { size: [3, 1] }, Conveyor: { velocity: [{{x}}, {{y}}], adopts: {{adopts}} } }
            Runner: { at: [8, 10], {{Yard.Runner}} }
            """);
        var (lift, runner) = (stage.Find("Lift")!, stage.Find("Runner")!);
        for (var i = 0; i < 120; i++)
        {
            stage.Tick();
            Assert.InRange(Vector2.Distance(runner.Position - lift.Position, new Vector2(0, 0.5f)), 0, 1e-3f);
        }

        Assert.Equal(["+Lift 90"], runner.Require<TouchLog>().Lines);
    }

    [Theory]
    [InlineData("false")]
    [InlineData("true")]
    public void AWallHoldsARiderBack(string adopts)
    {
        // The lift moves by having its position set, so the wall does not stop it. Its rider has
        // 0.65 to go at 0.05 a tick and arrives within the first 20 ticks; the lift then slides on
        // beneath it.
        using var stage = Yard.Open($$"""
            Lift: { at: [18, 2.5], BoxCollider: { size: [9, 1] }, Conveyor: { velocity: [3, 0], adopts: {{adopts}} } }
            Runner: { at: [19, 3], {{Yard.Runner}} }
            """);
        stage.Tick(20);
        for (var i = 0; i < 40; i++)
        {
            stage.Tick();
            Assert.Equal(19.65f, stage.Find("Runner")!.Position.X, 1e-3f);
        }
    }

    [Fact]
    public void AGrowingBlockLiftsItsRiderAndAMovingOnePushes()
    {
        using var stage = Yard.Open($$"""
            Piston: { at: [2, 0], BoxCollider: { size: [2, 2] } }
            Runner: { at: [2, 1], {{Yard.Runner}} }
            Ram: { at: [6, 0.5], BoxCollider: {}, Conveyor: { velocity: [3, 0] } }
            Pushed: { at: [7, 0], {{Yard.Runner}} }
            """);
        for (var i = 0; i < 60; i++)
        {
            stage.Tick();
            // The block grows after the tick, so one more tick is needed below for the rider to
            // follow the last growth. Sixty times 0.1 makes the height 8, and half of that above y
            // = 0 is 4.
            stage.Get<BoxCollider>("Piston").size.Y += 0.1f;
        }

        stage.Tick();
        Assert.Equal(4, stage.Find("Runner")!.Position.Y, 1e-3f);
        Assert.Equal(["+Piston 90"], stage.Get<TouchLog>("Runner").Lines);
        // Half of the ram and half of the runner make 0.85. The ram moves 0.05 after the physics
        // step, so the pushed body may lag by that much.
        Assert.Equal(stage.Find("Ram")!.Position.X + 0.85f, stage.Find("Pushed")!.Position.X, 0.06f);
    }

    [Fact]
    public void ForcesLastOneStepAndOnlyDynamicBodiesFeelThem()
    {
        using var stage = Yard.Open("""
            Heavy: { at: [2, 5], angle: 90, Body: { mass: 2, gravityScale: 0 }, CircleCollider: {} }
            Ghost: { at: [5, 1], Body: { kind: Kinematic }, BoxCollider: {} }
            """);
        var (heavy, ghost) = (stage.Get<Body>("Heavy"), stage.Get<Body>("Ghost"));
        // Turned by 90 degrees, the local x axis points up. 120 on a mass of 2 for one step of
        // 1/60 gives a speed of 1, which must not grow over the remaining ticks. The kinematic
        // ghost ignores force, gravity and floor, and sinks from 1 to -2 in a second.
        heavy.AddLocalForce(new Vector2(120, 0));
        ghost.AddForce(new Vector2(120, 0));
        ghost.VelocityY = -3;
        stage.Tick(60);

        Assert.InRange(Vector2.Distance(heavy.Velocity, Vector2.UnitY), 0, 1e-4f);
        Assert.InRange(Vector2.Distance(ghost.Position, new Vector2(5, -2)), 0, 1e-3f);
    }

    [Fact]
    public void TumblingBodiesRollAndRepeatExactly()
    {
        var first = Throw();
        // Throw opens a fresh stage on each call, and the results are compared without a
        // tolerance, so the simulation must repeat to the last bit.
        Assert.Equal(first, Throw());
        Assert.All(first, ball => Assert.True(ball.Position.Y > 0.25f && ball.Angle != 0));

        static (Vector2 Position, float Angle)[] Throw()
        {
            const string Ball = "Body: { tumbles: true }, CircleCollider: { radius: 0.3, friction: 0.5, bounce: 0.6 }";
            using var stage = Yard.Open(Yard.Row(8, i => $"at: [{12 + i}, {1 + i % 3}], {Ball}"));
            var balls = stage.FindAll<Body>().ToList();
            balls.ForEach(ball => ball.VelocityX = 4);
            stage.Tick(240);
            return [.. balls.Select(ball => (ball.Position, ball.Entity.Angle))];
        }
    }

    [Fact]
    public void SteadyPlayAllocatesNextToNothing()
    {
        var walkers = Yard.Row(15, i => $"at: [{1 + i}, 0], {Yard.Runner}");
        using var stage = Yard.Open($"{walkers}\nZone: {{ at: [8, 1], BoxCollider: {{ size: [20, 4], trigger: true }} }}");
        var bodies = stage.FindAll<Body>().ToList();
        bodies.ForEach(body => body.VelocityX = 1);
        // The first second lets touches begin and other one-time allocations happen before
        // measuring. After that a tick with its two probes may take 100 bytes on average.
        stage.Tick(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            stage.Tick();
            Probe.Ray(new Vector2(0, 3), Vector2.UnitX, Probe.Unlimited, LayerMask.Of(0));
            Probe.Area(default, Vector2.One, LayerMask.Of(0));
        }

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100 * 100);
    }
}
