using Tuvik.Game.Framework.Input;

namespace Tuvik.Game.Story.Quests;

/// <summary>The coin collector, who pays crystals for the mere sight of coins, along a chain of rising targets.</summary>
public sealed class VirgulinoQuestNPC : Behaviour
{
    public QuestBoxVirgulino questBox = null!;
    public VirgulinoQuest[] quests = [];

    /// <summary>The mark of a reward that can be claimed.</summary>
    public Entity exclamationGo = null!;

    /// <summary>Where the crystals fly from.</summary>
    public Entity dialogPosition = null!;

    private bool isNearTuvik;

    /// <summary>Null at the end of the chain.</summary>
    private VirgulinoQuest? Quest => quests.ElementAtOrDefault(Current.Save.currentVirgulinoQuest);

    private bool CanClaim => Current.Save.totalCoins >= Quest?.coins;

    public void Reward()
    {
        if (CanClaim)
        {
            Current.Manager?.CompleteHouseQuestV2(Quest!.reward, dialogPosition.Position);
            Current.Save.currentVirgulinoQuest++;
            OpenQuestPanel();
        }
    }

    protected override void Start() => CheckQuests();

    protected override void Update()
    {
        if (isNearTuvik && Current.Hero is { grounded: true, isDashing: false }
            && Current.Input.inputPlayer.Released(Actions.InteractNPC) && CanClaim)
        {
            questBox.GetReward();
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (Quest is not null)
        {
            isNearTuvik = true;
            Cutscene.EnterTalkZone();
            CheckQuests();
            OpenQuestPanel();
        }
    }

    protected override void OnOverlapEnd(Collider other)
    {
        isNearTuvik = false;
        questBox.HideQuest();
        CheckQuests();
        Cutscene.LeaveTalkZone();
    }

    private void CheckQuests() => exclamationGo.SetActive(CanClaim && !isNearTuvik);

    private void OpenQuestPanel()
    {
        if (Quest is { } quest)
        {
            questBox.SetQuestStats(Current.Save.totalCoins, quest.coins, quest.reward);
        }
    }

    public sealed class VirgulinoQuest
    {
        /// <summary>The coin total needed.</summary>
        public int coins;

        /// <summary>The crystals paid.</summary>
        public int reward;
    }
}
