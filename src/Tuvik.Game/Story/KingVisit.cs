using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story;

/// <summary>A scene in which the Nightmare King teleports in to speak to the hero.</summary>
public abstract class KingVisit : Behaviour
{
    /// <summary>The state in which a figure of his teleports away.</summary>
    public const string Vanishing = "Teleporting";

    private const string Appearing = "TeleportingInvert";

    /// <summary>Seconds from the hero's halt to his appearing.</summary>
    private const float EntranceDelay = 0.1f;

    /// <summary>Seconds from the start of his vanishing to the end of the scene, and from there to his figure's removal.</summary>
    private const float VanishTime = 0.75f, LingerTime = 2;

    public Animator anim = null!;
    public Entity dialogPosition = null!, camPosition = null!;

    /// <summary>Seconds between his appearing and his first word.</summary>
    public float animationTime = 1.5f;

    /// <summary>Teleports any figure of his away.</summary>
    public static void Vanish(Animator figure)
    {
        figure.Restart(Vanishing);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/TeleportVanish");
    }

    protected virtual void Appear()
    {
        anim.Restart(Appearing);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/TeleportAppear");
    }

    /// <summary>Halts the hero and brings the King in. It ends when he is ready to speak.</summary>
    protected Routine Enter()
    {
        Cutscene.TakeControl();
        yield return Wait.Seconds(EntranceDelay);
        Appear();
        Cutscene.BeginTalk(camPosition.Position);
        yield return Wait.Seconds(animationTime);
    }

    protected Routine Say(string[] keys) => SimpleDialog.Instance!.Play(Speaker.King, keys, dialogPosition.Position);

    /// <summary>Takes him away for good, and gives the game back to the player.</summary>
    protected Routine Leave()
    {
        Vanish(anim);
        yield return Wait.Seconds(VanishTime);
        Cutscene.End();
        Entity.DestroyAfter(LingerTime);
    }

    protected override void Check(ContentCheck check) => anim.RequireStates(check, Appearing, Vanishing);
}
