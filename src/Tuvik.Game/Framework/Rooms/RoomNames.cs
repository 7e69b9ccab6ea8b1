/*
 * Holds scene names and the pieces of text that tell a room's kind, so renaming a room can change
 * how it is treated.
 */
namespace Tuvik.Game.Framework.Rooms;

/// <summary>The scenes that code names, and what a room's name tells about it.</summary>
public static class RoomNames
{
    public const string Title = "NewGame";
    public const string Reset = "ResetScene";
    public const string FirstRoom = "Lair_Tuto1";
    public const string Hub = "OPouso";
    public const string ForestPassage = "tdm_to_flin";
    public const string DesertPassage = "dsi_to_OPouso";
    public const string FirstEvilRoom = "evil_1_TdmFlin";
    public const string FinalBoss = "FinalBoss";
    public const string Ending = "Final";
    public const string Credits = "Credits";

    /// <summary>
    /// Exit looks for this and the shrine mark anywhere in its target's name to choose a glow.
    /// </summary>
    public const string ArenaMark = "_a_";
    public const string ShrineMark = "_r_";
    public const string TotemMark = "TotemRoom";
    public const string EvilMark = "evil";

    /// <summary>
    /// Ignores case, so "FinalBoss" counts, whereas the totem test needs exact case.
    /// </summary>
    public static bool IsBossRoom(string name) => name.Contains("boss", StringComparison.OrdinalIgnoreCase);

    public static bool IsTotemRoom(string name) => name.Contains(TotemMark);
}
