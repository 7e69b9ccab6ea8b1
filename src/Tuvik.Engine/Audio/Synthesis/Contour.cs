namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>A value that passes through evenly spaced points, written "200>800>300".</summary>
internal sealed class Contour(params float[] points)
{
    public float First => points[0];

    public float Last => points[^1];

    /// <summary>The value at a progress from 0 to 1, moving in equal steps.</summary>
    public float Linear(float progress)
    {
        var (from, to, share) = Segment(progress);
        return from + (to - from) * share;
    }

    /// <summary>The value at a progress from 0 to 1, moving in equal ratios, as the ear hears frequencies.</summary>
    public float Geometric(float progress)
    {
        var (from, to, share) = Segment(progress);
        return from == to ? from : from * MathF.Pow(to / from, share);
    }

    private (float From, float To, float Share) Segment(float progress)
    {
        var position = Calc.Clamp01(progress) * (points.Length - 1);
        var index = (int)position;
        return (points[index], points[Math.Min(index + 1, points.Length - 1)], position - index);
    }
}
