namespace Tuvik.Engine.Rendering;

/// <summary>The widths of a sprite's four rims, in units.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);
