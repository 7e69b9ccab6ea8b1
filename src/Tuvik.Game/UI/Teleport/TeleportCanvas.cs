using Tuvik.Game.Story.Stores;
using Tuvik.Game.UI.Menus;
using Tuvik.Game.World.Arenas;

namespace Tuvik.Game.UI.Teleport;

/// <summary>The fast-travel screen of the arena totems: first a region is chosen, then one of its cleared arenas.</summary>
public sealed class TeleportCanvas : BaseStoreCanvas
{
    private const float FlashSeconds = 0.2f;
    private const float DimmedAlpha = 0.35f;
    private const string LockedName = "???";
    private const string HereMark = "Here";

    private static readonly (Regions Region, Func<GameSaveData, List<string>> Arenas)[] Blocks =
    [
        (Regions.OPOUSO, save => save.opousoTeleport[..1]),
        (Regions.TDM, save => save.tdmTeleports),
        (Regions.FLIN, save => save.flinTeleport),
        (Regions.AP, save => save.apTeleport),
        (Regions.ATVC, save => save.atvcTeleport),
        (Regions.DSI, save => save.dsiTeleport),
        (Regions.LAB, save => save.labTeleport),
        (Regions.TEMP, save => save.tempTeleport),
        (Regions.EVIL, save => save.evilTeleport),
    ];

    public Menu regionMenu = null!;
    public Menu arenaMenu = null!;

    /// <summary>One button and one picture for each of the nine blocks.</summary>
    public Button[] regionBlocks = [];

    public Entity[] regionImages = [];
    public Button[] arenaBlocks = [];
    public Label backButtonText = null!;
    public Label confirmButtonText = null!;

    /// <summary>Dimmed while the selected arena is the one in which the hero stands.</summary>
    public Box confirmHint = null!;

    /// <summary>Shown when news wait at the hub.</summary>
    public Entity exclamationPoint = null!;

    public Entity flashFx = null!;

    /// <summary>The numbers of the blocks that are offered.</summary>
    private int[] activeRegionBlocks = [];

    private bool teleporting;

    /// <summary>The arena slot that a click or touch chose, which a second one on it confirms.</summary>
    private int chosenArena = -1;

    private int SelectedBlock => activeRegionBlocks[regionMenu.Index];

    private List<string> Arenas => Blocks[SelectedBlock].Arenas(Current.Save);

    /// <summary>Shows the first step, with the selected region's picture and arenas.</summary>
    public void SetScreen()
    {
        for (var block = 0; block < Blocks.Length; block++)
        {
            regionImages[block].SetActive(block == SelectedBlock);
        }

        HideArenaBlocks();
        foreach (var (index, slot) in arenaBlocks.Index())
        {
            ListArena(slot, Arenas.ElementAtOrDefault(index));
        }

        ShowStep(choosingArena: false);
    }

    /// <summary>Goes on to the region's arenas; the hub has no second step.</summary>
    public void ConfirmRegion()
    {
        SetScreen();
        if (Blocks[SelectedBlock].Region == Regions.OPOUSO)
        {
            TeleportToLevel(0);
        }
        else
        {
            SelectRegionBlock();
        }
    }

    /// <summary>Lists the selected region's arenas to choose from, with the other regions dimmed.</summary>
    public void SelectRegionBlock() => ShowStep(choosingArena: true);

    public void HideArenaBlocks()
    {
        foreach (var slot in arenaBlocks)
        {
            slot.Entity.SetActive(false);
        }

        arenaMenu.Enabled = false;
    }

    /// <summary>Up and down move through the regions' columns, at the first step only.</summary>
    public void PressedUp() => MoveRegion(-regionMenu.columns);

    public void PressedDown() => MoveRegion(regionMenu.columns);

    /// <summary>Left and right move through the regions, or at the second step through the region's arenas.</summary>
    public void PressedLeft() => (arenaMenu.Enabled ? arenaMenu : regionMenu).Move(-1);

    public void PressedRight() => (arenaMenu.Enabled ? arenaMenu : regionMenu).Move(1);

    /// <summary>
    /// A click or touch on a region block, at either step: selects the block and lists its arenas at the first step. The
    /// hub teleports at once.
    /// </summary>
    public void ChangeRegionByTouch(int reg)
    {
        regionMenu.Select(Array.IndexOf(activeRegionBlocks, reg));
        arenaMenu.Select(0);
        if (Blocks[SelectedBlock].Region == Regions.OPOUSO)
        {
            ConfirmRegion();
        }
        else
        {
            SetScreen();
        }
    }

    /// <summary>
    /// A click or touch on an arena slot: selects its arena and goes to the second step; another on the same slot teleports
    /// there.
    /// </summary>
    public void ChangeArenaByTouch(int arena)
    {
        if (arenaMenu.Enabled && chosenArena == arena)
        {
            ConfirmTouchButton();
            return;
        }

        if (!IsUnlocked(Arenas[arena]) || Arenas.Where(IsUnlocked).All(IsHere))
        {
            return;
        }

        chosenArena = arena;
        SelectRegionBlock();
        arenaMenu.Select(arena);
    }

    /// <summary>The confirm: at the second step it travels to the selected arena, at the first it goes on to them.</summary>
    public void ConfirmTouchButton()
    {
        if (arenaMenu.Enabled)
        {
            TeleportToLevel(arenaMenu.Index);
        }
        else
        {
            ConfirmRegion();
        }
    }

    public void TeleportToLevel(int arena)
    {
        if (!teleporting && !IsHere(Arenas[arena]))
        {
            teleporting = regionMenu.Locked = arenaMenu.Locked = true;
            Run(Teleport(Arenas[arena]));
        }
    }

    public override void CloseCanvas()
    {
        if (!teleporting)
        {
            base.CloseCanvas();
        }
    }

    protected override void Start()
    {
        activeRegionBlocks = [.. Enumerable.Range(0, Blocks.Length).Where(block => Blocks[block].Arenas(Current.Save).Any(IsUnlocked))];
        foreach (var (block, button) in regionBlocks.Index())
        {
            button.Entity.SetActive(activeRegionBlocks.Contains(block));
            button.Entity.Find(HereMark)!.SetActive(Blocks[block].Region == Current.Slots.loadedRegion);
        }

        // The grid closes up over the hidden blocks, and so must the cursor's columns.
        regionMenu.rows = [.. activeRegionBlocks.Select(block => regionBlocks[block])];
        regionMenu.Refresh();
        exclamationPoint.SetActive(Current.Save.stuffPouso.Count > 0);
        SetScreen();
        Current.Audio.PlayPause();
        Current.Hud.HideMainCanvas();
    }

    protected override void LateUpdate() =>
        confirmHint.alpha = arenaMenu.Enabled && IsHere(Arenas.ElementAtOrDefault(arenaMenu.Index)) ? DimmedAlpha : 1;

    protected override void Check(ContentCheck check) =>
        check.Require(regionBlocks.Length == Blocks.Length && regionImages.Length == Blocks.Length, this, "it needs nine blocks and pictures");

    private void MoveRegion(int steps)
    {
        if (!arenaMenu.Enabled && activeRegionBlocks.Length > 1)
        {
            regionMenu.Move(steps);
        }
    }

    private static bool IsHere(string? arena) => arena == Stage.Current.SceneName;

    private static bool IsUnlocked(string arena) => arena == RoomNames.Hub || Current.Save.unlockedTeleport.GetValueOrDefault(arena);

    private static void ListArena(Button slot, string? arena)
    {
        slot.Entity.SetActive(arena is not null);
        if (arena is null)
        {
            return;
        }

        var isHere = IsHere(arena);
        slot.usable = IsUnlocked(arena);
        slot.Box.alpha = slot.usable ? 1 : DimmedAlpha;
        slot.Entity.Find(HereMark)!.SetActive(isHere);
        slot.Entity.GetInChildren<Label>()!.Text = slot.usable || isHere ? Texts.Get(arena == RoomNames.Hub ? "OPousoArena" : arena) : LockedName;
    }

    private void ShowStep(bool choosingArena)
    {
        chosenArena = choosingArena ? chosenArena : -1;
        arenaMenu.Enabled = choosingArena;
        foreach (var (block, button) in regionBlocks.Index())
        {
            button.Box.alpha = choosingArena && block != SelectedBlock ? DimmedAlpha : 1;
        }

        backButtonText.Text = Texts.Get(choosingArena ? "back" : "exit");
        confirmButtonText.Text = Texts.Get(choosingArena ? "teleportTo" : "select");
    }

    private Routine Teleport(string arena)
    {
        flashFx.SetActive(true);
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/ScreenFlash");
        yield return Wait.Seconds(FlashSeconds);
        Current.Hud.ShowMainCanvas();
        Current.God.enterInSceneWay = God.EnterInSceneWays.Teleport;
        ArenaTeleporte.needFeedBackCheckMark = true;
        Current.Save.checkPointScene = arena;
        Current.Room.LoadSceneDirectly(arena);
    }
}
