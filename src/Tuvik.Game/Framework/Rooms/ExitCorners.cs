using Corner = Tuvik.Game.Framework.Rooms.BaseSceneManager.ExitOffsetReference;

namespace Tuvik.Game.Framework.Rooms;

public static class ExitCorners
{
    public static bool IsLeft(this Corner corner) => corner is Corner.LeftTop or Corner.LeftBottom;

    /// <summary>The direction from an exit at this corner into its room.</summary>
    public static Vector2 Inward(this Corner corner) => corner.IsLeft() ? Vector2.UnitX : -Vector2.UnitX;
}
