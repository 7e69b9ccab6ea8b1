using System.Diagnostics;

namespace Tuvik.Tools.Benching;

/// <summary>How long something took each time, in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> samples = [];

    public double Median => samples.Order().ElementAt(samples.Count / 2);

    public double Worst => samples.Max();

    public double Percentile99 => samples.Order().ElementAt(samples.Count * 99 / 100);

    public void Measure(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
