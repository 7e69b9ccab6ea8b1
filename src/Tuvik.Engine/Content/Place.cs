namespace Tuvik.Engine.Content;

/// <summary>A line of a content file.</summary>
public readonly record struct Place(string File, int Line = 1)
{
    public ContentException Error(string cause) => new(this, cause);

    /// <summary>The error for a name that does not exist, offering the nearest one that does.</summary>
    public ContentException Unknown(string kind, string name, IEnumerable<string> valid) =>
        Error(Spelling.Nearest(name, valid) is { } nearest
            ? $"unknown {kind} '{name}' (did you mean '{nearest}'?)"
            : $"unknown {kind} '{name}'");

    public override string ToString() => $"{File}:{Line}";
}
