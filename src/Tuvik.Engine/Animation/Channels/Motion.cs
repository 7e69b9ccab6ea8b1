namespace Tuvik.Engine.Animation.Channels;

/// <summary>The properties by which clips move a part, a figure or an object away from its rest pose.</summary>
internal enum Motion
{
    X,
    Y,
    Offset,
    Angle,
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>Wider and lower when positive, taller and thinner when negative; the area stays the same.</summary>
    Squash,
}
