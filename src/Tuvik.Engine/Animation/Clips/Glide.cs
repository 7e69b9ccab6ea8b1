/*
 * Converts numbers, vectors and colours to and from a Vector4, so that one piece of arithmetic
 * serves them all. Components that a kind does not use are 0, and readers must take only those
 * that belong to the kind.
 */
namespace Tuvik.Engine.Animation.Clips;

/// <summary>Packs the values that glide into the one type that tracks compute with.</summary>
internal static class Glide
{
    public static Vector4 Read(Node node, GlideKind kind) => kind switch
    {
        GlideKind.Color => Pack(Color.Read(node, null!)),
        GlideKind.Vector => Pack(node.AsVector()),
        _ => Pack(node.AsFloat()),
    };

    public static Vector4 Pack(float number) => new(number, 0, 0, 0);

    public static Vector4 Pack(Vector2 vector) => new(vector, 0, 0);

    public static Vector4 Pack(Color color) => new(color.R, color.G, color.B, color.A);

    public static Color AsColor(this Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
