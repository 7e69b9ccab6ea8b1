namespace Tuvik.Engine.Audio;

/// <summary>What parameters and other events do to a sound.</summary>
public sealed class SoundRules
{
    private readonly string? until;
    private readonly string? during;

    internal SoundRules(Node patch)
    {
        until = patch["until"]?.Text;
        during = patch["while"]?.Text;
        StartedBy = patch["startedBy"]?.Text;
        EndedBy = patch["endedBy"] is { } paths ? [.. paths.IsList ? paths.Items.Select(path => path.Text) : [paths.Text]] : [];
        Bends = [.. patch["bend"]?.Entries.Select(bend => new Bend(bend.Key, bend.Value)) ?? []];
    }

    /// <summary>The global parameter that starts the sound when it is set to anything but 0, and ends it at 0.</summary>
    public string? StartedBy { get; }

    /// <summary>The paths of the events whose start ends this one.</summary>
    public string[] EndedBy { get; }

    /// <summary>The names of all parameters that the sound heeds.</summary>
    public IEnumerable<string> Parameters =>
        Bends.Select(bend => bend.Parameter).Concat([until, during, StartedBy]).OfType<string>();

    internal static string[] Keys { get; } = ["until", "while", "startedBy", "endedBy", "bend"];

    internal static SoundRules None { get; } = new(Node.Map(default));

    internal Bend[] Bends { get; }

    internal bool CanBeEnded => until is not null || during is not null || StartedBy is not null || EndedBy.Length > 0;

    internal bool IsBentBy(string parameter)
    {
        foreach (var bend in Bends)
        {
            if (bend.Parameter == parameter)
            {
                return true;
            }
        }

        return false;
    }

    internal bool IsEndedBy(string parameter, float value) =>
        value == 0 ? parameter == during || parameter == StartedBy : parameter == until;
}
