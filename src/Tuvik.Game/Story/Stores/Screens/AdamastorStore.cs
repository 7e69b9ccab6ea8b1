using Tuvik.Game.Framework.Utilities;

namespace Tuvik.Game.Story.Stores.Screens;

/// <summary>The replay store: two tabs list the arenas and bosses that have been won, each to be fought again for a fee.</summary>
public sealed class AdamastorStore : StoreScreen
{
    private const float DepartureSeconds = 0.2f;

    /// <summary>The arenas on offer, by scene. A scene's name is also the term of its name.</summary>
    public Dictionary<string, Item> arenaRoomArea = [];

    /// <summary>The boss rooms on offer, by scene.</summary>
    public Dictionary<string, Item> bossRoomArea = [];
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

    protected override bool CanConfirm => Save.totalCrystals >= currentCost;

    private bool isBoss => (ScreenType)CurrentTab == ScreenType.BOSS;

    /// <summary>The price of the selected row.</summary>
    private int currentCost => HasSelection ? (isBoss ? bossRoomArea : arenaRoomArea)[fights[currentSelected].Key].price : 0;

    /// <summary>Lists the arenas that have been cleared, each under its region's name.</summary>
    public void SetArenaData()
    {
        SetRows(Save.playedArenas.Where(fight => arenaRoomArea.ContainsKey(fight.Key)),
            scene => $"{Texts.Get($"{arenaRoomArea[scene].region}")} - {Texts.Get(scene)}");
    }

    /// <summary>Lists the boss rooms whose fight has been won.</summary>
    public void SetBossData() => SetRows(Save.playedBossRooms.Where(fight => bossRoomArea.ContainsKey(fight.Key)), Texts.Get);

    protected override void FillTab()
    {
        if (isBoss)
        {
            SetBossData();
        }
        else
        {
            SetArenaData();
        }
    }

    protected override void Draw()
    {
        emptyNote.SetActive(!HasSelection);
        costText.Show(HasSelection && !teleporting ? currentCost : null);
        if (HasSelection)
        {
            scrollView.Offset = scrollView.GetSnapToPositionToBringChildIntoView(Cells[currentSelected].frame);
        }
    }

    protected override void Confirm()
    {
        Pay(currentCost);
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

    private void SetRows(IEnumerable<KeyValuePair<string, SavedLevelData>> played, Func<string, string> caption)
    {
        fights = [.. played];
        SetCellCount(fights.Length);
        foreach (var (cell, (scene, record)) in Cells.Zip(fights))
        {
            cell.caption!.Text = caption(scene);
            cell.mark!.SetActive(record.comboStats >= SavedLevelData.Done);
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

    /// <summary>A fight on offer: the region it belongs to, and its price in crystals.</summary>
    public sealed class Item
    {
        public Regions region;
        public int price = 100;
    }
}
