namespace Tuvik.Game.World;

/// <summary>The side of a jelly block that the hero touches.</summary>
public enum RubberFace
{
    Left,
    Right,
    Top,
    Bottom,
}
