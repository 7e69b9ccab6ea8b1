namespace Tuvik.Engine.Rendering;

/// <summary>How a sprite fills a rectangle.</summary>
public enum DrawMode
{
    /// <summary>The picture as it is.</summary>
    Simple,

    /// <summary>The border keeps its width and the middle stretches.</summary>
    Sliced,

    /// <summary>The border keeps its width and the middle repeats.</summary>
    Tiled,
}
