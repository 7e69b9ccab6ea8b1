/*
 * Measures how high and how far each leap carries the hero and compares the results with the
 * figures in Reach. The theory data pairs a button script with its expected height and length; the
 * tests run it from a full run, from the foot of a ledge or from a wall. The last step's buttons
 * stay held until he lands, which is why "2 Right Jump" is a fully held jump and "1 Right Jump, 1
 * Right" a tap.
 */
using Tuvik.Game.Framework;
using Tuvik.Game.Hero.Movement;
using static Tuvik.Game.Framework.God.Tuviks;
using static Tuvik.Game.Tests.Hero.Trial;

namespace Tuvik.Game.Tests.Hero;

/// <summary>The figures of docs/reach.md, kept in <see cref="Reach"/>. Every room is drawn to them, so a change here needs every room solved again.</summary>
public class ReachTests
{
    /// <summary>
    /// Presses the second jump 14 steps after letting go of the first, which gives the greater
    /// height.
    /// </summary>
    private const string HighDouble = "13 Right Jump, 14 Right, 1 Right Jump";
    /// <summary>
    /// Waits 30 steps before the second jump, which trades height for length: the peak is only
    /// 3.38.
    /// </summary>
    private const string LongDouble = "13 Right Jump, 30 Right, 1 Right Jump";

    /// <summary>Leaps from a full run, with the figures of <see cref="Reach"/> that they measure.</summary>
    public static TheoryData<God.Tuviks, string, float, float> RunningLeaps => new()
    {
        { BaseTuvik, "1 Right Jump, 1 Right", Reach.Tap.Height, Reach.Tap.Length },
        { BaseTuvik, "2 Right Jump", Reach.HeldJump.Height, Reach.HeldJump.Length },
        { BaseTuvik, HighDouble, Reach.DoubleJump.Height, 8.7f },
        { BaseTuvik, LongDouble, 3.38f, Reach.DoubleJump.Length },
        { BaseTuvik, "1 Right Dash, 1 Right", Reach.GroundDash.Height, Reach.GroundDash.Length },
        { BaseTuvik, "4 Right Dash, 1 Right Jump", Reach.DashJump.Height, Reach.DashJump.Length },
        { FireTuvik, $"{LongDouble}, 36 Right, 1 Right Dash", 3.38f, Reach.FireDashDoubleJump.Length },
        { LeafTuvik, "13 Right Jump, 8 Right, 1 Right Dash", Reach.Glide.Height, Reach.Glide.Length },
        { RockTuvik, $"{HighDouble}, 15 Right, 1 Right Dash", Reach.UppercutDoubleJump.Height, 11.6f },
        { EvilTuvik, $"{HighDouble}, 15 Right, 1 Right Dash", Reach.TeleportDoubleJump.Height, 9.4f },
    };

    /// <summary>
    /// Scripts played from a grip on the wall, with height and length counted from that point. The
    /// first step still pushes Left, into the wall.
    /// </summary>
    public static TheoryData<string, float, float> WallLeaps => new()
    {
        { "1 Left Jump, 1 Right Jump", Reach.WallJump.Height, Reach.WallJump.Length },
        { "1 Left Dash, 1 Right", Reach.WallDash.Height, Reach.WallDash.Length },
    };

    [Theory]
    [MemberData(nameof(RunningLeaps))]
    public void A_running_leap_has_its_height_and_length(God.Tuviks form, string inputs, float height, float length)
    {
        // Reaches full speed before the start is noted, so the run-up is not part of the length.
        var trial = new Trial(form).Play("25 Right");
        var start = Form.Position.X;

        trial.Play(inputs).Land();

        Assert.Equal(height, trial.Peak, 0.03f);
        Assert.Equal(length, Form.Position.X - start, 0.25f);
    }

    /// <summary>
    /// Pairs each leap with the highest ledge it clears and the next one up, which it must not. A
    /// tap clears 1, a held jump 3 and a double jump 4.
    /// </summary>
    [Theory]
    [InlineData("1 Right Jump, 1 Right", 1, true)]
    [InlineData("1 Right Jump, 1 Right", 2, false)]
    [InlineData("2 Right Jump", 3, true)]
    [InlineData("2 Right Jump", 4, false)]
    [InlineData(HighDouble, 4, true)]
    [InlineData(HighDouble, 5, false)]
    public void A_jump_from_the_foot_of_a_ledge_clears_it_or_not(string inputs, int height, bool clears)
    {
        var trial = new Trial(ground: (x, y) => x >= 11 && y < height);
        // Without this he could climb the face of the ledge and clear one that the jump alone does
        // not reach.
        Current.Save.wallJump = false;

        trial.Play("5 Right").Play(inputs).Land();

        // He ends either on top of the ledge or back on the floor at 0.
        Assert.Equal(clears ? height : 0, Form.Position.Y, 0.1f);
    }

    [Theory]
    [MemberData(nameof(WallLeaps))]
    public void A_leap_off_a_wall_has_its_height_and_length(string inputs, float height, float length)
    {
        var trial = new Trial(ground: (x, _) => x < 5).Lift(5.36f, 10).Play("3 Left");
        var start = Form.Position;

        // The leap ends when he sinks below the height he left from, since there is no ledge there
        // to land on.
        trial.Play(inputs).Until(() => Form.Position.Y < start.Y);

        Assert.Equal(height, trial.Peak - start.Y, 0.05f);
        Assert.Equal(length, Form.Position.X - start.X, 0.25f);
    }

    [Fact]
    public void The_run_answers_on_the_next_tick_and_is_reached_and_lost_in_a_moment()
    {
        var trial = new Trial().Play("1 Right");
        Assert.True(Form.Position.X > StartX);

        trial.Play("8 Right");
        // Nine steps in all bring him close to full speed, and nine without a button all but stop
        // him.
        Assert.InRange(Velocity.X, 6.5f, 7);

        trial.Play("9");
        Assert.InRange(Velocity.X, 0, 0.25f);
    }

    [Fact]
    public void A_jump_is_as_high_in_slow_motion()
    {
        var trial = new Trial();
        // Slows the clock before the jump, so a height that depended on the time scale would miss
        // 3.24.
        Clock.Scale = 0.3f;

        trial.Play("10 Jump").Land();

        Assert.Equal(3.24f, trial.Peak, 0.03f);
    }
}
