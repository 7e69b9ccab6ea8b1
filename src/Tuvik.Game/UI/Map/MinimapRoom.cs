namespace Tuvik.Game.UI.Map;

/// <summary>One room's tile on the map.</summary>
public sealed class MinimapRoom : Behaviour
{
    private const float UnvisitedAlpha = 0.5f;

    public Picture roomImage = null!;
    public Picture comboImage = null!;
    public Picture crystalImage = null!;

    /// <summary>Tells whether an arena's totem works.</summary>
    public Picture arena = null!;

    /// <summary>The sign of the room's kind, on its upper edge.</summary>
    public Picture topRef = null!;

    /// <summary>The tile of each kind of room.</summary>
    public Sprite[] colorStates = [];

    /// <summary>The tile of a room that has nothing left to give.</summary>
    public Sprite platinedSprite = null!;

    /// <summary>The icons of a quest that is open, and done.</summary>
    public Sprite[] comboSprite = [], crystalSprite = [];

    /// <summary>The marks of an arena that is not cleared, and cleared.</summary>
    public Sprite[] teleportMark = [];

    public Sprite arenaMarker = null!;
    public Sprite recoverMarker = null!;
    public Sprite bossMarker = null!;

    /// <summary>Whether the tile shows.</summary>
    public bool IsDrawn => roomImage.alpha > 0;

    public void SetRoomState(SavedLevelData state, LevelData record)
    {
        var kind = record.region;
        roomImage.alpha = state.wasDiscovered ? 1 : IsRevealed(record) ? UnvisitedAlpha : 0;
        roomImage.sprite = IsPlatinum(state, record) ? platinedSprite : colorStates.ElementAtOrDefault(kind) ?? colorStates[0];
        Show(comboImage, comboSprite.ElementAtOrDefault(state.tuvikCoinStats - SavedLevelData.Open));
        Show(crystalImage, crystalSprite.ElementAtOrDefault(state.crystalsStats - SavedLevelData.Open));
        Show(arena, kind == LevelData.ArenaRoom ? teleportMark[state.clearedArena ? 1 : 0] : null);
        Show(topRef, kind switch
        {
            LevelData.ArenaRoom => arenaMarker,
            LevelData.ShrineRoom => recoverMarker,
            LevelData.BossRoom => bossMarker,
            _ => null,
        });
    }

    private static void Show(Picture picture, Sprite? sprite)
    {
        picture.sprite = sprite;
        picture.Entity.SetActive(sprite is not null);
    }

    private static bool Owns(GameSaveData.UpgradeTye upgrade) => Current.Save.upgradeLevels[(int)upgrade] > 0;

    /// <summary>Whether a room shows before it has been visited.</summary>
    private static bool IsRevealed(LevelData record) =>
        Current.Room._thisRegion == Regions.TLAIR
        || (Owns(GameSaveData.UpgradeTye.ViewMapExits) && record.Exits.Any(exit => exit.roomName == Stage.Current.SceneName))
        || (Owns(GameSaveData.UpgradeTye.ViewMapFreeAreasAndArenas) && record.region is LevelData.ArenaRoom or LevelData.ShrineRoom);

    private static bool IsPlatinum(SavedLevelData state, LevelData record) => record.region switch
    {
        LevelData.PlainRoom or LevelData.ArenaRoom =>
            state is { wasDiscovered: true, crystalsStats: not SavedLevelData.Open, tuvikCoinStats: not SavedLevelData.Open },
        LevelData.ShrineRoom => state.crystalsStats == SavedLevelData.Done,
        LevelData.Passage or LevelData.BossRoom => state.tuvikCoinStats == SavedLevelData.Done,
        _ => false,
    };
}
