/*
 * Checks where and when lava, acid and quicksand hurt, how the hero escapes quicksand, and how
 * caged lava rises and falls. Each test places its pool in a Trial, lifts the hero over it where
 * needed, and then waits on his hearts, his state or the surface of the lava.
 */
using Tuvik.Game.Story.Creatures;
using Tuvik.Game.Tests.Hero;
using Tuvik.Game.World.Liquids;
using static Tuvik.Game.Hero.Movement.Acrobat;

namespace Tuvik.Game.Tests.World;

public class LiquidTests
{
    [Theory]
    [InlineData("{ use: Lava, at: [20, 1], currentSize: 6, depth: 1 }", 0.5f)]
    [InlineData("{ use: Acid, at: [20, 1], currentSize: 6, depth: 1 }", 0.5f)]
    [InlineData("{ use: AcidPuddle, at: [20, 0], _size: 6 }", 0.7f)]
    [InlineData("{ use: QuickSand, at: [20, 0], currentSize: 6 }", 3)]
    [InlineData("{ use: QuickSand, at: [20, 2], currentSize: 6, depth: 2 }", 3)]
    public void It_hurts_over_its_whole_width_and_no_further(string pool, float seconds)
    {
        // The pools span x 20 to 26. At 26.6 he falls just beside the edge and keeps both hearts;
        // at 25.4 he falls inside it.
        var trial = new Trial(objects: $"[{pool}]").Lift(26.6f, 3.5f).Play("180");
        Assert.Equal((2, 0), (Trial.Hearts, Current.Room.maxSceneCombo));

        trial.Lift(25.4f, 3.5f).Game.Until(() => Trial.Hearts < 2, seconds);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(130)]
    public void Tapping_jump_gets_the_hero_out_of_quicksand_before_or_after_it_hurts(int ticksSinking)
    {
        var trial = new Trial(
            ground: (x, y) => y < 2 && x is (>= 16 and < 20) or (>= 24 and < 28),
            objects: "[{ use: QuickSand, at: [20, 1], currentSize: 4, depth: 1 }]");
        trial.Lift(22, 2).Until(() => Trial.State == TuvikState.QuickSand).Play($"{ticksSinking}");
        for (var taps = 0; taps < 20 && Trial.Form.Position.Y < 2; taps++)
        {
            trial.Play("4 Jump, 6");
        }

        Assert.True(Trial.Form.Position.Y >= 2 && Trial.Hearts > 0);
    }

    [Theory]
    [InlineData(4, 4, 7)]
    [InlineData(8, 11, 8)]
    public void Lava_swings_over_a_fixed_bottom_and_rests_where_it_began_once_the_cage_is_open(float y, float from, float to)
    {
        var pool = $"{{ use: CageLava, at: [30, {y}], depth: 2, ajustHeightWhenStart: true }}";
        var trial = new Trial(objects: $"[{pool}, {{ use: Cage, at: [20, 0] }}]");
        var lava = trial.Game.Find<Lava>();
        Assert.Equal(from, lava.Position.Y);
        trial.Until(() => MathF.Abs(lava.Position.Y - to) <= 0.1f);
        // With depth 2 the bottom stays at y - 2, so for y 4 it is 2 while the surface moves
        // between 4 and 7.
        Assert.Equal(y - 2, lava.body.Bounds.Min.Y, 0.01f);
        trial.Until(() => MathF.Abs(lava.Position.Y - from) <= 0.1f).Play("160");

        trial.Game.Find<Jail>().SetJail(true);
        Assert.Equal(from, trial.Play("2").Game.Find<Lava>().Position.Y);
        Assert.Equal(from, trial.Play("300").Game.Find<Lava>().Position.Y);
    }
}
