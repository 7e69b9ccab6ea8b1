/*
 * Gives testers cheat keys and a panel for jumping between scenes and changing equipment. Wake
 * publishes the instance, ties each equipment list to its slot and builds the key table, which
 * Update then polls. OpenClose refreshes what the panel shows and swaps the input map, keeping the
 * former one until the panel closes. Scene jumps, typed or stepped through, go through OpenScene.
 * The equipment lists and the save meet in the items array, whose order turns a list index into an
 * item and back.
 */
using Tuvik.Game.Framework.Input;

namespace Tuvik.Game.UI.Development;

/// <summary>The development panel, which a development build keeps across scenes: its keys, scene jumps and equipment lists.</summary>
public sealed class DebugPanel : Behaviour
{
    private const string NoItemTerm = "devNoItem";
    private const string NoSceneTerm = "devNoScene";

    /// <summary>What each list offers, each under the item's own name.</summary>
    private static readonly ItemType[] items =
    [
        ItemType.NONE,
        ItemType.OldClock,
        ItemType.medalhaoPlatina,
        ItemType.amuletoRecomeco,
        ItemType.coracaoVivaz,
        ItemType.abundaciaCristalina,
        ItemType.turtleLife,
        ItemType.Magnet,
        ItemType.EvilRing,
        ItemType.escudoProvidencial,
        ItemType.shortDeGatuno,
        ItemType.ManiacCrystal,
        ItemType.moedaMagica,
    ];

    public Entity panel = null!;
    public RoomCheats room = null!;
    public SaveCheats save = null!;
    public Toggle isInvulnerable = null!;
    public TextField sceneInput = null!;
    public Button sceneBtnNext = null!;
    public Button sceneBtnBack = null!;

    /// <summary>One list for each equipment slot.</summary>
    public DropDown[] itemSlots = [];

    /// <summary>Says what a name typed into the panel did not name.</summary>
    public Label status = null!;

    private (string Action, Action Command)[] keys = [];
    private string[] sceneList = [];
    /// <summary>
    /// Stands at -1 after a new list is typed, so that the first Next opens entry 0.
    /// </summary>
    private int currentSceneIndex;
    private GameInputManager.ControllerMapType mapBeforeOpening;

    public static DebugPanel? Instance { get => field.Live(); private set; }

    /// <summary>Whether the panel's switch keeps the hero from all harm.</summary>
    public static bool IsInvulnerable => Instance is { isInvulnerable.on: true };

    public void OpenClose()
    {
        // The refresh runs on closing as well as on opening, and the default term clears the last
        // message.
        Tell(default);
        UpdateItemsDropdown();
        save.ShowSave();
        sceneInput.text = Stage.Current.SceneName;
        panel.SetActive(!panel.IsActiveSelf);
        // The panel has just been toggled, so this tests its new state.
        if (panel.IsActiveSelf)
        {
            mapBeforeOpening = Current.Input.currentControllerMap;
            Current.Input.UIControl();
        }
        else
        {
            Current.Input.SwitchTo(mapBeforeOpening);
        }
    }

    /// <summary>
    /// An unknown name is reported on the panel, while the present scene's own name, or a missing
    /// scene manager, does nothing.
    /// </summary>
    public void OpenScene(string sceneName)
    {
        var stage = Stage.Current;
        if (!stage.Options.Scenes.Names.Contains(sceneName))
        {
            Tell(NoSceneTerm, sceneName);
        }
        else if (BaseSceneManager._baseSceneManager is { } controller && sceneName != stage.SceneName)
        {
            // The next room takes the input for itself.
            panel.SetActive(false);
            controller.LoadSceneDirectly(sceneName);
        }
    }

    /// <summary>Shows on the panel a term, followed by the name that it is about; an empty term clears the line.</summary>
    public void Tell(Term term, string name = "") => status.Text = term.IsEmpty ? "" : $"{term.Text} “{name}”";

    public void OnSceneListInputChange(string value)
    {
        // Text without a comma leaves the former list in place. A comma yields at least two
        // entries, so SceneListBtnAction never divides by zero.
        if (value.Contains(','))
        {
            (sceneList, currentSceneIndex) = (value.Split(',', StringSplitOptions.TrimEntries), -1);
            sceneBtnNext.usable = sceneBtnBack.usable = true;
        }
    }

    public void SceneListBtnAction(bool next)
    {
        // Both directions wrap. With three scenes and the index at -1, Next gives 0 and Back gives
        // 2; from 2, Next returns to 0.
        currentSceneIndex = next ? (currentSceneIndex + 1) % sceneList.Length : (currentSceneIndex <= 0 ? sceneList.Length : currentSceneIndex) - 1;
        OpenScene(sceneList[currentSceneIndex]);
    }

    protected override void Wake()
    {
        Instance = this;
        // The scene list is still empty, and stepping through it would fail.
        sceneBtnNext.usable = sceneBtnBack.usable = false;
        foreach (var (slot, list) in itemSlots.Index())
        {
            // Each pass has its own slot and list, so every handler keeps its pair; the index is
            // read when the event fires.
            list.changed.Raised += () => OnChangeItemValue(slot, list.index);
        }

        // The room commands are bound to the room held now, so it must be set before Wake. The
        // reset entry looks up the scene manager at each press.
        keys =
        [
            (Actions.Reset, static () => BaseSceneManager._baseSceneManager?.RestartScene()),
            (Actions.Debug1, room.KillAllEnemies),
            (Actions.Debug4, room.SwitchBetweenTuviks),
            (Actions.Debug2, room.TeleportToExit),
            (Actions.Debug3, room.RecoverTuvikLife),
            (Actions.Debug5, room.CollectAllCrystals),
            (Actions.Debug6, room.CollectJail),
            (Actions.Debug7, room.CollectAllSceneComboCoins),
            (Actions.Debug8, () => isInvulnerable.on = !isInvulnerable.on),
            (Actions.Debug9, OpenClose),
        ];
    }

    protected override void Update()
    {
        foreach (var (action, command) in keys)
        {
            if (Current.Input.inputPlayer.Pressed(action))
            {
                command();
            }
        }
    }

    private void OnChangeItemValue(int slot, int value)
    {
        var (equipped, item) = (Current.Save.equipedItems, items[value]);
        // Choosing NONE or a new item empties the slot first; an item equipped already changes
        // nothing.
        if (slot < equipped.Count && !equipped.Contains(item))
        {
            equipped.RemoveAt(slot);
        }

        if (item != ItemType.NONE && !equipped.Contains(item))
        {
            // Equipment has no gaps, so a slot past the end appends: with one item equipped, a
            // choice in slot 2 lands at index 1.
            equipped.Insert(Math.Min(slot, equipped.Count), item);
        }

        // A removal shifts later items down a slot and a refused duplicate leaves its list wrong,
        // so all lists are redrawn.
        UpdateItemsDropdown();
    }

    /// <summary>An equipped item that the lists do not offer shows as a blank.</summary>
    private void UpdateItemsDropdown()
    {
        var equipped = Current.Save.equipedItems;
        foreach (var (slot, list) in itemSlots.Index())
        {
            list.options = [.. items.Select(item => Texts.Get(item == ItemType.NONE ? NoItemTerm : $"{item}"))];
            // Slots beyond the equipped items show index 0, which is NONE.
            list.index = slot < equipped.Count ? Array.IndexOf(items, equipped[slot]) : 0;
        }
    }
}
