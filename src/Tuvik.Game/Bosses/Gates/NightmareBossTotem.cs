using Tuvik.Game.Story;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Bosses.Gates;

/// <summary>The King at a gate: he announces each new boss, and gloats now and then when a fight has been lost.</summary>
public sealed class NightmareBossTotem : KingVisit
{
    private const string GloatSuffix = "_death";

    /// <summary>How far to his left the hero stands to listen.</summary>
    private const float ListenerDistance = 2;

    /// <summary>Extra seconds for which a gloat is held, as a player who is retrying presses on at once.</summary>
    private const float GloatHold = 0.5f;

    public BossTotem totem = null!;

    /// <summary>He gloats on every this-many-th retry.</summary>
    public int deathInterval = 3;

    /// <summary>His speeches before the first to the fourth boss.</summary>
    public TermPrefix[] keysBase =
        ["npc_reidospesadelos_firstboss", "npc_reidospesadelos_secondboss", "npc_reidospesadelos_thirdboss", "npc_reidospesadelos_fourthboss"];

    public NightmareBossTotem() => animationTime = 3;

    private static Retries Count => Stage.Current.Shared<Retries>();

    /// <summary>Says whatever is due, and lets the hero through.</summary>
    public void Play() => Run(Show(TakeLines()));

    private string[] TakeLines()
    {
        if (Current.Save.bossKilledIndex >= keysBase.Length)
        {
            return [];
        }

        var speech = keysBase[Current.Save.bossKilledIndex].Name;
        if (Current.Save.lastBossWin)
        {
            return TakeGloat(LocalizationExtension.GetKeys(speech + GloatSuffix));
        }

        Count.currentDeathInterval = 0;
        return LocalizationExtension.GetKeys(speech);
    }

    private string[] TakeGloat(string[] gloats)
    {
        if (Current.Save.currentBossDeathIndex >= gloats.Length || ++Count.currentDeathInterval < deathInterval)
        {
            return [];
        }

        Count.currentDeathInterval = 0;
        return [gloats[Current.Save.currentBossDeathIndex++]];
    }

    private Routine Show(string[] keys)
    {
        if (keys.Length > 0)
        {
            yield return Wait.For(Arrive());
            yield return Wait.For(Speak(keys));
        }

        yield return Wait.For(totem.LoadBossScene());
    }

    private Routine Arrive()
    {
        Cutscene.TakeControl();
        yield return Wait.For(Cutscene.WalkTo(Position.X - ListenerDistance, faceX: Position.X));
        yield return Wait.For(Enter());
    }

    /// <summary>The bars stay up afterwards, until the boss's intro is over.</summary>
    private Routine Speak(string[] keys)
    {
        var box = SimpleDialog.Instance!;
        var showedBars = box.changeCameraCinematic;
        box.changeCameraCinematic = false;
        box.Show(Speaker.King, keys, dialogPosition.Position, extraTime: Current.Save.lastBossWin ? GloatHold : 0);
        yield return Wait.Until(() => !box.IsShowing);
        box.changeCameraCinematic = showedBars;
        Current.Camera.ReturnToFollowTuvik();
        Cutscene.GiveControl();
    }

    /// <summary>Counted across rooms, and never saved.</summary>
    private sealed class Retries
    {
        public int currentDeathInterval;
    }
}
