using Tuvik.Game.Framework.Input;
using Tuvik.Game.Hero;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Quests;

/// <summary>
/// The coin collector, who pays crystals for the mere sight of coins, along a chain of rising targets. He greets the hero
/// once, with a gift, before his first quest.
/// </summary>
public sealed class VirgulinoQuestNPC : Behaviour
{
    /// <summary>His entry among the pending arrivals while his first talk waits.</summary>
    public const string PendingName = "Virgulino";

    public QuestBoxVirgulino questBox = null!;
    public VirgulinoQuest[] quests = [];

    /// <summary>The mark of a reward that can be claimed, or of the first talk.</summary>
    public Entity exclamationGo = null!;

    /// <summary>Where the crystals fly from, and where the first talk stands.</summary>
    public Entity dialogPosition = null!;

    /// <summary>The prompt of the first talk.</summary>
    public Entity interactIcon = null!;

    public TermPrefix firstDialogKeyBase;

    /// <summary>The gift of the first talk.</summary>
    public int crystalsToEarnOnFirstDialog = 500;

    private bool isNearTuvik;
    private bool dialoging;

    /// <summary>Null at the end of the chain.</summary>
    private VirgulinoQuest? Quest => quests.ElementAtOrDefault(Current.Save.currentVirgulinoQuest);

    private bool hasPossibleReward => Quest is not null;

    private bool CanClaim => Current.Save.totalCoins >= Quest?.coins;

    private static bool FirstTalkWaits => Current.Save.stuffPouso.Contains(PendingName);

    public void Reward()
    {
        if (CanClaim)
        {
            Current.Manager?.CompleteHouseQuestV2(Quest!.reward, dialogPosition.Position);
            Current.Save.currentVirgulinoQuest++;
            CheckQuests();
            OpenQuestPanel();
        }
    }

    protected override void Start()
    {
        interactIcon.SetActive(false);
        CheckQuests();
    }

    protected override void Update()
    {
        if (!isNearTuvik || dialoging || Current.Hero is not { grounded: true, isDashing: false })
        {
            return;
        }

        var input = Current.Input.inputPlayer;
        if (FirstTalkWaits)
        {
            if (input.Pressed(Actions.InteractNPC) && SimpleDialog.Instance is { IsShowing: false } box)
            {
                TalkFirst(box);
            }
        }
        else if (input.Released(Actions.InteractNPC) && CanClaim)
        {
            questBox.GetReward();
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (!hasPossibleReward || other.Entity.Get<BaseTuvik>() is null)
        {
            return;
        }

        isNearTuvik = true;
        exclamationGo.SetActive(false);
        Cutscene.EnterTalkZone();
        if (FirstTalkWaits)
        {
            interactIcon.SetActive(true);
        }
        else
        {
            OpenQuestPanel();
        }
    }

    /// <summary>Also at the end of the chain, so that the talk category does not outlast the hero's stay.</summary>
    protected override void OnOverlapEnd(Collider other)
    {
        if (other.Entity.Get<BaseTuvik>() is null)
        {
            return;
        }

        isNearTuvik = false;
        interactIcon.SetActive(false);
        questBox.HideQuest();
        CheckQuests();
        if (!dialoging)
        {
            Cutscene.LeaveTalkZone();
        }
    }

    /// <summary>Shows the mark while the first talk waits, or while a reward can be claimed away from him.</summary>
    private void CheckQuests() => exclamationGo.SetActive(hasPossibleReward && !isNearTuvik && (FirstTalkWaits || CanClaim));

    private void OpenQuestPanel()
    {
        if (Quest is { } quest)
        {
            questBox.SetQuestStats(Current.Save.totalCoins, quest.coins, quest.reward);
        }
    }

    private void TalkFirst(SimpleDialog box)
    {
        Current.Save.stuffPouso.Remove(PendingName);
        exclamationGo.SetActive(false);
        interactIcon.SetActive(false);
        dialoging = true;
        box.Show(Speaker.Virgulino, LocalizationExtension.GetKeys(firstDialogKeyBase), dialogPosition.Position, EndFirstTalk);
    }

    private void EndFirstTalk()
    {
        Current.Camera.ReturnToFollowTuvik();
        interactIcon.SetActive(false);
        Current.Audio.PlayConfirm();
        Current.Manager?.CompleteHouseQuestV2(crystalsToEarnOnFirstDialog, Position);
        if (isNearTuvik)
        {
            OpenQuestPanel();
            Current.Input.InteractNPCControl();
        }
        else
        {
            Current.Input.DefaultController();
        }

        Cutscene.FreeHero();
        Current.Hero?.velMultiplyer = 1;
        dialoging = false;
    }

    public sealed class VirgulinoQuest
    {
        /// <summary>The coin total needed.</summary>
        public int coins;

        /// <summary>The crystals paid.</summary>
        public int reward;
    }
}
