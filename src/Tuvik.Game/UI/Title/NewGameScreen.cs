using Tuvik.Game.Framework.Input;
using Tuvik.Game.UI.Hud;
using Tuvik.Game.UI.Menus;
using Tuvik.Game.UI.Settings;

namespace Tuvik.Game.UI.Title;

/// <summary>The title menu, from which a game is begun or continued.</summary>
public sealed class NewGameScreen : Behaviour
{
    private const string StoryScene = "Intro";
    private const string Opening = "FadeOut";
    private const string Darkening = "FadeIn";
    private const float FadeTime = 0.5f;
    private const string UnreadableTerm = "unreadableText";
    private const string FileMark = "XX";
    private const string NoticeTitle = "savesNoticeTitle";
    private const string UnreadableTitle = "unreadableTitle";
    private const int ContinueRow = 0;
    private const int NewGameRow = 1;
    private const int SettingsRow = 2;

    public SavedSlotScreen savedSlotScreen = null!;

    /// <summary>The wordmark and the rows.</summary>
    public Menu panelHome = null!;

    /// <summary>The save-slot screen's panel.</summary>
    public Entity panelSlots = null!;

    /// <summary>How far to the right the selected row stands, here and on the slot screen.</summary>
    public float posiSelected = 30;

    public Entity continueRow = null!;
    public Entity quitRow = null!;
    public Entity settingsGroup = null!;

    /// <summary>The question before a saved game is overwritten.</summary>
    public Menu confirmDeleteSavedLevel = null!;

    /// <summary>The question before quitting with the back button.</summary>
    public Entity closePanel = null!;

    /// <summary>
    /// Tells, once, what became of the saved games: that they could not be read and under what name their file was kept, or
    /// that it could not be moved aside; which slots were repaired; and that another copy of the game keeps this one from
    /// saving.
    /// </summary>
    public Entity unreadableNotice = null!;

    public Label unreadableHeading = null!;
    public Label unreadableText = null!;

    public Animator fadeAnima = null!;
    public Label versionText = null!;

    private readonly List<(Term Term, string Mark)> notices = [];
    private bool endAniamtion;
    private int noticesRevision = -1;

    /// <summary>Whether a scene change has begun, after which the title takes no input.</summary>
    public bool selected { get; private set; }

    /// <summary>Called by the opening animation, which no input interrupts.</summary>
    public void EndAnimation()
    {
        endAniamtion = true;
        UpdateLocks();
    }

    /// <summary>The home rows' confirm, by the selected row: Continue, New game, Settings and Quit.</summary>
    public void ConfirmButton()
    {
        if (!endAniamtion || selected)
        {
            return;
        }

        switch (panelHome.Index)
        {
            case ContinueRow:
                savedSlotScreen.OpenScreen(isNewGame: false);
                break;
            case NewGameRow:
                MobileTouchNewGame();
                break;
            case SettingsRow:
                OpenSettings();
                break;
            default:
                ExitGame();
                break;
        }
    }

    /// <summary>A click or touch on a home row selects it and confirms it.</summary>
    public void ChangeDirectly(int c)
    {
        panelHome.Select(c);
        ConfirmButton();
    }

    /// <summary>Up and down go round the rows that show.</summary>
    public void ChangeSelected(int dir)
    {
        if (endAniamtion)
        {
            panelHome.Move(dir);
        }
    }

    /// <summary>
    /// The back of the title: the overwrite question and the slot screen close, and on the home rows the Escape key asks
    /// whether to quit, where a pad's back button only sounds.
    /// </summary>
    public void Cancel()
    {
        if (confirmDeleteSavedLevel.Entity.IsActiveSelf)
        {
            confirmDeleteSavedLevel.Entity.SetActive(false);
        }
        else if (savedSlotScreen.IsOpened)
        {
            savedSlotScreen.CloseScreen();
        }
        else if (InputSystem.Current.Keyboard.Held(Key.Escape))
        {
            closePanel.SetActive(true);
        }
    }

    /// <summary>With a saved game the slot screen is opened for a new game; with none the first slot begins at once.</summary>
    public void MobileTouchNewGame()
    {
        if (!endAniamtion)
        {
            return;
        }

        if (Current.Slots.haveSavedData())
        {
            savedSlotScreen.OpenScreen(isNewGame: true);
        }
        else
        {
            Current.Slots.currentSaveSlot = 1;
            ChangeScene(newGame: true);
        }
    }

    public void OpenSettings()
    {
        panelHome.Entity.SetActive(false);
        settingsGroup.SetActive(true);

        // Also the way back from a screen that the settings opened.
        settingsGroup.Require<SettingsCanvas>().ShowRows();
    }

    public void CloseSettings()
    {
        settingsGroup.SetActive(false);
        panelHome.Entity.SetActive(true);
    }

    public void ExitGame() => Device.Current.Quit();

    public void ClickConfirmDeleteSave() => ChangeScene(newGame: true);

    /// <summary>Fades out, and then begins a game in the current slot or continues the live record.</summary>
    public void ChangeScene(bool newGame)
    {
        if (!selected)
        {
            Run(FadeAndLeave(newGame));
        }
    }

    /// <summary>Writes the fresh record into the current slot and goes to the story, with no fade.</summary>
    public void StartNewGame()
    {
        BeginLeaving();
        Current.God.enterInSceneWay = God.EnterInSceneWays.LoadDirectly;
        Current.Input.DefaultController();
        Current.Slots.NewGame();
        Stage.Current.LoadScene(StoryScene);
    }

    protected override void Wake() => Current.Slots.ClearLoadedData();

    protected override void Start()
    {
        Current.God.gameFrameRate = 1;
        Current.God.RestoreTimeScale();
        Current.God.GameSavedConfig();
        Current.Input.UIControl();
        Current.Hud.HideAll();
        Current.Audio.EvilTuvikAmbience(false);
        Current.Audio.PlayerMusic("THEME");

        versionText.Text = Current.God.gameVersion;
        continueRow.SetActive(Current.Slots.haveSavedData());
        quitRow.SetActive(GameInputManager.IsPc);
        panelHome.nudge = posiSelected;
        panelHome.Select(0);
        fadeAnima.Restart(Opening);
        UpdateLocks();
        TellOfSaves();
    }

    protected override void Update()
    {
        if (notices.Count > 0 && noticesRevision != Texts.Revision)
        {
            noticesRevision = Texts.Revision;
            // A line for each repaired slot, and a paragraph for each other notice, so that all fit on the panel.
            unreadableText.Text = string.Concat(notices.Index().Select(entry =>
                (entry.Index == 0 ? "" : entry.Item.Term == notices[entry.Index - 1].Term ? "\n" : "\n\n")
                + entry.Item.Term.Text.Replace(FileMark, entry.Item.Mark)));
        }
    }

    protected override void Check(ContentCheck check)
    {
        fadeAnima.RequireStates(check, Opening, Darkening);
        fadeAnima.RequireEvent(check, Opening, nameof(EndAnimation));
    }

    private void TellOfSaves()
    {
        var unreadable = PlayerSettingsData.UntoldKeptFile;
        if (unreadable is not null)
        {
            notices.Add((UnreadableTerm, unreadable));
        }

        var unmoved = PlayerSettingsData.UntoldUnmovedFile;
        if (unmoved)
        {
            notices.Add(("unmovedText", ""));
        }

        notices.AddRange(Current.Slots.UntoldRepairedSlots().Select(slot => ((Term)"repairedText", $"{slot}")));
        if (PlayerSettingsData.UntoldInUse)
        {
            notices.Add(("inUseText", ""));
        }

        if (notices.Count > 0)
        {
            unreadableHeading.Term = unreadable is null && !unmoved ? NoticeTitle : UnreadableTitle;
            unreadableNotice.SetActive(true);
            PlayerSettingsData.TellOfFile();
            Current.Slots.TellRepairedSlots();
            Update();
        }
    }

    private static void LoadGame()
    {
        var save = Current.Save;
        Current.God.enterInSceneWay = (God.EnterInSceneWays)save.enterInSceneWay;
        Current.Input.DefaultController();
        Current.Hud.ShowMainCanvas();
        Stage.Current.LoadScene(save.RoomToContinueIn);
        if (save.timeAttack != 0)
        {
            TimeAtack.timeAtack?.StartTimer();
        }
    }

    private Routine FadeAndLeave(bool newGame)
    {
        BeginLeaving();
        Current.Audio.PlayConfirm();
        fadeAnima.Restart(Darkening);
        yield return Wait.Seconds(FadeTime);
        if (newGame)
        {
            Current.Audio.StopMusic();
            StartNewGame();
        }
        else
        {
            LoadGame();
        }
    }

    private void BeginLeaving()
    {
        selected = true;
        UpdateLocks();
    }

    private void UpdateLocks() =>
        panelHome.Locked = savedSlotScreen.menu.Locked = confirmDeleteSavedLevel.Locked = selected || !endAniamtion;
}
