using Tuvik.Game.Framework.Input;
using Tuvik.Game.Services;
using Tuvik.Game.Story;

namespace Tuvik.Game.UI.Leaderboard;

/// <summary>The time-attack leaderboard, which shows while the hero stands in its zone and may post his finished run.</summary>
public sealed class HighScoreManager : Behaviour
{
    /// <summary>However long a list the server sends, no more rows are made.</summary>
    private const int MostRows = 200;

    public Entity canvas = null!;
    public Entity highScorePanel = null!;
    public Entity setNamePanel = null!;
    public Entity requestPanel = null!;

    /// <summary>Says why there is no list.</summary>
    public Label requestText = null!;

    public Term waitingText, unavailableText;
    public TextField inputName = null!;
    public Scroller highScoreContent = null!;
    public Template itemPrefab = null!;
    public HighScoreItem playerScoreItem = null!;

    /// <summary>Whether this board posts the player's time.</summary>
    public bool postData;

    /// <summary>Canvas units a second.</summary>
    public float scrollSensibility = 2.5f;

    private readonly List<HighScoreItem> items = [];
    private RunningRoutine? showing;

    private static bool HasName => !string.IsNullOrEmpty(Current.Save.playerName);

    private bool HasTimeToPost => postData && Current.Save is { timeAttackFinished: true, highScoreSended: false };

    public void Show()
    {
        showing?.Stop();
        showing = Run(ShowPanel());
    }

    /// <summary>Hides the board. A request that has been sent goes on.</summary>
    public void ClosePanel()
    {
        showing?.Stop();
        LeaveNameEntry();
        canvas.SetActive(false);
    }

    /// <summary>
    /// Opens a web page, for the board's buttons. Only a web address is opened, since a link may come from a server or a
    /// player's file.
    /// </summary>
    public void OpenURL(string link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var page) && page.Scheme is "https" or "http")
        {
            Device.Current.OpenLink(page);
        }
        else
        {
            Log.Error($"Not a web page: {link}");
        }
    }

    public void SetName()
    {
        if (inputName.text.Trim() is { Length: > 0 } name)
        {
            Current.Save.playerName = name;
            LeaveNameEntry();
        }
    }

    /// <summary>Gives the input back. With no name given, nothing is posted on this visit.</summary>
    public void LeaveNameEntry()
    {
        if (setNamePanel.IsActiveSelf)
        {
            inputName.Disengage();
            setNamePanel.SetActive(false);
            Cutscene.GiveControl();
        }
    }

    protected override void OnDisable() => items.ForEach(row => row.Entity.SetActive(false));

    protected override void OnOverlapBegin(Collider other) => Show();

    protected override void OnOverlapEnd(Collider other) => ClosePanel();

    protected override void Update()
    {
        if (highScorePanel.IsActive && Math.Sign(Current.Input.inputPlayer.Axis(Actions.AxisY)) is not 0 and var direction)
        {
            highScoreContent.Offset -= new Vector2(0, direction * scrollSensibility * Clock.Delta);
        }
    }

    private Routine ShowPanel()
    {
        canvas.SetActive(true);
        ShowNotice(HSController.HasServer ? waitingText : unavailableText);
        if (!HSController.HasServer)
        {
            yield break;
        }

        if (HasTimeToPost && !HasName)
        {
            yield return Wait.For(AskName());
        }

        if (HasTimeToPost && HasName)
        {
            HSController.SendPlayerStats(this);
        }
        else
        {
            HSController.GetScore(this);
        }

        // With no list yet, the board goes on waiting for as long as the hero stays.
        yield return Wait.Until(static () => !HSController.IsBusy && HSController.scores.Count > 0);
        ShowList();
    }

    private Routine AskName()
    {
        Cutscene.TakeControl();
        setNamePanel.SetActive(true);
        inputName.Edit();
        yield return Wait.Until(() => !setNamePanel.IsActiveSelf);
    }

    private void ShowNotice(Term text)
    {
        requestText.Term = text;
        requestPanel.SetActive(true);
        highScorePanel.SetActive(false);
    }

    private void ShowList()
    {
        var shown = Math.Min(HSController.scores.Count, MostRows);
        while (items.Count < shown)
        {
            items.Add(itemPrefab.Create<HighScoreItem>(parent: highScoreContent.content.Entity));
        }

        // Rows beyond a shorter list keep what they showed, until the board is put away.
        foreach (var (index, row) in items.Index().Take(shown))
        {
            row.SetItem(index + 1, HSController.scores[index]);
        }

        ShowOwnEntry();
        requestPanel.SetActive(false);
        highScorePanel.SetActive(true);
    }

    /// <summary>The player has a placing when this device's best entry is this very run.</summary>
    private void ShowOwnEntry()
    {
        var save = Current.Save;
        playerScoreItem.Entity.SetActive(false);
        if (save is { highScoreSended: true, timeAttackFinished: true })
        {
            var own = new ScoreData { name = save.playerName, score = ScoreData.ScoreOf(save.timeAttack) };
            var (index, listed) = HSController.scores.Index().FirstOrDefault(entry => entry.Item.deviceID == Device.Current.Identifier);
            playerScoreItem.SetItem(listed?.score == own.score ? index + 1 : 0, own);
        }
    }
}
