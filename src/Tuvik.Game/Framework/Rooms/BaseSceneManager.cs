using Tuvik.Game.Framework.Input;
using Tuvik.Game.Services;
using Tuvik.Game.Story.Creatures;
using Tuvik.Game.UI.Hud;
using Tuvik.Game.UI.Map;
using Tuvik.Game.World.Pickups;
using Way = Tuvik.Game.Framework.God.EnterInSceneWays;

namespace Tuvik.Game.Framework.Rooms;

/// <summary>
/// The controller of a playable scene. It restores the room's saved state, places the hero, and performs every scene
/// change of play, as well as pause and the map.
/// </summary>
public class BaseSceneManager : Behaviour
{
    /// <summary>How far inside an exit the hero arrives.</summary>
    public const float EntryInset = 2;

    private const float SaveIconSeconds = 2;
    private static readonly Vector2 EntryWithoutExit = new(-2, 0);

    public Regions _thisRegion;
    public TileMap tileMap = null!;

    /// <summary>Whether the room restores its state and places the hero.</summary>
    public bool isPlayableScene = true;

    /// <summary>A boss's room, in which the save file is not written and a death leads out.</summary>
    public bool bossScene;

    /// <summary>Where a death in this boss room leads while lives are left.</summary>
    public string bossTotemRoomName = "";

    public bool isArena;

    /// <summary>Gives a miniboss's room the combo rules of a boss room.</summary>
    public bool forceBossScene;

    public bool isEvilTuvik;
    public bool isNightmareKingBoss;
    public bool isCreditScene;

    /// <summary>Leaves the room's work at wake undone: region, map record, exits and the save's current scene.</summary>
    public bool isMultiplayer;

    public Template[] sceneBorder = [];

    /// <summary>Seconds after which the quest texts hide even if the hero has not moved.</summary>
    public float questPanelMax = 10;

    /// <summary>Seconds for which the quest texts stay once he has.</summary>
    public float questPanelMin = 1.5f;

    private bool leavesHeroBehind;

    /// <summary>The corner of the room's map tile that an exit stands for.</summary>
    public enum ExitOffsetReference
    {
        LeftTop,
        RightTop,
        LeftBottom,
        RightBottom,
    }

    public static BaseSceneManager? _baseSceneManager { get => field.Live(); private set; }

    /// <summary>Keeps the next room's start from considering an advert; a death sets it.</summary>
    public static bool NOT_SHOW_ADS
    {
        get => Pacing.notShowAds;
        set => Pacing.notShowAds = value;
    }

    /// <summary>The rooms visited since the last full-screen advert.</summary>
    public static List<string> scenesAftterLastAds => Pacing.scenesAfterLastAds;

    /// <summary>The lives lost in the room of the last advert check.</summary>
    public static int lifesLostInThisSceneAds
    {
        get => Pacing.lifesLost;
        set => Pacing.lifesLost = value;
    }

    /// <summary>The room of the last advert check.</summary>
    public static string? lastSceneAds
    {
        get => Pacing.lastScene;
        set => Pacing.lastScene = value;
    }

    /// <summary>Whether the last scene change was through an exit.</summary>
    public static bool changeSceneWithExit
    {
        get => Stage.Current.Shared<LastChange>().wasExit;
        set => Stage.Current.Shared<LastChange>().wasExit = value;
    }

    /// <summary>The room's saved state, fetched when play starts.</summary>
    public SavedLevelData _thisSceneSavedData { get; private set; } = new();

    /// <summary>The room's exits, in the order in which they stand in the scene.</summary>
    public IReadOnlyList<Exit> _exits => Contents.Exits;

    /// <summary>The room's chests. A chest's index is that of its flag in the saved state.</summary>
    public IReadOnlyList<Chest> pinatas => Contents.Chests;

    /// <summary>The room's saved objects. An object's index is its id.</summary>
    public IReadOnlyList<PersistentObject> persistentObjects => Contents.PersistentObjects;

    public Jail? jail => Contents.Cage;

    public SceneComboCoin? collectableComboCoin => Contents.ComboCoin;

    /// <summary>The room's full combo: the hit points of all the enemies that have registered.</summary>
    public int maxSceneCombo { get; set; }

    public int totalCrystalsInScene => Contents.Crystals;

    public bool HasCage => jail is not null;

    public bool HasPlacedCoin => collectableComboCoin is not null;

    /// <summary>Whether the room has nothing left to give, which earns the platinum look. A totem room never has.</summary>
    public bool IsCompleted => !RoomNames.IsTotemRoom(GetSceneName()) && _thisSceneSavedData switch
    {
        var state when isArena => state.comboStats == SavedLevelData.Done,
        var state when HasCage => state.openedJail,
        var state => (state.comboStats == SavedLevelData.Done || maxSceneCombo <= 0)
            && (state.crystalsStats == SavedLevelData.Done || totalCrystalsInScene <= 0)
            && (state.tuvikCoinStats == SavedLevelData.Done || !HasPlacedCoin),
    };

    public int totalCrystalsCollected { get; set; }

    /// <summary>Where the hero was at the last physics step in which there was one.</summary>
    public Vector2 tuvikPosition { get; private set; }

    public Entity? npcPosition => Contents.NpcPoint;

    public Entity? teleportPosition => Contents.TeleportPoint;

    public Entity? healingTransform => Contents.HealingPoint;

    /// <summary>Whether this is the room's first visit.</summary>
    public bool isFirstTime { get; private set; }

    /// <summary>Whether the pause menu is open.</summary>
    public bool paused { get; private set; }

    /// <summary>Whether the player holds time still, with the pause menu or the map.</summary>
    public bool IsStopped => paused || CanvasManager._canvasManager is { mapCanvas.IsActiveSelf: true };

    /// <summary>Whether a scene change has begun.</summary>
    public bool sceneChanging { get; set; }

    /// <summary>Whether the advert hook is running, during which losing focus does not pause.</summary>
    public bool showingAds { get; private set; }

    protected override int Order => ScriptOrder.SceneController;

    private static AdvertPacing Pacing => Stage.Current.Shared<AdvertPacing>();

    /// <summary>What stands in the room, found when it wakes.</summary>
    private RoomContents Contents { get; set; } = null!;

    private static Way EntryWay
    {
        get => Current.God.enterInSceneWay;
        set => Current.God.enterInSceneWay = value;
    }

    public string GetSceneName() => Stage.Current.SceneName;

    public virtual void AddEnemyInScene(int hp)
    {
        if (!isArena)
        {
            maxSceneCombo += hp;
        }
    }

    /// <summary>Told of every enemy's death.</summary>
    public virtual void EnemyDeath()
    {
    }

    /// <summary>Stores the room in the save record, and on request writes the file (never in a boss room).</summary>
    public void SaveSceneData(bool saveGame)
    {
        // A quest stored as done can never pay again, so its coin must be stored with it.
        Current.Manager?.BankCoins();
        Current.Slots.UpdateLevelStats(saveGame);
    }

    public void CollectComboCoin()
    {
        _thisSceneSavedData.tuvikCoinStats = SavedLevelData.Done;
        Current.Manager?.collectedTuvikComboCoinInThisLevel = true;
        Current.Hud.SetComboCoinQuest(true, true);
    }

    /// <summary>Leaves by an exit. The hero and his manager go along.</summary>
    public void CollidedWithExit(string levelToLoad)
    {
        var save = Current.Save;
        BeginSceneChange();
        save.levelSequenceItems.Add(new LevelSequenceItem(GetSceneName(), save.lastLoadedScene, levelToLoad, 0, save.currentRegion));
        Current.Manager?.ExitScene();
        save.lastLoadedScene = GetSceneName();
        Current.Hud.OpenSaveInfoPanel(true);
        SaveSceneData(false);
        BackendAnalytics.PostAnalytics();
        changeSceneWithExit = true;
        Stage.Current.LoadScene(levelToLoad);
    }

    /// <summary>Leaves without an exit. The next scene brings its own hero.</summary>
    public void LoadSceneDirectly(string levelToLoad)
    {
        BeginSceneChange();
        if (Current.Save.currentLives > 0 && Current.Hero is not null)
        {
            // The crystals of the room are banked first, so that the file written now has them: a boss room writes none.
            Current.Manager!.ExitScene();
            SaveSceneData(true);
        }
        else
        {
            Current.Save.currentLives = Current.Save.MaxLives;
            Current.Slots.SaveGame();
            Current.Hud.OpenSaveInfoPanel(true);
        }

        Current.Save.lastLoadedScene = "";
        LoadWithoutHero(levelToLoad);
    }

    /// <summary>Returns to the title.</summary>
    public void ExitGame()
    {
        BeginSceneChange();
        LoadWithoutHero(RoomNames.Title);
    }

    /// <summary>Starts over after a death or on request: in this room, or further back for a boss or with no lives left.</summary>
    public void RestartScene()
    {
        (paused, sceneChanging) = (false, true);
        Current.God.RestoreTimeScale();
        Current.Hud.HidePauseCanvas();
        if (Current.Manager is null || Current.Save.currentHP == 0)
        {
            return;
        }

        (Current.God.timeMultiplyer, Current.God.gameFrameRate, Clock.Scale) = (1, 1, 1);
        var isReplay = EntryWay == Way.NPC && (bossScene || isArena);
        var isGameOver = Current.Save.currentLives <= 0;
        if (isGameOver)
        {
            AdsManager.Instance?.LooseAllLifes();
            EntryWay = Way.Healing;
        }

        if (isGameOver && !isReplay)
        {
            LoadSceneDirectly(Current.Save.checkPointScene);
        }
        else if (isGameOver && !bossScene)
        {
            // Out of an arena fight bought in the hub, the hero walks back to the hub as he is.
            Stage.Current.LoadScene(RoomNames.Hub);
        }
        else
        {
            LoadWithoutHero(isReplay ? RoomNames.Hub : bossScene ? bossTotemRoomName : GetSceneName());
        }

        if (bossScene)
        {
            Current.Audio.PlayerMusic(_thisRegion.ToString());
        }
    }

    /// <summary>Pauses, or goes on when paused.</summary>
    public void PauseGame()
    {
        paused = !paused;
        if (paused)
        {
            Clock.Scale = 0;
            Current.Hud.ShowPauseCanvas();
        }
        else
        {
            Current.God.RestoreTimeScale();
            Current.Hud.HidePauseCanvas();
        }
    }

    public void ShowMap(bool b)
    {
        if (b)
        {
            Clock.Scale = 0;
            Current.Hud.ShowMapCanvas();
        }
        else if (Current.Hud.mapCanvas.IsActiveSelf)
        {
            Current.Hud.HideMapCanvas();
            Current.God.ResumeTime();
        }
    }

    protected override void Wake()
    {
        _baseSceneManager = this;
        Contents = new RoomContents(Stage.Current.SceneRoots);

        // Whoever changed the scene from a talk, a store or a cutscene may not have given the controls back.
        Current.Input.DefaultController();
        if (isMultiplayer || isCreditScene)
        {
            return;
        }

        _thisRegion = ResolveRegion();
        var map = MapManager.Instance!;
        map.LoadLevelData(GetSceneName());
        WireExits(map.currentLevelData);
        var save = Current.Save;
        (save.currentScene, save.currentSceneIsBoss, save.lastTotemRoom) = (GetSceneName(), bossScene, bossTotemRoomName);
        Current.Hud.ShowMainCanvas();
    }

    protected override void OnEnable()
    {
        Stage.Current.FocusChanged += PauseIfPlaying;
        Stage.Current.SceneUnloading += SettleHero;
    }

    protected override void OnDisable()
    {
        Stage.Current.FocusChanged -= PauseIfPlaying;
        Stage.Current.SceneUnloading -= SettleHero;
    }

    protected override void Start()
    {
        After(SaveIconSeconds, static () => Current.Hud.OpenSaveInfoPanel(false));
        if (isCreditScene)
        {
            PlaceHero(PositionOf(npcPosition, RoomContents.NpcPointName));
            Current.Hud.HideQuestText();
            return;
        }

        if (isNightmareKingBoss || isEvilTuvik || _thisRegion == Regions.EVIL)
        {
            Current.Save.checkPointScene = RoomNames.Hub;
        }

        foreach (var border in sceneBorder)
        {
            border.Create();
        }

        if (isPlayableScene)
        {
            StartPlay();
        }
    }

    protected override void Step() => tuvikPosition = Current.Hero?.Position ?? tuvikPosition;

    private static void CheckAchievements()
    {
        SteamController.Instance?.GetComboCoin();
        XboxController.Instance?.GetComboCoin();
        SteamController.Instance?.CheckCrystalCount();
        SteamController.Instance?.CheckRegionDiscovered();
        XboxController.Instance?.CheckRegionDiscovered();
        GooglePlayManager.Instance?.CheckRegionDiscovered();
    }

    /// <param name="position">Null leaves him where the scene put him.</param>
    private static void PlaceHero(Vector2? position)
    {
        Current.Manager?.EnterScene(position ?? default, isTuvik: position is null);
    }

    private static Vector2? PositionOf(Entity? point, string name)
    {
        if (point is null)
        {
            Stage.Current.Fail($"the hero is to enter at a {name}, but the room has none");
        }

        return point?.Position;
    }

    private Regions ResolveRegion() => (_thisRegion, EntryWay, GetSceneName()) switch
    {
        _ when Current.God.customBuild => Regions.CUSTOM,
        (Regions.NEUTRAL, Way.NPC, RoomNames.DesertPassage) => Regions.OPOUSO,
        (Regions.NEUTRAL, Way.NPC, RoomNames.ForestPassage) => Regions.TDM,
        (Regions.NEUTRAL, _, _) => Current.Save.currentRegion,
        _ => _thisRegion,
    };

    private void WireExits(LevelData record)
    {
        foreach (var exit in _exits)
        {
            if (record.ExitAt(exit._exitReference).roomName is not ("" or ExitData.NoRoom) and var neighbour)
            {
                exit.sceneToLoad = neighbour;
            }
        }
    }

    private void StartPlay()
    {
        RestoreState();
        var way = EntryWay;
        PlaceHero(EntryPosition());
        Current.Manager?.SetCollectedCrystals(totalCrystalsCollected, totalCrystalsInScene);
        Run(HideQuestsOnceMoving());
        CheckAchievements();
        AdsManager.Instance?.SetUsedFirstTime();
        if (AdsManager.ADS_INTERSTITIAL_ENABLED && !NOT_SHOW_ADS && !bossScene && way == Way.Exit)
        {
            Run(AdvertCheck());
        }

        NOT_SHOW_ADS = false;
        Current.God.isFirstLoad = false;
    }

    /// <summary>A full-screen advert is due after its delay, or after three rooms in which the hero did not keep dying.</summary>
    private Routine AdvertCheck()
    {
        const int MostLivesLost = 3;
        const int RoomsBetweenAdverts = 3;
        if (AdsManager.Instance is not { } ads)
        {
            yield break;
        }

        if (Clock.RealNow <= ads.adsTimer + ads.CurrentDelay)
        {
            var room = GetSceneName();
            if (lastSceneAds != room)
            {
                lastSceneAds = room;
                var lost = lifesLostInThisSceneAds;
                lifesLostInThisSceneAds = 0;
                if (lost > MostLivesLost)
                {
                    yield break;
                }
            }
            else if (lifesLostInThisSceneAds > MostLivesLost)
            {
                yield break;
            }

            if (!scenesAftterLastAds.Contains(room))
            {
                scenesAftterLastAds.Add(room);
            }

            if (scenesAftterLastAds.Count < RoomsBetweenAdverts)
            {
                yield break;
            }
        }

        yield return Wait.For(ShowAdvert());
    }

    /// <summary>No advert is ever shown; but a build that needs the network holds play until it is back.</summary>
    private Routine ShowAdvert()
    {
        showingAds = true;
        if (Current.God.blockDisconnected && !Connectivity.Connected)
        {
            Current.Input.ChangeJoystickControllerEnableStatus(false);
            Current.Hud.BlockConnection(true);
            yield return Wait.Until(static () => Connectivity.Connected);
            Current.Hud.BlockConnection(false);
            Current.Input.ChangeJoystickControllerEnableStatus(true);
        }

        yield return Wait.Seconds(1);
        showingAds = false;
    }

    private void RestoreState()
    {
        var state = _thisSceneSavedData = Current.Slots.GetSceneData(GetSceneName()) ?? new SavedLevelData { levelName = GetSceneName() };
        isFirstTime = !state.wasDiscovered;
        state.wasDiscovered = true;
        if (isFirstTime && (maxSceneCombo > 0 || Contents.HasOwnCoin))
        {
            state.tuvikCoinStats = SavedLevelData.Open;
        }

        if (maxSceneCombo > 0 && state.comboStats == SavedLevelData.None)
        {
            state.comboStats = SavedLevelData.Open;
        }

        if (totalCrystalsInScene > 0 && state.crystalsStats == SavedLevelData.None)
        {
            state.crystalsStats = SavedLevelData.Open;
        }

        SetObjectsInScene(state);
        Current.Slots.UpdateLevelStats(true);
    }

    /// <summary>Gives each object its saved state. Flags that no longer fit the room start afresh.</summary>
    private void SetObjectsInScene(SavedLevelData state)
    {
        state.interactedObject = Fitted(state.interactedObject, persistentObjects.Count);
        for (var i = 0; i < persistentObjects.Count; i++)
        {
            persistentObjects[i].Live()?.SetObjectProps(state.interactedObject[i], i);
        }

        jail?.SetJail(state.openedJail);
        state.openedPinata = Fitted(state.openedPinata, pinatas.Count);
        for (var i = 0; i < pinatas.Count; i++)
        {
            pinatas[i].SetPinata(state.openedPinata[i], i);
        }

        if (state.tuvikCoinStats == SavedLevelData.Done)
        {
            collectableComboCoin?.DestroyIt();
        }

        static bool[] Fitted(bool[] flags, int count) => flags.Length == count ? flags : new bool[count];
    }

    private Vector2? EntryPosition() => (isNightmareKingBoss ? Way.NPC : EntryWay) switch
    {
        Way.Exit => PositionInsideExit(),
        Way.Healing => PositionOf(healingTransform, RoomContents.HealingPointName),
        Way.Teleport => PositionOf(teleportPosition, RoomContents.TeleportPointName),
        Way.NPC => PositionOf(npcPosition, RoomContents.NpcPointName),
        _ => null,
    };

    private Vector2? PositionInsideExit()
    {
        var from = Current.Save.lastLoadedScene;
        if (from == "" || from == Current.Save.currentScene)
        {
            return null;
        }

        return _exits.FirstOrDefault(exit => exit.sceneToLoad == from)?.Entrance ?? EntryWithoutExit;
    }

    private Routine HideQuestsOnceMoving()
    {
        const float PollSeconds = 0.1f;
        const float StandingRange = 0.5f;
        var deadline = Clock.Now + questPanelMax;
        var startX = Current.Hero?.Position.X ?? 0;
        do
        {
            yield return Wait.Seconds(PollSeconds);
        }
        while (Current.Hero is { } hero && MathF.Abs(hero.Position.X - startX) <= StandingRange && Clock.Now < deadline);

        if (Clock.Now < deadline)
        {
            yield return Wait.Seconds(questPanelMin);
        }

        Current.Hud.HideQuestText();
    }

    private void BeginSceneChange()
    {
        sceneChanging = true;
        Clock.Scale = Current.God.timeMultiplyer;
    }

    private void LoadWithoutHero(string scene)
    {
        leavesHeroBehind = true;
        Stage.Current.LoadScene(scene);
    }

    private void SettleHero()
    {
        // A platform that carries him would take him down with the room.
        Current.Hero?.Entity.SetParent(Current.Manager!.Entity);
        if (leavesHeroBehind)
        {
            Current.Manager?.Entity.Destroy();
        }
    }

    private void PauseIfPlaying()
    {
        var isPlaying = Current.Hero is { canUseController: true } && Current.Manager is { TuvikIsDead: false }
            && Current.Input.currentControllerMap != GameInputManager.ControllerMapType.UI;
        if (!showingAds && isPlaying && Clock.Scale > 0 && !sceneChanging && !paused)
        {
            PauseGame();
        }
    }

    private sealed class LastChange
    {
        public bool wasExit;
    }

    private sealed class AdvertPacing
    {
        public readonly List<string> scenesAfterLastAds = [];
        public bool notShowAds;
        public int lifesLost;
        public string? lastScene;
    }
}
