namespace Tuvik.Engine.Animation.Clips;

/// <summary>A property that the clips of a set drive, such as <c>ear.angle</c>, with all its tracks.</summary>
internal sealed class Target(string path)
{
    public string Path { get; } = path;

    /// <summary>Written with a question mark: figures that lack the part ignore the tracks.</summary>
    public bool IsOptional { get; set; } = true;

    public List<Track> Tracks { get; } = [];

    public Place Place => Tracks[0].Place;
}
