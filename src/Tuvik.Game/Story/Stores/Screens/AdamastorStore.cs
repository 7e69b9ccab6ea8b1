namespace Tuvik.Game.Story.Stores.Screens;

/// <summary>The replay store: two tabs list the arenas and bosses that have been won, each to be fought again for a fee.</summary>
public sealed class AdamastorStore : StoreScreen
{
    private const float DepartureSeconds = 0.2f;

    public int price = 100;

    /// <summary>The arenas on offer, by scene. A scene's name is also the term of its name.</summary>
    public Dictionary<string, Regions> arenaRoomArea = [];

    public string[] bossRoomArea = [];
    public Scroller scrollView = null!;
    public PriceTag costText = null!;

    /// <summary>Shown in place of an empty list.</summary>
    public Entity emptyNote = null!;

    private KeyValuePair<string, SavedLevelData>[] fights = [];
    private bool teleporting;

    public enum ScreenType
    {
        ARENA,
        BOSS,
    }

    protected override bool IsBusy => teleporting;

    protected override string ConfirmTerm => "storeFight";

    protected override bool CanConfirm => Save.totalCrystals >= price;

    private bool isBoss => (ScreenType)CurrentTab == ScreenType.BOSS;

    protected override void FillTab()
    {
        fights = isBoss
            ? [.. Save.playedBossRooms.Where(fight => bossRoomArea.Contains(fight.Key))]
            : [.. Save.playedArenas.Where(fight => arenaRoomArea.ContainsKey(fight.Key))];
        SetCellCount(fights.Length);
        foreach (var (cell, (scene, record)) in Cells.Zip(fights))
        {
            cell.caption!.Text = isBoss ? Texts.Get(scene) : $"{Texts.Get($"{arenaRoomArea[scene]}")} - {Texts.Get(scene)}";
            cell.mark!.SetActive(record.comboStats >= SavedLevelData.Done);
        }
    }

    protected override void Draw()
    {
        emptyNote.SetActive(!HasSelection);
        costText.Show(HasSelection && !teleporting ? price : null);
        if (HasSelection)
        {
            scrollView.Reveal(Cells[currentSelected].frame);
        }
    }

    protected override void Confirm()
    {
        Pay(price);
        Run(Teleport(fights[currentSelected].Key));
    }

    /// <summary>The key is heard even when the replay is refused, so that too few crystals read as a refusal.</summary>
    protected override void OnConfirmPressed()
    {
        if (canInteract && !teleporting)
        {
            Current.Audio.PlayConfirm();
        }
    }

    private Routine Teleport(string scene)
    {
        teleporting = true;
        Current.Audio.PlayConfirm();
        Cutscene.Flash();
        yield return Wait.Seconds(DepartureSeconds);
        Current.Hud.ShowMainCanvas();
        Current.God.enterInSceneWay = God.EnterInSceneWays.NPC;
        Current.Room.LoadSceneDirectly(scene);
    }
}
