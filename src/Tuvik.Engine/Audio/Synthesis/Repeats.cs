namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>How a layer repeats: a run of notes, a rattle, a scattering of drops.</summary>
internal sealed class Repeats
{
    private const float DefaultInterval = 0.08f;

    private readonly float[] notes;
    private readonly int? count;
    private readonly float interval;
    private readonly float step;
    private readonly float fade;
    private readonly float scatter;

    public Repeats(Words words)
    {
        notes = words.Text("notes")?.Split('/').Select(words.ToNumber).ToArray() ?? [0];
        var every = words.Positive("every");
        count = (int?)words.Positive("repeat") ?? (every is null || notes.Length > 1 ? notes.Length : null);
        interval = every ?? DefaultInterval;
        step = words.Number("step") ?? 0;
        fade = words.Number("fade") ?? 0;
        scatter = words.Positive("scatter") ?? 0;
    }

    /// <summary>True when it goes on for as long as the patch is held.</summary>
    public bool IsEndless => count is null;

    /// <summary>Seconds from the first start to the last.</summary>
    public float Seconds => ((count ?? 1) - 1) * interval;

    /// <summary>The start, added semitones and gain of each repeat.</summary>
    public IEnumerable<(float Start, float Pitch, float Gain)> In(Take take, uint seed)
    {
        var chance = new NoiseSource(seed, int.MaxValue);
        var times = count ?? Math.Max(1, (int)MathF.Round(take.Seconds / interval));
        var gap = IsEndless ? take.Seconds / times : interval * take.Stretch;
        for (var i = 0; i < times; i++)
        {
            var lateness = scatter > 0 && i > 0 ? 0.4f * chance.Next() : 0;
            var softness = scatter > 0 ? 6 * MathF.Abs(chance.Next()) : 0;
            var pitch = notes[i % notes.Length] + step * i + scatter * chance.Next();
            yield return ((i + lateness) * gap, pitch, Acoustics.Gain(fade * i - softness));
        }
    }
}
