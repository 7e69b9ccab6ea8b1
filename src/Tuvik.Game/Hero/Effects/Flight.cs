namespace Tuvik.Game.Hero.Effects;

/// <summary>A curved flight to a target that may move.</summary>
/// <param name="arc">How far the curve's control point lies above the middle of the way.</param>
internal struct Flight(Vector2 start, float arc)
{
    private float progress;

    public Vector2 Position { get; private set; }

    /// <summary>Flies on by a share of the way.</summary>
    /// <returns>Whether it has come within <paramref name="reach"/> of the target, or to the end of the way.</returns>
    public bool Advance(float share, Vector2 target, float reach)
    {
        progress += share;
        var control = (start + target) / 2 + new Vector2(0, arc);
        Position = Calc.Lerp(Calc.Lerp(start, control, progress), Calc.Lerp(control, target, progress), progress);
        return progress >= 1 || Vector2.Distance(Position, target) < reach;
    }
}
