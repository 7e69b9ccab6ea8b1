namespace Tuvik.Engine.Animation.Clips;

/// <summary>The kinds of value that move smoothly between keys. All are carried in a <see cref="Vector4"/>.</summary>
internal enum GlideKind
{
    Number,
    Vector,
    Color,
}
