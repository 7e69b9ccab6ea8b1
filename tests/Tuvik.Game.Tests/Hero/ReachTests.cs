using Tuvik.Game.Framework;
using static Tuvik.Game.Framework.God.Tuviks;
using static Tuvik.Game.Tests.Hero.Trial;

namespace Tuvik.Game.Tests.Hero;

/// <summary>The figures of docs/reach.md. Every room is drawn to them, so a change here needs every room solved again.</summary>
public class ReachTests
{
    private const string HighDouble = "13 Right Jump, 14 Right, 1 Right Jump";
    private const string LongDouble = "13 Right Jump, 30 Right, 1 Right Jump";

    [Theory]
    [InlineData(BaseTuvik, "1 Right Jump, 1 Right", 1.46f, 3.8f)]
    [InlineData(BaseTuvik, "2 Right Jump", 3.24f, 5.9f)]
    [InlineData(BaseTuvik, HighDouble, 4.83f, 8.7f)]
    [InlineData(BaseTuvik, LongDouble, 3.38f, 10f)]
    [InlineData(BaseTuvik, "1 Right Dash, 1 Right", 0.41f, 3.5f)]
    [InlineData(BaseTuvik, "4 Right Dash, 1 Right Jump", 3.53f, 8.1f)]
    [InlineData(FireTuvik, $"{LongDouble}, 36 Right, 1 Right Dash", 3.38f, 18.3f)]
    [InlineData(LeafTuvik, "13 Right Jump, 8 Right, 1 Right Dash", 3.24f, 15.4f)]
    [InlineData(RockTuvik, $"{HighDouble}, 15 Right, 1 Right Dash", 8.42f, 11.6f)]
    [InlineData(EvilTuvik, $"{HighDouble}, 15 Right, 1 Right Dash", 7.32f, 9.4f)]
    public void A_running_leap_has_its_height_and_length(God.Tuviks form, string inputs, float height, float length)
    {
        var trial = new Trial(form).Play("25 Right");
        var start = Form.Position.X;

        trial.Play(inputs).Land();

        Assert.Equal(height, trial.Peak, 0.03f);
        Assert.Equal(length, Form.Position.X - start, 0.25f);
    }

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
        Current.Save.wallJump = false;

        trial.Play("5 Right").Play(inputs).Land();

        Assert.Equal(clears ? height : 0, Form.Position.Y, 0.1f);
    }

    [Theory]
    [InlineData("1 Left Jump, 1 Right Jump", 3.26f, 6.5f)]
    [InlineData("1 Left Dash, 1 Right", 1.07f, 7.3f)]
    public void A_leap_off_a_wall_has_its_height_and_length(string inputs, float height, float length)
    {
        var trial = new Trial(ground: (x, _) => x < 5).Lift(5.36f, 10).Play("3 Left");
        var start = Form.Position;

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
        Assert.InRange(Velocity.X, 6.5f, 7);

        trial.Play("9");
        Assert.InRange(Velocity.X, 0, 0.25f);
    }

    [Fact]
    public void A_jump_is_as_high_in_slow_motion()
    {
        var trial = new Trial();
        Clock.Scale = 0.3f;

        trial.Play("10 Jump").Land();

        Assert.Equal(3.24f, trial.Peak, 0.03f);
    }
}
