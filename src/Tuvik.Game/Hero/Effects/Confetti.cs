namespace Tuvik.Game.Hero.Effects;

/// <summary>A scrap of paper that drifts down and to the left across the view, again and again.</summary>
public sealed class Confetti : Behaviour
{
    /// <summary>How far beyond the view's left side it may drift.</summary>
    private const float LeftMargin = 5;

    // It starts above this stretch of the window, in widths, so that its slant covers the whole view.
    private const float FirstStart = 1 / 3f;
    private const float LastStart = 1.5f;

    public Vector2 maxVel = new(7, 1.5f);
    public Vector2 minVel = new(3, 0.5f);

    private Vector2? vel;

    protected override void OnEnable() => vel = null;

    protected override void Update()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        if (vel is null || Position.Y < camera.View.Min.Y || Position.X < camera.Position.X - 2 * camera.size - LeftMargin)
        {
            Position = camera.ToWorld(new Vector2(Rng.Range(FirstStart, LastStart), 1));
            vel = -new Vector2(Rng.Range(minVel.X, maxVel.X), Rng.Range(minVel.Y, maxVel.Y));
        }

        Position += vel.Value * Clock.Delta;
    }
}
