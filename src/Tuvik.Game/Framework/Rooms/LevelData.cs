using Corner = Tuvik.Game.Framework.Rooms.BaseSceneManager.ExitOffsetReference;

namespace Tuvik.Game.Framework.Rooms;

/// <summary>A room's record on its region's map. A room that is on no map has an empty one.</summary>
public sealed class LevelData
{
    public const int PlainRoom = 0;
    public const int Passage = 1;
    public const int ArenaRoom = 2;
    public const int ShrineRoom = 3;
    public const int BossRoom = 4;

    /// <summary>A room that leads to another region has this kind plus that region's number.</summary>
    public const int Gateway = 10;

    public string levelName = "";

    /// <summary>The room's kind, one of the constants above; not a region.</summary>
    public int region;

    /// <summary>The lower left corner, in map cells.</summary>
    public Vector2 roomPosition;

    public Vector2 roomSize;
    public ExitData exitLeftTop = new();
    public ExitData exitRightTop = new();
    public ExitData exitLeftBottom = new();
    public ExitData exitRightBottom = new();

    /// <summary>The corners that have an exit.</summary>
    public IEnumerable<ExitData> Exits =>
        new[] { exitLeftBottom, exitLeftTop, exitRightBottom, exitRightTop }.Where(exit => exit.exitId != ExitData.NoExit);

    public ExitData ExitAt(Corner corner) => corner switch
    {
        Corner.LeftTop => exitLeftTop,
        Corner.RightTop => exitRightTop,
        Corner.LeftBottom => exitLeftBottom,
        _ => exitRightBottom,
    };
}
