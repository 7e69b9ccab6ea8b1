namespace Tuvik.Engine.Animation.Clips;

/// <summary>Numbers the properties that a set drives, so that clips and animators can meet by index.</summary>
internal sealed class TargetList
{
    private readonly OrderedDictionary<string, Target> targets = [];

    public int Count => targets.Count;

    public Target this[int index] => targets.GetAt(index).Value;

    public int Add(string written, Track track)
    {
        var path = written.Replace("?", "");
        targets.TryAdd(path, new Target(path), out var index);
        this[index].IsOptional &= path != written;
        this[index].Tracks.Add(track);
        return index;
    }
}
