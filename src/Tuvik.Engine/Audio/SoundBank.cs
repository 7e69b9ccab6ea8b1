/*
 * Turns the sound patches of the content files into playable events. It takes two passes, since a
 * patch may be built on one that is written later: the first collects raw nodes by name, the
 * second reads them. Whenever a layer names a base patch, the reader calls back into the bank,
 * which builds that base on demand and shares it. Tracks join last, so a track replaces a patch
 * event of the same path.
 */
using Tuvik.Engine.Audio.Music;
using Tuvik.Engine.Audio.Synthesis;

namespace Tuvik.Engine.Audio;

/// <summary>Every sound event of a content folder, by path. A mistake in one patch spoils no other.</summary>
public sealed class SoundBank
{
    public const string PathPrefix = "event:/";
    public const string Folder = "sounds";

    private readonly Dictionary<string, SoundEvent> events = [];
    private readonly Dictionary<string, Node> written = [];
    private readonly Dictionary<string, LayerStack> bases = [];
    private readonly Dictionary<string, ContentException> mistakes = [];
    private readonly Stack<string> basesBeingRead = [];

    private SoundBank(ContentLibrary content)
    {
        foreach (var (name, patch) in content.FilesIn(Folder).SelectMany(file => content.ReadYaml(file).Entries))
        {
            // A bare line or list becomes a map with only layers, so later code meets one shape.
            // Of two patches with one name, the first stays in use and the second is only recorded
            // as a mistake.
            if (!written.TryAdd(name, patch.IsMap ? patch : Node.Map(patch.Place, ("layers", patch))))
            {
                mistakes[name] = patch.Error($"'{name}' already has a patch at {written[name].Place}");
            }
        }

        foreach (var (name, patch) in written)
        {
            Read(name, patch);
        }

        foreach (var track in content.NamesIn(Track.Folder).Select(file => new Track(file.Key, file.Value, content)))
        {
            events[track.Path] = track;
        }

        SelfStarting = [.. events.Values.Where(sound => sound.Rules.StartedBy is not null)];
    }

    public IReadOnlyDictionary<string, SoundEvent> Events => events;

    /// <summary>What is wrong with the patches, by their names.</summary>
    internal IReadOnlyDictionary<string, ContentException> Mistakes => mistakes;

    /// <summary>The events that a global parameter starts.</summary>
    internal SoundEvent[] SelfStarting { get; }

    public static SoundBank Of(ContentLibrary content) => content.Load(Folder, static (content, _) => new SoundBank(content));

    /// <summary>Reports the mistakes in the patches, and returns the events that could be read, in order of path.</summary>
    public static SoundEvent[] Inspect(ContentCheck check)
    {
        SoundBank? bank = null;
        check.Try(() => bank = Of(check.Content));
        foreach (var mistake in bank?.mistakes.Values.AsEnumerable() ?? [])
        {
            check.Report(mistake);
        }

        return [.. bank?.events.Values.OrderBy(sound => sound.Path, StringComparer.Ordinal).AsEnumerable() ?? []];
    }

    /// <summary>Prepares every event on one background thread, so that none is late the first time it plays.</summary>
    public void PrepareInBackground() => Task.Run(() =>
    {
        // False sorts before true, so the events that are not patches are prepared first.
        foreach (var sound in events.Values.OrderBy(sound => sound is Patch))
        {
            sound.PrepareOrLog();
        }
    });

    private void Read(string name, Node patch)
    {
        try
        {
            if (name.StartsWith(PathPrefix))
            {
                events[name] = new Patch(name, patch, FindBase);
            }
            else
            {
                patch.AllowOnly("layers");
                FindBase(name, patch.Place);
            }
        }
        catch (ContentException mistake)
        {
            mistakes[name] = mistake;
            // The exception skipped the pops in FindBase, and a name left behind would make a
            // later patch seem to be made of itself.
            basesBeingRead.Clear();
        }
    }

    private LayerStack FindBase(string name, Place place)
    {
        if (bases.TryGetValue(name, out var known))
        {
            return known;
        }

        // If a is made of b and b of a, reading a stacks a, then b, then meets a again and stops
        // here instead of recursing without end.
        if (basesBeingRead.Contains(name))
        {
            throw place.Error($"'{name}' is made of itself");
        }

        var patch = written.GetValueOrDefault(name)
            ?? throw place.Unknown("wave or base patch", name, written.Keys.Concat(PatchLayer.Waves.Keys));
        basesBeingRead.Push(name);
        var layers = new LayerStack(patch.Required("layers"), FindBase);
        // Nested calls have popped their own names by now, so the top is this one. Only a finished
        // base is cached; a failed one is tried again for the next patch that uses it.
        return bases[basesBeingRead.Pop()] = layers;
    }
}
