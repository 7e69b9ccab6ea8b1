/*
 * Has the hero run right into a wall and jump against it, in a new room for each run-up from 4 to
 * 29 ticks, and fails if he counts as grounded while more than 0.5 up.
 */
using Tuvik.Game.Framework.Input;

namespace Tuvik.Game.Tests.Hero;

public sealed class WallProbeTests
{
    [Fact]
    public void FlyingIntoAWallNeverCountsAsStanding()
    {
        for (var runUp = 4; runUp < 30; runUp++)
        {
            var game = Playtest.Room($"""
                region: TDM
                grid: |
                {string.Concat(Enumerable.Repeat("  #        #\n", 8))}  #  @     #
                  ##########
                  ##########
                  ##########
                """, () => Current.Save.wallJump = false);
            game.Hold(Actions.Right);
            game.Tick(runUp);
            // Right stays held as well, so he keeps pressing towards the wall throughout the 50
            // ticks of the jump.
            game.Hold(Actions.Jump);
            for (var tick = 0; tick < 50; tick++)
            {
                game.Tick();
                Assert.False(Current.Hero is { grounded: true, Position.Y: > 0.5f }, $"after a run-up of {runUp} ticks");
            }
        }
    }
}
