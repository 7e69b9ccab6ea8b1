using Tuvik.Game.Bosses;
using Tuvik.Game.Story;

namespace Tuvik.Game.Finale.EvilWorld;

/// <summary>The King's welcome to the evil world, which plays as its room opens, once in a save.</summary>
public sealed class NightmareArrive : KingVisit
{
    public SpriteRenderer rend = null!;
    public TermPrefix keysBase;

    public NightmareArrive() => animationTime = 3;

    /// <summary>Whether the scene has begun.</summary>
    public bool played { get; private set; }

    /// <summary>Begins the scene, the first time only. With no lines he stays hidden.</summary>
    public void Play()
    {
        if (played)
        {
            return;
        }

        played = true;
        if (LocalizationExtension.GetKeys(keysBase) is { Length: > 0 } keys)
        {
            Run(Show(keys));
        }
        else
        {
            Log.Info($"the King's welcome has no lines under '{keysBase.Name}'");
        }
    }

    protected override void Wake() => rend.Enabled = false;

    protected override void Start()
    {
        if (Current.Save.nightmareKingArriveSceneTalked)
        {
            Entity.Destroy();
        }
        else
        {
            Play();
        }
    }

    protected override void Appear()
    {
        base.Appear();
        rend.Enabled = true;
    }

    private Routine Show(string[] keys)
    {
        // Placing the hero gives him his control, so it is taken only afterwards.
        yield return Wait.EndOfFrame;
        if (BossScene.HeroIsGone)
        {
            yield break;
        }

        yield return Wait.For(Enter());
        yield return Wait.For(Say(keys));
        Current.Save.nightmareKingArriveSceneTalked = true;
        yield return Wait.For(Leave());
    }
}
