/*
 * Plays a room with random input from a seed, and checks that a healthy game yields no complaint
 * and that a broken one does. `Play` returns null or a text describing the fault, and a run's
 * `Trace` serves to compare two runs.
 */
using Tuvik.Game.Framework;
using Tuvik.Tools.Soaking;

namespace Tuvik.Tools.Tests.Soaking;

public class SoakTests
{
    private const string Gym = "dev_HeroGym";

    private static readonly ContentLibrary Content = new(ContentLibrary.FindRoot());

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_play_leaves_the_hero_in_hand_and_repeats_exactly(int seed)
    {
        // Two separate runs share one seed, so any difference between their traces comes from
        // something the seed does not govern.
        SoakRun[] runs = [new(Gym, seed, Content), new(Gym, seed, Content)];

        Assert.All(runs, run => Assert.Null(run.Play(seconds: 30)));
        Assert.Equal(runs[0].Trace, runs[1].Trace);
    }

    [Theory]
    [InlineData("outside the room")]
    [InlineData("inside the ground")]
    [InlineData("canUseController is off")]
    [InlineData("planted")]
    public void A_planted_fault_is_found(string fault)
    {
        var run = new SoakRun(Gym, seed: 1, Content) { Started = () => Current.Room.Repeat(0.5f, Clock.StepLength, Plant) };

        Assert.Contains(fault, run.Play(seconds: 5));

        void Plant()
        {
            // The controller is switched off in every row, so the report for a misplaced hero must
            // name the place and not just the flag. The row about the flag leaves the position
            // alone, and the exception must come back as report text instead of escaping from
            // `Play`.
            var hero = Current.Hero!;
            (hero.invulnerable, hero.canUseController) = (true, false);
            hero.Position = fault switch
            {
                "outside the room" => new Vector2(-10, 0),
                "inside the ground" => new Vector2(10, -2),
                "planted" => throw new InvalidOperationException(fault),
                _ => hero.Position,
            };
        }
    }
}
