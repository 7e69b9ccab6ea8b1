namespace Tuvik.Game.Framework;

/// <summary>The regions of the world. The names are also music keys and terms, and the numbers are saved.</summary>
public enum Regions
{
    TDM,
    FLIN,
    TLAIR,
    ATVC,
    OPOUSO,
    AP,
    DSI,
    LAB,
    TEMP,

    /// <summary>A passage that counts as the region from which it was entered.</summary>
    NEUTRAL,

    /// <summary>Every room of a custom build.</summary>
    CUSTOM,
    EVIL,
}
