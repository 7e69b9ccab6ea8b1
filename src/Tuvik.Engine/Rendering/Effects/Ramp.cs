namespace Tuvik.Engine.Rendering.Effects;

/// <summary>Reads a list of values as evenly spaced over a life that runs from 0 to 1.</summary>
public static class Ramp
{
    public static float At(this float[] values, float age)
    {
        var (from, to, t) = Locate(values.Length, age);
        return Calc.Lerp(values[from], values[to], t);
    }

    public static Color At(this Color[] colors, float age)
    {
        var (from, to, t) = Locate(colors.Length, age);
        return Color.Lerp(colors[from], colors[to], t);
    }

    private static (int From, int To, float Share) Locate(int count, float age)
    {
        var position = Calc.Clamp01(age) * (count - 1);
        var from = (int)position;
        return (from, Math.Min(from + 1, count - 1), position - from);
    }
}
