/*
 * Checks effects that run on their own and then finish: a particle emitter that destroys itself,
 * and a tween that carries an object along a path. Both tests tick a stage past known moments and
 * look at the state between them.
 */
namespace Tuvik.Engine.Tests.Animation;

public sealed class EffectTests
{
    /// <summary>
    /// The burst of 10 and 0.25 s at rate 21 make 15 particles. The last ones die at about 0.75 s,
    /// between ticks 43 and 48, and an unwatched emitter must last as long without holding any.
    /// </summary>
    [Theory]
    [InlineData(true, 15)]
    [InlineData(false, 0)]
    public void An_emitter_keeps_its_timing_and_spares_the_games_dice_whether_watched_or_not(bool watched, int particles)
    {
        var stage = TestStage.Open(
            "Puff: { ParticleEmitter: { sprite: dot, burst: 10, rate: 21, duration: 0.25, life: 0.5, whenDone: Destroy } }",
            ("art/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><circle r="4"/></svg>"""));
        Display.Current.IsWatched = watched;
        var emitter = stage.Get<ParticleEmitter>("Puff");
        stage.Tick(20);
        Assert.Equal(particles, emitter.Count);
        stage.Tick(23);
        Assert.True(emitter.Exists());
        stage.Tick(5);
        Assert.False(emitter.Exists());
        // Equal to the seed's first draw, so the emitter took none from the game's generator.
        Assert.Equal(new Random(0).NextSingle(), Rng.Value);
    }

    [Fact]
    public void A_path_passes_its_points_completes_once_and_runs_again_when_switched_on()
    {
        var stage = TestStage.Open("""
            Arm:
              at: [1, 1]
              ClipListener: {}
              PathTween: { points: [[4, 0], [0, 2]], ease: Linear, completed: [Note(home), SetActive(false)] }
            """);
        var arm = stage.Find("Arm")!;
        for (var throws = 1; throws <= 2; throws++)
        {
            arm.SetActive(true);
            stage.Tick(30);
            // Points count from the Arm's place: (1, 1) + (4, 0), on the second throw too.
            Assert.InRange(Vector2.Distance(new Vector2(5, 1), arm.Position), 0, 0.001);
            stage.Tick(40);
            Assert.Equal(throws, arm.Require<ClipListener>().Heard.Count);
        }
    }
}
