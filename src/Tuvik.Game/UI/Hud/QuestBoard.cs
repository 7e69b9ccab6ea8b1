/*
 * Resets and folds the four quest panels together and holds the visit's coin count, which reaches
 * its label only when ShowPendingCoins is called.
 */
namespace Tuvik.Game.UI.Hud;

/// <summary>The room's four quests, and the coins that they have paid in this visit.</summary>
public sealed class QuestBoard : Behaviour
{
    public QuestPanel comboQuest = null!;
    public QuestPanel crystalQuest = null!;
    public QuestPanel coinQuest = null!;
    public QuestPanel jailQuest = null!;
    public Label pendingCoinsText = null!;
    public PlatinumLook platinum = null!;

    public int PendingCoins { get; set; }

    /// <summary>
    /// Gathered at first use and then kept, so the four panel fields must be set before that.
    /// </summary>
    private QuestPanel[] Panels => field ??= [comboQuest, crystalQuest, coinQuest, jailQuest];

    public void BeginVisit()
    {
        PendingCoins = 0;
        Array.ForEach(Panels, static panel => panel.BeginVisit());
    }

    public void Collapse() => Array.ForEach(Panels, static panel => panel.Collapse());

    public void ShowPendingCoins()
    {
        pendingCoinsText.Entity.SetActive(PendingCoins > 0);
        pendingCoinsText.Show($"+{PendingCoins}");
    }
}
