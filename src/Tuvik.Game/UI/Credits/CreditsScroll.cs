using Tuvik.Game.Framework.Input;
using Tuvik.Game.UI.Menus;
using Tuvik.Game.UI.Settings;

namespace Tuvik.Game.UI.Credits;

/// <summary>
/// Scrolls the credits: round and round on the title's panel, or once at the end of the story, between the Tome's
/// farewell and the way back to the hub.
/// </summary>
public sealed class CreditsScroll : Behaviour
{
    private const string CloseState = "Close";

    /// <summary>Real seconds for which the farewell and the end cannot be skipped.</summary>
    private const float ReadingTime = 2;

    /// <summary>Seconds that the hero has to reach the top by himself.</summary>
    private const float ClimbingTime = 8;

    public Entity creditPanel = null!;
    public Scroller bar = null!;

    /// <summary>The share of the list that passes in a second.</summary>
    public float scrollVel = 1;

    /// <summary>The same while confirm is held.</summary>
    public float scrollVelOnButtonDown = 4;

    /// <summary>Set on the title's copy.</summary>
    public bool isNewGameScene;

    /// <summary>The screen that comes back when the title's panel closes.</summary>
    public SettingsCanvas? settingsCanvas;

    public Signal onShow = new();
    public Signal onClose = new();

    /// <summary>The farewell, shown when the hero reaches the top.</summary>
    public Entity? npcDialog;

    // The prompt and the button that lead on from the end of the list.
    public Entity? key;
    public Entity? closeBtn;

    /// <summary>Where a hero who is late is put. It must lead into whatever calls <see cref="TuvikIsOnTop"/>.</summary>
    public Entity? pointRealocateTuvik;

    private bool exitng;
    private double timeToClose;

    public bool dialogShowed { get; private set; }

    public bool creditEnded { get; private set; }

    private bool MayGoOn => Clock.RealNow > timeToClose;

    public void ShowPanel()
    {
        onShow.Raise();
        creditPanel.SetActive(true);
        bar.Value = 1;
    }

    public void ClosePanel()
    {
        if (creditPanel.IsActiveSelf)
        {
            onClose.Raise();
            creditPanel.SetActive(false);
            settingsCanvas?.CloseCreditPanel();
        }
    }

    public void TuvikIsOnTop()
    {
        if (!isNewGameScene && !dialogShowed)
        {
            Current.Input.UIControl();
            npcDialog?.SetActive(true);
            (dialogShowed, timeToClose) = (true, Clock.RealNow + ReadingTime);
        }
    }

    public void CloseNpcDialog()
    {
        if (npcDialog is { IsActiveSelf: true } && MayGoOn)
        {
            npcDialog.SetActive(false);
            ShowPanel();
        }
    }

    public void ExitCredits()
    {
        if (!creditEnded || !MayGoOn || exitng)
        {
            return;
        }

        exitng = true;
        Current.Manager?.Entity.Destroy();
        Current.Save.lastLoadedScene = "";
        Current.Slots.SaveGame();

        // The story's end began in the hub, which therefore sees no change of region to start its music for.
        Current.Audio.PlayerMusic(nameof(Regions.OPOUSO));
        Stage.Current.LoadScene(RoomNames.Hub);
    }

    protected override void Start()
    {
        if (!isNewGameScene)
        {
            Run(SeeHeroToTheTop());
        }
    }

    protected override void Update()
    {
        if (isNewGameScene)
        {
            UpdateOnTitle();
        }
        else if (dialogShowed)
        {
            UpdateAtTheEnd();
        }
    }

    protected override void Check(ContentCheck check)
    {
        if (!isNewGameScene)
        {
            Entity?[] parts = [npcDialog, key, closeBtn];
            check.Require(!parts.Contains(null), this, "it needs its farewell, its prompt and its button");
            creditPanel.Require<Animator>().RequireStates(check, CloseState);
        }
    }

    private Routine SeeHeroToTheTop()
    {
        Current.Audio.PlayerMusic("THEME");
        yield return Wait.EndOfFrame;
        Current.Input.DefaultController();
        yield return Wait.Seconds(ClimbingTime);
        if (!dialogShowed && pointRealocateTuvik is not null)
        {
            Current.Hero?.Position = pointRealocateTuvik.Position;
        }
    }

    private void UpdateOnTitle()
    {
        if (MenuInput.BackReleased)
        {
            ClosePanel();
        }

        if (creditPanel.IsActiveSelf && Scroll())
        {
            bar.Value = 1;
        }
    }

    private void UpdateAtTheEnd()
    {
        if (MenuInput.Confirm)
        {
            CloseNpcDialog();
            ExitCredits();
        }

        if (creditPanel.IsActiveSelf && !creditEnded && Scroll())
        {
            EndCredits();
        }
    }

    /// <returns>Whether the list is at its end.</returns>
    private bool Scroll()
    {
        var speed = Current.Input.inputPlayer.Held(Actions.UIConfirm) ? scrollVelOnButtonDown : scrollVel;
        var left = bar.Value - speed * Clock.Delta;
        bar.Value = left;
        return left <= 0;
    }

    private void EndCredits()
    {
        (creditEnded, timeToClose) = (true, Clock.RealNow + ReadingTime);
        closeBtn?.SetActive(true);
        key?.SetActive(true);
        creditPanel.Require<Animator>().Play(CloseState);
    }
}
