using Tuvik.Game.Framework.Input;
using Tuvik.Game.Hero;
using Tuvik.Game.UI.Map;

namespace Tuvik.Game.UI.Hud;

/// <summary>
/// The heads-up display and the overlays of play. It reads every figure from the save, the room and the hero's manager when
/// asked to redraw. Hiding and showing are not counted: the last caller wins.
/// </summary>
public sealed class CanvasManager : Behaviour
{
    public Canvas mainCanvas = null!;
    public Entity mainCanvasGroup = null!;
    public Entity mapCanvas = null!;
    public Entity setupCanvas = null!;
    public Animator cinematicCanvas = null!;
    public Entity[] topLeftList = [];

    public LifeDisplay life = null!;
    public ComboDisplay combo = null!;
    public QuestBoard quests = null!;

    /// <summary>Where the full combo's coin sets out from.</summary>
    public Box rewardTuvikCoinImage = null!;

    /// <summary>Where the crystals' coin sets out from.</summary>
    public Box crystalQuestReward = null!;

    /// <summary>Where the room coin's flight sets out from.</summary>
    public Box comboCoinQuestReward = null!;

    /// <summary>The cage quest's done text, which the cage shows once its creature is free.</summary>
    public Entity completeJailText = null!;

    public Label collectedCrystalsText = null!;
    public Label collectedCoins = null!;

    /// <summary>The crystals gained in this room.</summary>
    public Label collectedInSceneText = null!;

    public Animator blackScreen = null!;
    public Animator flash = null!;
    public Entity checkpointFeedback = null!;
    public Entity changeRegion = null!;
    public Label changeRegionText = null!;
    public Entity saveInfoPanel = null!;

    /// <summary>Tells that the game could not be saved, and why: once for each kind of failure.</summary>
    public Entity saveFailedPanel = null!;

    public Label saveFailedText = null!;

    /// <summary>The time-attack clock's time, from the start of a run until the return to the title.</summary>
    public Label rirTimerText = null!;

    /// <summary>The panel behind which play waits for the network.</summary>
    public Entity connectionBlock = null!;
    public TuvikSelectorJoy tuvikSelectorPanel = null!;

    /// <summary>The room's name, for development builds.</summary>
    public Label levelNameText = null!;

    private readonly CoveredThisTick lasting = new(), passing = new();

    public static CanvasManager? _canvasManager { get => field.Live(); private set; }

    /// <summary>Coins won in this room that are not in the save yet.</summary>
    public int collectedComboCoins
    {
        get => quests.PendingCoins;
        set => quests.PendingCoins = value;
    }

    public bool CinematicIsShowing => cinematicCanvas.Entity.IsActiveSelf;

    /// <summary>Whether play waits for the network, while which the pause menu neither opens nor closes.</summary>
    public bool IsBlockedForConnection => connectionBlock.IsActiveSelf;

    public bool ComboBarIsShowing => combo.Entity.IsActive;

    /// <summary>The point of the world behind the hearts.</summary>
    public Vector2 HeartWorldPoint => life.heartPoint.WorldPoint;

    /// <summary>
    /// Adds what each shown piece of the HUD and each notice covers, in the world, so that panels in the world can keep clear
    /// of them. The wheel that goes round the hero's balloon is his, not the HUD's.
    /// </summary>
    /// <param name="notices">Whether to add the notices that come and go, or only the HUD's lasting pieces.</param>
    public void CoveredAreas(List<Rect> into, bool notices = false)
    {
        var (areas, canvas, pieces) = notices ? (passing, saveInfoPanel.Parent?.Get<Canvas>(), saveInfoPanel.Parent)
            : (lasting, mainCanvas, mainCanvasGroup);
        if (areas.At != Clock.Ticks)
        {
            areas.Rects.Clear();
            areas.At = Clock.Ticks;
            if (canvas is { IsRunning: true } && pieces is { IsActive: true })
            {
                // One arrangement serves for all the boxes.
                _ = canvas.Entity.Get<Box>()?.Bounds ?? pieces.GetInChildren<Box>()?.Bounds;
                foreach (var piece in pieces.Children)
                {
                    if (Extent(piece) is { } area)
                    {
                        areas.Rects.Add(Rect.FromCorners(canvas.ToWorld(area.Min), canvas.ToWorld(area.Max)));
                    }
                }
            }
        }

        into.AddRange(areas.Rects);
    }

    public void HideMainCanvas() => ActiveCanvas(false);

    public void ShowMainCanvas()
    {
        ActiveCanvas(true);
        cinematicCanvas.Play("Hide");
    }

    public void ActiveCanvas(bool b) => mainCanvas.Enabled = b;

    public void TurnOnOffMainCanvas() => mainCanvasGroup.SetActive(!mainCanvasGroup.IsActiveSelf);

    public void EnterCinematic() => cinematicCanvas.Entity.Reactivate();

    public void ChangeTopLeftVisibility(bool visible)
    {
        foreach (var entity in topLeftList)
        {
            entity.SetActive(visible);
        }
    }

    public void ShowPauseCanvas()
    {
        setupCanvas.SetActive(true);
        Current.Audio.PlayPause();
    }

    public void HidePauseCanvas() => setupCanvas.SetActive(false);

    public void ShowMapCanvas() => mapCanvas.SetActive(true);

    public void HideMapCanvas() => mapCanvas.SetActive(false);

    /// <summary>Turns the screen black at once.</summary>
    public void FadeIn() => blackScreen.Entity.Reactivate();

    /// <summary>Fades from black.</summary>
    public void FadeOut()
    {
        FadeIn();
        blackScreen.Restart("FadeOut");
    }

    public void Flash(float speed)
    {
        flash.speed = speed;
        flash.Entity.Reactivate();
    }

    public void BlockConnection(bool block) => connectionBlock.SetActive(block);

    public void MarkedCheckpoint() => checkpointFeedback.SetActive(true);

    public void OpenSaveInfoPanel(bool open)
    {
        saveInfoPanel.SetActive(false);
        saveInfoPanel.SetActive(open);
    }

    public void ChangeRegion()
    {
        changeRegionText.Term = Current.Save.currentRegion.ToString();
        changeRegion.Reactivate();
    }

    /// <summary>Takes down whatever play left on the screen, for a scene that is not a room.</summary>
    public void HideAll()
    {
        HideMainCanvas();
        Entity[] overlays = [cinematicCanvas.Entity, blackScreen.Entity, checkpointFeedback, changeRegion, saveInfoPanel];
        Array.ForEach(overlays, overlay => overlay.SetActive(false));
    }

    /// <summary>Closes the form selector, which applies its choice.</summary>
    public void HideFormSelector() => tuvikSelectorPanel.Entity.SetActive(false);

    /// <summary>Closes the form selector and keeps the present form.</summary>
    public void CloseFormSelector() => tuvikSelectorPanel.CloseWithoutChange();

    public void EnterInAPlayableScene()
    {
        var room = Current.Room;
        var state = room._thisSceneSavedData;
        FadeOut();
        DesactiveComboHud();
        quests.BeginVisit();
        levelNameText.Entity.SetActive(Current.God.developmentBuild);
        levelNameText.Text = MapManager.Instance?.currentLevelData.levelName ?? "";
        SetLife();
        SetCollectedComboCoins(false);
        SetJailQuest(room.HasCage, state.openedJail);
        SetComboCoinQuest(room.HasPlacedCoin, state.tuvikCoinStats == SavedLevelData.Done);
        CheckPlatinedSprites();
    }

    public void ExitOfAPlayableScene()
    {
        DesactiveComboHud();
        FadeIn();
    }

    /// <summary>Redraws hearts and lives. Lives above the maximum are taken from the save.</summary>
    public void SetLife()
    {
        var save = Current.Save;
        save.currentLives = Math.Min(save.currentLives, save.MaxLives);
        life.Show(save.currentHP, save.currentLives, save.MaxLives);
    }

    public void SetPlatineHeart(bool on)
    {
        life.ShowPlatinum(on);
        RedrawBalloon();
    }

    public void SetRockHeart(bool on)
    {
        life.rockHeart.SetActive(on);
        RedrawBalloon();
    }

    public void RecoverLife()
    {
        RedrawBalloon();
        life.Cheer();
    }

    public void SetCombo(int currentCombo)
    {
        OpenSaveInfoPanel(false);
        combo.Show(currentCombo, Current.Room.maxSceneCombo, TuvikManager.comboLost);
    }

    /// <param name="amount">The share of the combo's time that is left.</param>
    public void UpdateComboBar(float amount) => combo.Fill(amount, TuvikManager.comboLost);

    public void DesactiveComboHud() => combo.Entity.SetActive(false);

    public void SetCrystalsText(int collectedCrystals)
    {
        collectedInSceneText.Entity.SetActive(false);
        collectedInSceneText.Entity.SetActive(collectedCrystals > 0);
        collectedInSceneText.Show($"+{collectedCrystals}");
        UpdateScrenInfo();
    }

    /// <summary>Redraws the saved totals.</summary>
    public void UpdateScrenInfo()
    {
        collectedCrystalsText.Show(Current.Save.totalCrystals);
        collectedCoins.Show(Current.Save.totalCoins);
    }

    /// <param name="gotMaxCombo">The quest's state, as <see cref="SavedLevelData"/> keeps it.</param>
    public void CheckQuestTuvikCombo(int gotMaxCombo)
    {
        quests.comboQuest.count.Text = Texts.Count("comboHits", Current.Room.maxSceneCombo);
        Track(quests.comboQuest, gotMaxCombo != SavedLevelData.None, gotMaxCombo == SavedLevelData.Done);
    }

    public void SetCollectableCrystalsQuest(int current, int total)
    {
        if (!quests.crystalQuest.IsDone)
        {
            quests.crystalQuest.count.Show($"{current}/{total}");
            Track(quests.crystalQuest, total > 0, current == total);
        }
    }

    public void SetComboCoinQuest(bool hasCoin, bool collected)
    {
        quests.coinQuest.count.Text = collected ? "1/1" : "0/1";
        Track(quests.coinQuest, hasCoin, collected);
    }

    public void SetJailQuest(bool hasJail, bool opened)
    {
        quests.jailQuest.count.Text = opened ? "1/1" : "0/1";
        Track(quests.jailQuest, hasJail, opened);
    }

    /// <summary>The cage's quest is cheered when its creature speaks, not when it opens.</summary>
    public void ShowCompleteJailText()
    {
        quests.jailQuest.Fold();
        completeJailText.Reactivate();
    }

    /// <param name="isJail">A cage pays its coin into the save at once, and the pending ones with it.</param>
    public void SetCollectedComboCoins(bool isJail)
    {
        if (collectedComboCoins > 0)
        {
            CheckPlatinedSprites();
        }

        collectedComboCoins = isJail ? 0 : collectedComboCoins;
        quests.ShowPendingCoins();
        UpdateScrenInfo();
    }

    public void HideQuestText() => quests.Collapse();

    public void CheckPlatinedSprites() => quests.platinum.Apply(Current.Room.IsCompleted);

    public void UnpauseGame()
    {
        Current.Room.PauseGame();
        Current.Audio.PlayCancel();
    }

    /// <summary>Shows the time-attack clock; while it shows, its text is the clock's last reading.</summary>
    public void StartTimeAtackCanvas() => rirTimerText.Entity.SetActive(true);

    /// <summary>Starts the game afresh from the reset scene, in the slot in use.</summary>
    public void ResetGame()
    {
        Current.Input.DefaultController();
        Stage.Current.LoadScene(RoomNames.Reset);
    }

    public void ExitGame() => Device.Current.Quit();


    public void RestarScene()
    {
        // Hiding the menu gives back the category that it found, so it goes first.
        HidePauseCanvas();
        Current.Input.DefaultController();
        Current.Room.RestartScene();
    }

    protected override void Wake()
    {
        if (_canvasManager is null)
        {
            _canvasManager = this;
            Entity.KeepAcrossScenes();
        }
    }

    protected override void Update()
    {
        if (_canvasManager != this)
        {
            return;
        }

        if (PlayerSettingsData.TakeUntoldFailure(out var failure))
        {
            saveFailedText.Term = $"saveFailed{failure}";
            saveFailedPanel.Reactivate();
        }

        if (GameInputManager.Instance?.inputPlayer is not { } player)
        {
            return;
        }

        if (player.Pressed(Actions.STuvik) && TuvikManager.Instance is { TuvikIsDead: false })
        {
            tuvikSelectorPanel.Entity.SetActive(true);
        }
        else if (!player.Held(Actions.STuvik))
        {
            HideFormSelector();
        }
    }

    /// <summary>The clock reads a twentieth of a second apart, so its text moves on in such steps.</summary>
    protected override void LateUpdate()
    {
        if (rirTimerText.Entity.IsActiveSelf && TimeAtack.timeAtack is { } clock)
        {
            rirTimerText.Show($"{TimeSpan.FromSeconds(clock.currentTime):mm':'ss':'ff}");
        }
    }

    protected override void Check(ContentCheck check)
    {
        cinematicCanvas.RequireStates(check, "Hide");
        blackScreen.RequireStates(check, "FadeOut");
    }

    private static void RedrawBalloon() => TuvikManager.Instance?._floatingLife.OnLayerChanged();

    private void Track(QuestPanel quest, bool present, bool done)
    {
        if (!quest.Show(present, done))
        {
            return;
        }

        var isJail = quest == quests.jailQuest;
        if (!isJail)
        {
            quest.Cheer();
        }

        collectedComboCoins++;
        SetCollectedComboCoins(isJail);
    }

    private static Rect? Extent(Entity piece)
    {
        Rect? area = null;
        if (piece.IsActive && piece.Get<ComboWheel>() is null && piece.Get<Box>() is not { alpha: <= 0.01f })
        {
            if (piece.Get<Box>() is { IsShown: true, ArrangedBounds: var bounds } && bounds.Size is { X: > 0, Y: > 0 })
            {
                area = bounds;
            }

            foreach (var child in piece.Children)
            {
                if (Extent(child) is { } inner)
                {
                    area = area?.Union(inner) ?? inner;
                }
            }
        }

        return area;
    }

    /// <summary>What the HUD covered when last asked, which holds for the rest of that tick.</summary>
    private sealed class CoveredThisTick
    {
        public readonly List<Rect> Rects = [];
        public long At = -1;
    }
}
