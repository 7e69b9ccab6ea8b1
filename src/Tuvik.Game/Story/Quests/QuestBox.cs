namespace Tuvik.Game.Story.Quests;

/// <summary>A house's panel: how many of its family are home.</summary>
public sealed class QuestBox : QuestSign
{
    public HouseQuest housequest = null!;

    public void SetQuestStats() => Show(housequest.currentAnimals, housequest.totalAnimals, housequest.reward);

    public override void GetReward()
    {
        housequest.Reward();
        HideQuest();
    }
}
