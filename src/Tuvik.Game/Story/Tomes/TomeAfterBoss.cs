namespace Tuvik.Game.Story.Tomes;

/// <summary>
/// The Tome of a beaten boss. After a region's boss it tells the next chapter of the story, and later makes remarks; after a
/// miniboss it speaks once.
/// </summary>
public sealed class TomeAfterBoss : TomePlacement
{
    private const float ArrivalTime = 0.5f;

    /// <summary>How far to its right the hero stands to listen.</summary>
    private const float ListenerDistance = 1.75f;

    private static readonly string[] RegionBossRooms = ["ap_Boss", "atvc_Boss", "lab_Boss", "temp_Boss"];

    /// <summary>The boss's key in the save.</summary>
    public string bossKilled = "Leaf";

    public bool isMiniboss;

    /// <summary>Chooses among <see cref="minibossKeys"/>.</summary>
    public Regions region = Regions.AP;

    /// <summary>The chapters. Each needs one more boss beaten, whichever it is.</summary>
    public TermPrefix[] keys = ["tome_AfterFirstBoss", "tome_AfterSecondBoss", "tome_AfterThirdBoss", "tome_AfterFourthBoss"];

    public Dictionary<Regions, TermPrefix> minibossKeys = new()
    {
        [Regions.TDM] = "tome_AfterFirstMiniboss",
        [Regions.OPOUSO] = "tome_AfterDesertMiniboss",
    };

    /// <summary>The remarks, which are drawn without repeats.</summary>
    public TermPrefix baseKeySimplePhrase;

    /// <summary>Explains changing form; shown after a chapter.</summary>
    public Entity? tutorialPanel;

    private readonly List<string> unsaidRemarks = [];

    /// <summary>The talk chosen last, or the remarks when no talk is due.</summary>
    private TermPrefix currentKey;

    private bool needToShowDialog;

    private static int BossRoomsPlayed => RegionBossRooms.Count(Current.Save.playedBossRooms.ContainsKey);

    /// <summary>
    /// Chooses what it would say now: the first chapter not yet told, if enough bosses have been beaten for it, or else a
    /// remark. After a miniboss, its talk if not yet told.
    /// </summary>
    /// <returns>Always true: it has something to say either way.</returns>
    public bool NeedToShow()
    {
        TermPrefix[] talks = isMiniboss ? [minibossKeys.GetValueOrDefault(region)] : keys;
        var index = Array.FindIndex(talks, talk => !Current.Save.DialogUsed(talk.Name));
        needToShowDialog = index >= 0 && (isMiniboss || index < BossRoomsPlayed);
        currentKey = needToShowDialog ? talks[index] : baseKeySimplePhrase;
        return true;
    }

    /// <summary>Tells the talk chosen, or makes a remark.</summary>
    public void ShowDialog()
    {
        if (needToShowDialog && LocalizationExtension.GetKeys(currentKey).Length > 0)
        {
            Run(TellStory(currentKey));
        }
        else
        {
            needToShowDialog = false;
            Run(Remark());
        }
    }

    /// <summary>Speaks to a hero who stands by it, unless it is already speaking.</summary>
    public void CheckIsNearAndShow()
    {
        if (isNear && !dialoging && NeedToShow())
        {
            ShowDialog();
        }
    }

    protected override void Start()
    {
        tutorialPanel?.SetActive(false);
        if (!Current.Save.bossKilled.GetValueOrDefault(bossKilled) || (NeedToShow() && isMiniboss && !needToShowDialog))
        {
            Entity.SetActive(false);
        }
        else if (needToShowDialog && LocalizationExtension.GetKeys(currentKey).Length > 0)
        {
            ShowDialog();
        }
        else
        {
            Show();
        }
    }

    protected override void OnHeroCame()
    {
        if (!isMiniboss && !IsBusy)
        {
            CheckIsNearAndShow();
        }
    }

    protected override void OnHeroLeft()
    {
        if (!IsBusy)
        {
            DialogBox.Close();
        }
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(!isMiniboss || minibossKeys.ContainsKey(region), this, $"there is no miniboss talk for {region}");
    }

    private Routine TellStory(TermPrefix talk)
    {
        dialoging = true;
        Cutscene.StopHero();
        yield return Wait.For(Arrive());
        Cutscene.FrameTalk(dialogPosition.Position + new Vector2(1, -1));
        Current.Save.AddDialogUsed(talk.Name);
        yield return Wait.For(Cutscene.WalkTo(Position.X + ListenerDistance, tolerance: 0.1f, faceX: Position.X));
        Tell(talk, EndStory);
    }

    private void EndStory()
    {
        dialoging = false;
        Current.Camera.ReturnToFollowTuvik();
        Cutscene.GiveControl();
        tutorialPanel?.SetActive(!isMiniboss);
        Close();
    }

    private Routine Remark()
    {
        dialoging = true;
        tutorialPanel?.SetActive(false);
        yield return Wait.For(Arrive());
        dialoging = false;
        if (isNear && !IsBusy)
        {
            DialogBox.SimpleShow(DrawRemark(), dialogPosition.Position);
        }
    }

    private Routine Arrive()
    {
        if (isHided)
        {
            Show();
            yield return Wait.Seconds(ArrivalTime);
        }
    }

    private string DrawRemark()
    {
        if (unsaidRemarks.Count == 0)
        {
            unsaidRemarks.AddRange(LocalizationExtension.GetKeys(baseKeySimplePhrase).DefaultIfEmpty(baseKeySimplePhrase.Name));
        }

        var remark = Rng.Pick(unsaidRemarks);
        unsaidRemarks.Remove(remark);
        return remark;
    }
}
