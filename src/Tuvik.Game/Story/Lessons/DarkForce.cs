using Tuvik.Game.Enemies;

namespace Tuvik.Game.Story.Lessons;

/// <summary>The wall of darkness that sweeps after the hero from the left, and never falls far behind the view.</summary>
public sealed class DarkForce : BaseEnemy
{
    private const string Surge = "Surge";

    /// <summary>The x that the hero must pass to set it off.</summary>
    private const float StartLine = 8;

    /// <summary>How far left of the view it can be, while it runs and once it has stopped.</summary>
    private const float RunningLag = 4, StoppedLag = 5;

    /// <summary>Units a second, before <see cref="velMulplyer"/>.</summary>
    public float velocity;

    /// <summary>It grows with the window's width, since a wider view gives the hero a longer lead.</summary>
    public float velMulplyer { get; private set; }

    public bool running { get; private set; }

    public void FinishedRun()
    {
        (running, velMulplyer) = (false, 0);
        KeepUp(StoppedLag);
    }

    protected override void Appear()
    {
    }

    protected override void Start() => Run(StartRun());

    protected override void Step()
    {
        if (running)
        {
            Position += new Vector2(Clock.StepLength * velocity * velMulplyer, 0);
            KeepUp(RunningLag);
        }
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Surge);
    }

    private Routine StartRun()
    {
        yield return Wait.Until(static () => HeroPosition is not { X: < StartLine });
        running = true;
        velMulplyer = 1 + MathF.Floor(Display.Current.Aspect);
        Anim.Play(Surge);
    }

    private void KeepUp(float lag) => Position = Position with { X = MathF.Max(Position.X, Current.Camera.lens.View.Min.X - lag) };
}
