using Tuvik.Game.Bosses;
using Tuvik.Game.Story;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Finale.EvilWorld;

/// <summary>The King's welcome to the evil world, which plays as its room opens, once in a save.</summary>
public sealed class NightmareArrive : Behaviour
{
    private const string Appear = "TeleportingInvert";
    private const string Vanish = "Teleporting";
    private const float EntranceDelay = 0.1f;
    private const float VanishTime = 0.75f;
    private const float LingerTime = 2;

    public Entity dialogPosition = null!;
    public Entity camPosition = null!;

    /// <summary>Seconds between his appearing and his first word.</summary>
    public float animationTime = 3;

    public Animator anim = null!;
    public SpriteRenderer rend = null!;
    public TermPrefix keysBase;

    protected override void Wake() => rend.Enabled = false;

    protected override void Start()
    {
        if (Current.Save.nightmareKingArriveSceneTalked)
        {
            Entity.Destroy();
        }
        else if (LocalizationExtension.GetKeys(keysBase) is { Length: > 0 } keys)
        {
            Run(Show(keys));
        }
    }

    protected override void Check(ContentCheck check) => anim.RequireStates(check, Appear, Vanish);

    private Routine Show(string[] keys)
    {
        // Placing the hero gives him his control, so it is taken only afterwards.
        yield return Wait.EndOfFrame;
        if (BossScene.HeroIsGone)
        {
            yield break;
        }

        Cutscene.TakeControl();
        yield return Wait.Seconds(EntranceDelay);
        MakeEntrance();
        yield return Wait.Seconds(animationTime);
        yield return Wait.For(SimpleDialog.Instance!.Play(Speaker.King, keys, dialogPosition.Position));

        Current.Save.nightmareKingArriveSceneTalked = true;
        anim.Restart(Vanish);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/TeleportVanish");
        yield return Wait.Seconds(VanishTime);
        Cutscene.End();
        Entity.DestroyAfter(LingerTime);
    }

    private void MakeEntrance()
    {
        anim.Restart(Appear);
        rend.Enabled = true;
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/TeleportAppear");
        Cutscene.ShowBars();
        Cutscene.Frame(camPosition.Position);
    }
}
