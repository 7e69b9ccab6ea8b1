namespace Tuvik.Engine.Widgets;

/// <summary>How a picture's sprite meets a box of another shape.</summary>
public enum PictureMode
{
    /// <summary>It is stretched; a border in the art keeps its width.</summary>
    Stretch,

    /// <summary>It keeps its shape, as large as fits inside.</summary>
    Contain,

    /// <summary>It keeps its shape, as small as leaves nothing bare.</summary>
    Cover,

    Tile,
}
