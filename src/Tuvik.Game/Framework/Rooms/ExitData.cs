namespace Tuvik.Game.Framework.Rooms;

/// <summary>One corner of a room on its region's map.</summary>
public sealed class ExitData
{
    public const string NoRoom = "none";
    public const int NoExit = -1;

    public string roomName = NoRoom;

    /// <summary>The passage's number, which the two rooms that it joins share.</summary>
    public int exitId = NoExit;

    /// <summary>In map cells.</summary>
    public Vector2 exitPosition;
}
