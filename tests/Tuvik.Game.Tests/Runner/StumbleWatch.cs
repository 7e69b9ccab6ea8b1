using Tuvik.Game.Hero.Movement;

namespace Tuvik.Game.Tests.Runner;

/// <summary>Fails a test whose runner falls off the track or runs into a wall.</summary>
internal static class StumbleWatch
{
    public static void Check(Acrobat runner)
    {
        if (runner.Position.Y < -0.2f || runner.PushesIntoWall)
        {
            Assert.Fail($"The runner stumbled at {runner.Position}, after {Clock.Now:0.0} s.");
        }
    }
}
