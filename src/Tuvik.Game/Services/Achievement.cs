namespace Tuvik.Game.Services;

/// <summary>The kinds of achievement. An identifier begins with its kind's name.</summary>
public enum Achievement
{
    BOSS_KILLED,
    RESCUE_NPC,
    HOUSE_QUEST,
    COLLECT_COIN,
    OPEN_CHEST,
    COLLECT_CRYSTAL,
    BUY_ALFREDO_ITEM,
    BUY_ALFREDO_ALL,
    UPGRADE_MAX,
    FILOMENA_UPGRADE_ALL,
    URSULA_UPGRADE_ALL,
    COLLECT_REGION_ALL_COIN,
    FIND_REGION,
}
