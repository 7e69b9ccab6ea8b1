/*
 * Feeds a mono input into the left delay line, whose output goes to the left channel and into the
 * right line, whose output in turn comes back to the left.
 */
using Tuvik.Engine.Audio.Mixing;
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio.Music;

/// <summary>Echoes that cross from left to right and back, duller each time.</summary>
internal sealed class StereoEcho
{
    private const int LongestDelay = 32767;
    private const float Feedback = 0.5f;
    private const float Brightness = 0.35f;

    private readonly DelayLine left = new(LongestDelay);
    private readonly DelayLine right = new(LongestDelay);
    private float dulled;

    public void Clear()
    {
        left.Clear();
        right.Clear();
        dulled = 0;
    }

    public void Apply(ReadOnlySpan<float> input, StereoBlock block, int delay)
    {
        delay = Math.Min(delay, LongestDelay);
        for (var i = 0; i < block.Length; i++)
        {
            var (first, second) = (left.Read(delay), right.Read(delay));
            // A one-pole low-pass: the state moves 35% of the way to its target at each sample, so
            // highs fade with each round.
            dulled += Brightness * (input[i] + second * Feedback + Acoustics.Floor - dulled);
            left.Write(dulled);
            // The factor is 0.75, so with Feedback a full round keeps 0.375 of the level, before
            // dulling.
            right.Write(first * (1 + Feedback) / 2);
            block.Left[i] += first;
            block.Right[i] += second;
        }
    }
}
