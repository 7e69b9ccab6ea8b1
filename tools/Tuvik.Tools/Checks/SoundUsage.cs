using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Tuvik.Engine.Audio.Music;

namespace Tuvik.Tools.Checks;

/// <summary>Matches the sound bank with the event paths and parameter names that the game's code and content spell out.</summary>
internal sealed class SoundUsage
{
    private static readonly Regex EventPath = new($@"{SoundBank.PathPrefix}[\w/]+");

    private readonly ContentCheck check;
    private readonly Place code;
    private readonly HashSet<string> literals;
    private readonly SoundEvent[] sounds;
    private readonly List<(string Path, Place Place)> mentions;

    public SoundUsage(ContentCheck check, Assembly game)
    {
        this.check = check;
        code = new Place(game.GetName().Name!);
        literals = [.. LiteralsOf(game)];
        sounds = SoundBank.Inspect(check);
        mentions = [.. literals.SelectMany(literal => MentionsIn(literal, code)), .. MentionsInContent()];
    }

    /// <summary>The patches that nothing plays, and the parameters and events that patches wait for in vain.</summary>
    public IEnumerable<string> Unused =>
    [
        .. sounds.Where(sound => sound.Rules.StartedBy is null && !mentions.Exists(mention => Names(mention.Path, sound)))
            .Select(sound => $"{sound.Place}: nothing plays {sound.Path}"),
        .. sounds.SelectMany(sound => sound.Rules.Parameters.Where(name => !literals.Contains(name))
            .Select(name => $"{sound.Place}: nothing sets the parameter '{name}'")),
        .. sounds.SelectMany(sound => sound.Rules.EndedBy.Where(path => !sounds.Any(other => other.Path == path))
            .Select(path => $"{sound.Place}: there is no {path} to end it")),
    ];

    public void Check()
    {
        foreach (var (path, place) in mentions.Where(mention => !sounds.Any(sound => Names(mention.Path, sound))))
        {
            check.Report(place.Unknown("sound event", path, sounds.Select(sound => sound.Path)));
        }

        // Reading a score checks its bars and its key.
        foreach (var track in sounds.OfType<Track>())
        {
            check.Try(() => _ = track.Seconds);
        }
    }

    /// <summary>A path that ends in a slash or a digit may be the start of one that the game completes as it runs.</summary>
    private static bool Names(string path, SoundEvent sound) =>
        sound.Path == path || (path[^1] is '/' or (>= '0' and <= '9') && sound.Path.StartsWith(path));

    private static IEnumerable<(string, Place)> MentionsIn(string text, Place place) =>
        EventPath.Matches(text).Select(match => (match.Value, place));

    private static IEnumerable<string> LiteralsOf(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            yield return metadata.GetUserString(handle);
        }
    }

    private IEnumerable<(string, Place)> MentionsInContent() =>
        from file in check.Content.Files
        where file.EndsWith(".yaml") && !file.StartsWith($"{SoundBank.Folder}/")
        from line in check.Content.Peek(file).Split('\n').Index()
        from mention in MentionsIn(line.Item, ContentLibrary.PlaceOf(file) with { Line = line.Index + 1 })
        select mention;
}
