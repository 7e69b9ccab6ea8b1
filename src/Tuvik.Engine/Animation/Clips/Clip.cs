namespace Tuvik.Engine.Animation.Clips;

/// <summary>One state of a layer: its length, tracks, events and the ways out of it.</summary>
internal sealed class Clip
{
    private static readonly string[] Settings = [Overlay.Extends, "loop", "once", "blend", "next", "to", "events", "sounds"];

    private readonly Track?[] tracks;

    /// <param name="blend">Seconds of blending for a clip that gives none of its own.</param>
    public Clip(string name, Node node, float blend, ParameterList parameters, TargetList targets)
    {
        Name = name;
        // A template that extends another merges its maps, so both lengths may be there: the later one holds.
        var (kind, length) = node.Entries.LastOrDefault(entry => entry.Key is "loop" or "once" && !entry.Value.IsNull);
        Loops = kind == "loop";
        Length = length?.AsFloat() ?? 0;
        if (length is not null && Length <= 0)
        {
            throw length.Error("a clip's length must be more than 0 seconds");
        }

        Blend = node["blend"]?.AsFloat() ?? blend;
        Transitions = [.. ReadTransitions(node, parameters)];
        var events = ReadEvents(node["sounds"], isSound: true).Concat(ReadEvents(node["events"], isSound: false));
        Events = [.. events.OrderBy(clipEvent => clipEvent.Time)];
        tracks = ReadTracks(node, targets);
    }

    public string Name { get; }

    /// <summary>Seconds; 0 for a still pose.</summary>
    public float Length { get; }

    public bool Loops { get; }

    /// <summary>Seconds over which the previous pose gives way to this clip.</summary>
    public float Blend { get; }

    public Transition[] Transitions { get; }

    /// <summary>In order of time.</summary>
    public ClipEvent[] Events { get; }

    public static IEnumerable<Transition> ReadWays(Node? ways, ParameterList parameters) =>
        Present(ways).Select(way => new Transition(way.Key, new Condition(way.Value, parameters), way.Value.Place));

    /// <summary>The track that drives a target of the set, if this clip names it.</summary>
    public Track? TrackOf(int target) => target < tracks.Length ? tracks[target] : null;

    /// <summary>A map's entries without those that an extending file has struck out.</summary>
    private static IEnumerable<KeyValuePair<string, Node>> Present(Node? map) =>
        map is { IsNull: false } ? map.Entries.Where(entry => !entry.Value.IsNull) : [];

    private static IEnumerable<Transition> ReadTransitions(Node node, ParameterList parameters)
    {
        var ways = ReadWays(node["to"], parameters);
        return node["next"] is { IsNull: false } next
            ? ways.Append(new Transition(next.Text, new Condition(Node.Of(next.Place, Condition.End), parameters), next.Place))
            : ways;
    }

    private IEnumerable<ClipEvent> ReadEvents(Node? map, bool isSound) =>
        from entry in Present(map)
        from what in entry.Value.IsList ? entry.Value.Items : [entry.Value]
        select new ClipEvent(Moment.Read(entry.Key, Length, what.Place), what, isSound);

    private Track?[] ReadTracks(Node node, TargetList targets)
    {
        var found = new Dictionary<int, Track>();
        foreach (var (key, value) in Present(node).Where(entry => !Settings.Contains(entry.Key)))
        {
            var (path, ease) = EaseSuffix.Split(key, Ease.Smooth, value.Place);
            if (Length == 0 && (value.IsMap || value is { IsList: true, Items.Count: > 1 }))
            {
                throw value.Error($"'{Name}' changes over time, so it needs a length: 'once: SECONDS' or 'loop: SECONDS'");
            }

            var track = Track.Read(value, ease, Length, Loops);
            found[targets.Add(path, track)] = track;
        }

        return [.. Enumerable.Range(0, targets.Count).Select(found.GetValueOrDefault)];
    }
}
