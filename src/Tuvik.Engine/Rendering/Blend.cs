namespace Tuvik.Engine.Rendering;

public enum Blend
{
    Normal,

    /// <summary>Adds light: for glows, sparks and beams.</summary>
    Additive,
}
