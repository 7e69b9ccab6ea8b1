using Tuvik.Game.Story;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.World.Arenas;

/// <summary>The Nightmare King's one speech in an arena of the evil world. The totem is locked until he has given it.</summary>
public sealed class NightmareArena : Behaviour
{
    private const float HaltSeconds = 0.1f, VanishSeconds = 0.75f, LingerSeconds = 2;

    public Animator anim = null!;
    public ArenaTeleporte totem = null!;
    public Entity dialogPosition = null!, camPosition = null!;

    /// <summary>Seconds from his appearing to his first word.</summary>
    public float animationTime = 1.5f;

    /// <summary>Whether he starts the fight himself, rather than leave that to the player.</summary>
    public bool activateArenaAfterDialog = true;

    /// <summary>His speeches, of which the save record chooses one.</summary>
    public TermPrefix[] keysBase = [];

    private bool played;

    protected override void Start()
    {
        var (save, room) = (Current.Save, Current.Room);
        if (save.evilArenaIndex >= keysBase.Length || save.evilArenaSceneUseds.Contains(room.GetSceneName())
            || room.thisSceneSavedData.clearedArena || Arena.IsReplay)
        {
            Entity.Destroy();
            return;
        }

        totem.coll.Enabled = false;
        totem.exclamation.SetActive(false);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (played)
        {
            return;
        }

        played = true;
        if (LocalizationExtension.GetKeys(keysBase[Current.Save.evilArenaIndex]) is { Length: > 0 } keys)
        {
            Run(Show(keys));
        }
        else
        {
            totem.ActivateArena();
        }
    }

    private Routine Show(string[] keys)
    {
        Cutscene.TakeControl();
        yield return Wait.Seconds(HaltSeconds);
        anim.Restart("TeleportingInvert");
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/TeleportAppear");
        Cutscene.Begin(camPosition.Position);
        yield return Wait.Seconds(animationTime);
        yield return Wait.For(SimpleDialog.Instance!.Play(Speaker.King, keys, dialogPosition.Position));

        Current.Save.evilArenaSceneUseds.Add(Current.Room.GetSceneName());
        anim.Restart("Teleporting");
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/TeleportVanish");
        yield return Wait.Seconds(VanishSeconds);
        Cutscene.End();
        totem.coll.Enabled = true;
        if (activateArenaAfterDialog)
        {
            totem.ActivateArena();
        }

        Entity.DestroyAfter(LingerSeconds);
    }
}
