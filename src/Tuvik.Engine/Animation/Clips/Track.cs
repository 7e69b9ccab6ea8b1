namespace Tuvik.Engine.Animation.Clips;

/// <summary>What one clip does to one property over time. Time runs from 0 to 1.</summary>
internal abstract class Track(Place place)
{
    public Place Place { get; } = place;

    /// <param name="ease">The easing named after the property, if any.</param>
    public static Track Read(Node node, Ease ease, float length, bool loops) =>
        node.IsMap && (node["wave"] ?? node["shake"]) is not null
            ? new WaveTrack(node)
            : new KeyTrack(node, ease, length, loops);

    /// <summary>The value of a property that glides: a number, a vector or a colour.</summary>
    public abstract Vector4 Sample(float time, Vector4 rest, GlideKind kind);

    /// <summary>The value of a property that jumps, or null while the track leaves it at rest.</summary>
    public virtual Node? Pick(float time) => throw Place.Error("only numbers and vectors can wave or shake");

    /// <summary>Every value that <see cref="Pick"/> can give.</summary>
    public virtual IEnumerable<Node> Choices() => [Pick(0)!];
}
