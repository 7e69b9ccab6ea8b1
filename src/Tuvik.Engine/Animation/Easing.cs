namespace Tuvik.Engine.Animation;

/// <summary>The shapes of the <see cref="Ease"/>s.</summary>
public static class Easing
{
    private const float Overshoot = 1.9f;

    /// <summary>The share of the way covered after the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1)
        {
            return Calc.Clamp01(t);
        }

        var left = 1 - t;
        return ease switch
        {
            Ease.Smooth => t * t * (3 - 2 * t),
            Ease.In => t * t,
            Ease.Out => 1 - left * left * left,
            Ease.Step => 0,
            Ease.Back => 1 - left * left * ((Overshoot + 1) * left - Overshoot),
            Ease.Spring => 1 - left * left * left * float.CosPi(4.5f * t),
            Ease.Bounce => 1 - left * MathF.Abs(float.CosPi(3.5f * t * t)),
            _ => t,
        };
    }
}
