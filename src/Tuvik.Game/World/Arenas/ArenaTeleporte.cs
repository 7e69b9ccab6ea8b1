using Tuvik.Game.Enemies;
using Tuvik.Game.Framework.Audio;
using Tuvik.Game.Story;
using Tuvik.Game.Story.Dialogs;
using Tuvik.Game.Story.Stores;
using Tuvik.Game.UI.Teleport;

namespace Tuvik.Game.World.Arenas;

/// <summary>The totem that starts an arena's fight and, once that is won, opens the teleport screen.</summary>
public sealed class ArenaTeleporte : NPCStore
{
    private const float CameraSize = 3.5f;
    private static readonly Vector2 CameraOffset = new(0.75f, 0);

    /// <summary>The traders whose waiting in the hub makes a totem point the way home.</summary>
    private static readonly string[] Arrivals = ["Filomena", "Adamastor", "Alfredo"];

    public Animator _anim = null!;
    public Collider coll = null!;
    public Entity exclamation = null!;

    /// <summary>Whether it works as a way to travel.</summary>
    public bool isClear;

    /// <summary>Whether it is the hub's.</summary>
    public bool oPouso;

    /// <summary>What the hub's totem says while it has nowhere to send the hero.</summary>
    public Term keyEmpty = "emptyTotem";

    public Entity lockedDialogPosition = null!;

    /// <summary>Whether the thud that ends the clearing's drag is still owed.</summary>
    private bool audioOn;

    public event Action? OnOpennedCanvas;

    /// <summary>Set by a teleport, for the totem where it arrives to show the checkpoint mark.</summary>
    public static bool needFeedBackCheckMark
    {
        get => Stage.Current.Shared<Arrival>().isPending;
        set => Stage.Current.Shared<Arrival>().isPending = value;
    }

    private static Arena? _arena => Current.Room as Arena;

    private bool IsEmpty => oPouso && !keyEmpty.IsEmpty && !HasOtherTeleport();

    public static bool HasOtherTeleport() =>
        Current.Save.unlockedTeleport.Any(entry => entry is { Key: not RoomNames.Hub, Value: true });

    public void ActivateArena()
    {
        _arena?.StartWaves();
        _anim.Play("Fighting");
        coll.Enabled = false;
    }

    /// <summary>The arena was cleared on an earlier visit.</summary>
    public void ClearedArena() => Unlock("ClearedTeleport");

    /// <summary>The arena has just been cleared.</summary>
    public void ClearArena()
    {
        Current.Audio.PlayGenericFx("event:/SFX/Arena/TotemClearDrag");
        audioOn = true;
        Unlock("ClearTeleport");
    }

    [ClipMark("ClearTeleport")]
    public void ShakeFx()
    {
        _arena?.DeleteEvilBlocks();
        Current.Shake.Shake();
        Thud();
    }

    public override void OpenStore()
    {
        npcCanvasRef = OpenScreen(CameraSize, Position + CameraOffset);
        OnOpennedCanvas?.Invoke();
        Current.Save.teleportPousoAlerted |= oPouso && HasOtherTeleport();
    }

    protected override void Wake()
    {
        if (isClear)
        {
            ClearedArena();
        }
    }

    protected override void Start()
    {
        if (needFeedBackCheckMark)
        {
            needFeedBackCheckMark = false;
            Current.Hud.MarkedCheckpoint();
        }
    }

    protected override void Update()
    {
        if (!isNearTuvik || canvasActive || !InteractPressed || Current.God.IsReplay)
        {
            return;
        }

        if (isClear)
        {
            OpenStore();
        }
        else
        {
            ActivateArena();
        }
    }

    /// <summary>Lets go of the hero's steering where he is, and leaves whatever move he is making to run its course.</summary>
    protected override Routine AdjustTuvikPosition()
    {
        Cutscene.Steer(0);
        yield return Wait.NextFrame;
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (IsEmpty)
        {
            MiniDialog.Instance?.SimpleShow(keyEmpty.Name, lockedDialogPosition.Position);
            return;
        }

        base.OnOverlapBegin(other);
        exclamation.SetActive(false);
    }

    protected override void OnOverlapEnd(Collider other)
    {
        if (IsEmpty)
        {
            MiniDialog.Instance?.Close();
            return;
        }

        base.OnOverlapEnd(other);
        CheckExclamation();
    }

    protected override void OnDestroy()
    {
        if (audioOn)
        {
            Thud();
        }
    }

    protected override void Check(ContentCheck check)
    {
        ClipMarkAttribute.CheckAll(this, check);
        _anim.RequireStates(check, "Fighting", "ClearedTeleport");
    }

    private void Unlock(string state)
    {
        _anim.Play(state);
        isClear = coll.Enabled = true;
        CheckExclamation();
    }

    private void Thud()
    {
        audioOn = false;
        AudioManager.Instance?.PlayGenericFx("event:/SFX/Arena/TotemClearThud");
    }

    private void CheckExclamation()
    {
        var save = Current.Save;
        var hasNews = oPouso
            ? HasOtherTeleport() && !save.teleportPousoAlerted
            : isClear && !Current.God.IsReplay && Arrivals.Any(save.stuffPouso.Contains);
        if (hasNews)
        {
            exclamation.SetActive(true);
        }
    }

    private sealed class Arrival
    {
        public bool isPending;
    }
}
