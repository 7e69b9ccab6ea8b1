/*
 * Holds keys sorted by time and answers in two ways: Sample interpolates between the keys around a
 * moment, while Pick returns the node of one key unblended. Both first pass the time through Warp,
 * which applies cycles and phase. Nodes are converted to vectors on the first Sample of each kind
 * and cached.
 */
namespace Tuvik.Engine.Animation.Clips;

/// <summary>A track of keys: one value, a list of evenly spaced values, or a map of times to values.</summary>
internal sealed class KeyTrack : Track
{
    private readonly Key[] keys;
    private readonly bool evenlySpaced;
    private readonly bool loops;
    private readonly float phase;
    private readonly float cycles = 1;

    // What the keys mean depends on the property they drive, which is known only once an animator binds the track.
    private readonly Vector4[]?[] valuesByKind = new Vector4[Enum.GetValues<GlideKind>().Length][];

    public KeyTrack(Node node, Ease ease, float length, bool loops)
        : base(node.Place)
    {
        this.loops = loops;
        if (node.IsMap && node["keys"] is { } inner)
        {
            node.AllowOnly("keys", "phase", "cycles");
            phase = node["phase"]?.AsFloat() ?? 0;
            cycles = node["cycles"]?.AsFloat() ?? 1;
            node = inner;
        }

        evenlySpaced = !node.IsMap;
        keys = node.IsMap ? ReadTimed(node, ease, length) : Spread(node.IsList ? node.Items : [node], ease);
        if (keys.Length == 0)
        {
            throw node.Error("a track needs at least one value");
        }
    }

    public override Vector4 Sample(float time, Vector4 rest, GlideKind kind)
    {
        var values = valuesByKind[(int)kind] ?? ReadValues(kind);
        time = Warp(time);
        var from = LastKeyUpTo(time);
        // Before the first key its value holds, and from the last key on the last one does. Past
        // this test the next key lies strictly later than the time, so span is above 0.
        if (from < 0 || from == keys.Length - 1)
        {
            return values[Math.Max(from, 0)];
        }

        var to = from + 1;
        var span = keys[to].Time - keys[from].Time;
        var t = (time - keys[from].Time) / span;
        var eased = Vector4.Lerp(values[from], values[to], keys[to].Ease.At(t));
        // The added term carries the speed through the keys. It is 0 at t = 0 and t = 1, so each
        // key's value is still met exactly.
        return keys[to].Ease == Ease.Smooth
            ? eased + span * t * (1 - t) * ((1 - t) * Slope(values, from) - t * Slope(values, to))
            : eased;
    }

    /// <summary>
    /// With four listed values, time 0.5 gives index 2; time 1 would give 4 and is held at 3. Timed
    /// keys give null before the first one.
    /// </summary>
    public override Node? Pick(float time)
    {
        // Listed values are frames, each shown for an equal share of the clip.
        var index = evenlySpaced ? Math.Min((int)(Warp(time) * keys.Length), keys.Length - 1) : LastKeyUpTo(Warp(time));
        return index < 0 ? null : keys[index].Value;
    }

    public override IEnumerable<Node> Choices() => keys.Select(key => key.Value);

    /// <summary>
    /// Three values land at 0, 0.5 and 1. The Max avoids dividing by 0 for a single value, which
    /// lands at 0.
    /// </summary>
    private static Key[] Spread(IReadOnlyList<Node> values, Ease ease) =>
        [.. values.Select((value, i) => new Key(i / MathF.Max(1, values.Count - 1), value, ease))];

    private static Key[] ReadTimed(Node node, Ease ease, float length) =>
    [
        .. node.Entries
            .Select(entry =>
            {
                var (time, keyEase) = EaseSuffix.Split(entry.Key, ease, entry.Value.Place);
                return new Key(Moment.Read(time, length, entry.Value.Place), entry.Value, keyEase);
            })
            .OrderBy(key => key.Time),
    ];

    private Vector4[] ReadValues(GlideKind kind) =>
        valuesByKind[(int)kind] = [.. keys.Select(key => Glide.Read(key.Value, kind))];

    /// <summary>
    /// With cycles 2 and phase 0.25, time 0.5 becomes 0.75. A whole number of turns at the clip's
    /// end gives 1 rather than 0, so that the last key shows instead of the first.
    /// </summary>
    private float Warp(float time)
    {
        var turns = time * cycles - phase;
        var within = turns - MathF.Floor(turns);
        return within == 0 && time >= 1 ? 1 : within;
    }

    /// <summary>
    /// Searches from the end, so the later of two keys at the same time wins. Gives -1 before the
    /// first key.
    /// </summary>
    private int LastKeyUpTo(float time)
    {
        var index = keys.Length - 1;
        while (index >= 0 && keys[index].Time > time)
        {
            index--;
        }

        return index;
    }

    /// <summary>The speed at a key: none where the value turns back, so that a smooth track never overshoots.</summary>
    private Vector4 Slope(Vector4[] values, int index)
    {
        var last = keys.Length - 1;
        var isEnd = index == 0 || index == last;
        if (isEnd && !(loops && values[0] == values[last]))
        {
            return Vector4.Zero;
        }

        // In a loop that ends on its first value, both ends are one point: its neighbours are the
        // last span and the first.
        var before = Secant(values, isEnd ? last - 1 : index - 1);
        var after = Secant(values, isEnd ? 0 : index);
        var product = before * after;
        var goesOn = Vector4.GreaterThan(product, Vector4.Zero);
        // The harmonic mean, per component: speeds 1 and 3 give 1.5. Opposite or zero speeds give
        // 0, which also discards the result of a division by 0.
        return Vector4.ConditionalSelect(goesOn, 2 * product / (before + after), Vector4.Zero);
    }

    /// <summary>
    /// The minimum keeps the division finite for keys that share a time.
    /// </summary>
    private Vector4 Secant(Vector4[] values, int from) =>
        (values[from + 1] - values[from]) / MathF.Max(keys[from + 1].Time - keys[from].Time, 1e-6f);
}
