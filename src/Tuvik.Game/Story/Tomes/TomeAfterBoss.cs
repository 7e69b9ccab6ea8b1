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
    public TermPrefix[] keys = [];

    public Dictionary<Regions, TermPrefix> minibossKeys = [];

    /// <summary>The remarks, which are drawn without repeats.</summary>
    public TermPrefix baseKeySimplePhrase;

    /// <summary>Explains changing form; shown after a chapter.</summary>
    public Entity? tutorialPanel;

    private readonly List<string> unsaidRemarks = [];

    /// <summary>The chapter or the miniboss's talk that is due, if any.</summary>
    private TermPrefix? DueTalk => (isMiniboss ? [minibossKeys.GetValueOrDefault(region)] : keys.Take(BossRoomsPlayed))
        .Where(key => !Current.Save.DialogUsed(key.Name))
        .Cast<TermPrefix?>()
        .FirstOrDefault();

    private static int BossRoomsPlayed => RegionBossRooms.Count(Current.Save.playedBossRooms.ContainsKey);

    protected override void Start()
    {
        tutorialPanel?.SetActive(false);
        if (!Current.Save.bossKilled.GetValueOrDefault(bossKilled) || (isMiniboss && DueTalk is null))
        {
            Entity.SetActive(false);
        }
        else if (!TryTellStory())
        {
            Show();
        }
    }

    protected override void OnHeroCame()
    {
        if (!isMiniboss && !IsBusy && !TryTellStory())
        {
            Run(Remark());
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

    private bool TryTellStory()
    {
        if (DueTalk is not { } talk || LocalizationExtension.GetKeys(talk).Length == 0)
        {
            return false;
        }

        Run(TellStory(talk));
        return true;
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
