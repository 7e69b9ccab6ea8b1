namespace Tuvik.Engine.Widgets;

/// <summary>The weights of the game's typeface. Each names a font file that the build copies beside the program.</summary>
public enum Weight
{
    SemiBold,
    Bold,
    ExtraBold,
    ExtraBoldItalic,
}
