/*
 * Fills the shared sign with the save's coins against a target, and passes claims to the
 * collector.
 */
namespace Tuvik.Game.Story.Quests;

/// <summary>The coin collector's panel.</summary>
public sealed class QuestBoxVirgulino : QuestSign
{
    public VirgulinoQuestNPC npc = null!;

    /// <param name="totalCoins">The quest's target.</param>
    public void SetQuestStats(int currentCoins, int totalCoins, int reward)
    {
        Show(currentCoins, totalCoins, reward);
        questDesc.Text = Texts.Count("npc_virgulino", totalCoins);
    }

    public override void GetReward()
    {
        // Hidden first, because a paid claim reopens the panel for the next quest.
        HideQuest();
        npc.Reward();
    }
}
