namespace Tuvik.Game.Story.Quests;

/// <summary>A panel in the world that shows a count against its target, and offers the reward once that is met.</summary>
public abstract class QuestSign : Behaviour
{
    public Entity canvasGroup = null!;
    public Label rescuredAmount = null!;
    public Label rewardAmount = null!;
    public Label questDesc = null!;
    public Entity getButton = null!;
    public Color metColor;

    public void HideQuest() => canvasGroup.SetActive(false);

    /// <summary>The operation of the claim button.</summary>
    public abstract void GetReward();

    protected void Show(int count, int target, int reward)
    {
        var met = count >= target;
        canvasGroup.SetActive(true);
        rescuredAmount.Show($"{count}/{target}");
        rescuredAmount.color = met ? metColor : Color.White;
        rewardAmount.Show(reward);
        getButton.SetActive(met);
        questDesc.Entity.SetActive(!met);
    }
}
