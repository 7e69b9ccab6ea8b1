using Tuvik.Game.Story;

namespace Tuvik.Game.World.Arenas;

/// <summary>The Nightmare King's one speech in an arena of the evil world. The totem is locked until he has given it.</summary>
public sealed class NightmareArena : KingVisit
{
    public ArenaTeleporte totem = null!;

    /// <summary>His speeches, of which the save record chooses one.</summary>
    public TermPrefix[] keysBase = [];

    /// <summary>The fight begins as he leaves; otherwise the totem is unlocked and the hero starts it there.</summary>
    public bool activateArenaAfterDialog = true;

    private bool played;

    protected override void Start()
    {
        var (save, room) = (Current.Save, Current.Room);
        if (save.evilArenaIndex >= keysBase.Length || save.evilArenaSceneUseds.Contains(room.GetSceneName())
            || room._thisSceneSavedData.clearedArena || Current.God.IsReplay)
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
        yield return Wait.For(Enter());
        yield return Wait.For(Say(keys));
        Current.Save.evilArenaSceneUseds.Add(Current.Room.GetSceneName());
        yield return Wait.For(Leave());
        totem.coll.Enabled = true;
        if (activateArenaAfterDialog)
        {
            totem.ActivateArena();
        }
    }
}
