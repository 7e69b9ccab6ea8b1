using Tuvik.Engine.Animation;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Services;
using Tuvik.Game.Story.Creatures;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story.Quests;

/// <summary>A family's house in the hub. Its freed members chat outside it, and it pays once when all of them are home.</summary>
public sealed class HouseQuest : Behaviour
{
    /// <summary>The house's key in the save record.</summary>
    public string houseName = null!;

    public int reward = 1500;
    public QuestBox questBox = null!;
    public Entity interactButton = null!;

    /// <summary>From the nearest resident to the prompt.</summary>
    public Vector2 offsetInteraction = new(0, -0.4f);

    /// <summary>From the speaking resident to the dialog box.</summary>
    public Vector2 offsetDialogPanel = new(0, 1.75f);

    /// <summary>The mark of a reward that waits.</summary>
    public Entity exclamation = null!;

    /// <summary>Plays "Play" once the house is full.</summary>
    public Animator anim = null!;

    private AnimaisPouso[] residents = [];
    private AnimaisPouso? speaker;
    private bool isNearTuvik;

    public int totalAnimals { get; private set; }

    /// <summary>The residents who are home, as each has said.</summary>
    public int currentAnimals { get; private set; }

    private bool IsFull => currentAnimals == totalAnimals;

    private bool RewardIsTaken => Current.Save.animalHouseQuest.GetValueOrDefault(houseName);

    private bool RewardWaits => IsFull && !RewardIsTaken;

    /// <summary>Counts one more resident at home.</summary>
    public void RegisterAnimal()
    {
        currentAnimals++;
        ShowState();
    }

    public void Reward()
    {
        if (RewardWaits)
        {
            Current.Save.animalHouseQuest[houseName] = true;
            Current.Save.UpdateHouses();
            SteamController.Instance?.HouseQuestCompleted(houseName);
            Current.Manager?.CompleteHouseQuestV2(reward, Position);
            UnlockDetectors();
        }
    }

    protected override void Wake()
    {
        totalAnimals = Entity.GetAllInChildren<AnimaisPouso>().Count();
        ShowState();
    }

    /// <summary>Counts as residents those still here once the family have started, and the absent have gone.</summary>
    protected override void Start() => Run(SettleIn());

    private Routine SettleIn()
    {
        yield return Wait.EndOfFrame;
        residents = [.. Entity.GetAllInChildren<AnimaisPouso>().Where(resident => resident.Entity.Exists())];
        if (RewardIsTaken)
        {
            UnlockDetectors();
        }
    }

    protected override void Update()
    {
        if (!isNearTuvik || speaker is not null || Current.Hero is not { grounded: true } hero || NearestTo(hero.Position) is not { } nearest)
        {
            interactButton.SetActive(false);
            return;
        }

        interactButton.SetActive(!RewardWaits);
        interactButton.Position = nearest.Position + offsetInteraction;
        if (Current.Input.inputPlayer.Pressed(Actions.InteractNPC))
        {
            Interact(nearest);
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        isNearTuvik = true;
        exclamation.SetActive(false);
        ShowQuest();
        if (currentAnimals > 0)
        {
            Cutscene.EnterTalkZone();
        }
    }

    protected override void OnOverlapEnd(Collider other)
    {
        isNearTuvik = false;
        if (speaker is not null)
        {
            SimpleDialog.Instance?.Cancel();
            EndDialog();
        }

        questBox.HideQuest();
        exclamation.SetActive(RewardWaits);
        Cutscene.LeaveTalkZone();
    }

    protected override void Check(ContentCheck check)
    {
        anim.RequireStates(check, "Play");
        check.Require(SaveDefaults.Houses().ContainsKey(houseName), this, $"the save record knows no {houseName}");
    }

    /// <summary>The mark waits on a full house whose reward is not taken; a full or paid house lights up.</summary>
    private void ShowState()
    {
        exclamation.SetActive(RewardWaits);
        if (IsFull || RewardIsTaken)
        {
            anim.Play("Play");
        }
    }

    private void Interact(AnimaisPouso nearest)
    {
        SteamController.Instance?.HouseQuestCompleted(houseName);
        if (RewardWaits)
        {
            questBox.GetReward();
        }
        else if (SimpleDialog.Instance is { IsShowing: false } dialog && nearest.NextPhrase() is { } phrase)
        {
            speaker = nearest;
            speaker.Address(Current.Hero!.Position);
            questBox.HideQuest();
            dialog.Show("", [phrase], speaker.Position + offsetDialogPanel, EndDialog);
        }
    }

    private void EndDialog()
    {
        speaker.Live()?.Rest();
        speaker = null;
        Cutscene.FreeHero();
        Current.Input.InteractNPCControl();
        ShowQuest();
    }

    private void ShowQuest()
    {
        if (isNearTuvik && !RewardIsTaken)
        {
            questBox.SetQuestStats();
        }
    }

    /// <summary>Of two that are equally near, the earlier child.</summary>
    private AnimaisPouso? NearestTo(Vector2 point)
    {
        AnimaisPouso? nearest = null;
        foreach (var resident in residents)
        {
            if (nearest is null || Vector2.Distance(resident.Position, point) < Vector2.Distance(nearest.Position, point))
            {
                nearest = resident;
            }
        }

        return nearest;
    }

    private void UnlockDetectors() => Array.ForEach(residents, resident => resident.sensor.coll.Enabled = true);
}
