/*
 * Collects durations, handed in or timed around a call, and sorts them afresh for each rank asked
 * of them.
 */
using System.Diagnostics;

namespace Tuvik.Tools.Benching;

/// <summary>How long something took each time, in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> samples = [];

    public double Median => samples.Order().ElementAt(samples.Count / 2);

    public double Last => samples[^1];

    public double Worst => samples.Count > 0 ? samples.Max() : 0;

    /// <summary>
    /// Needs a sample; the index rounds down, so up to 100 samples give the largest, and 200 give
    /// the one at index 198.
    /// </summary>
    public double Percentile99 => samples.Order().ElementAt(samples.Count * 99 / 100);

    public void Add(double milliseconds) => samples.Add(milliseconds);

    public void Measure(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
