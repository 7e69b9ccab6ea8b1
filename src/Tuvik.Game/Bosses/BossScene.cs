using Tuvik.Game.Story;

namespace Tuvik.Game.Bosses;

/// <summary>The steps that the scenes before and after a fight share, beside those of <see cref="Cutscene"/>.</summary>
public static class BossScene
{
    /// <summary>Real seconds between two explosions.</summary>
    private const float ExplosionInterval = 0.35f;

    /// <summary>An explosion lasts a second, so a smaller pool would cut it short.</summary>
    private const int LeastExplosions = 3;

    /// <summary>Whether the hero is dead or missing. A scene that needs him then ends where it is.</summary>
    public static bool HeroIsGone => Current.Hero is null || Current.Manager!.TuvikIsDead;

    /// <summary>Whether an intro was shown so recently that the short one will do.</summary>
    public static bool IsRetry => Current.God.bossTimer > Clock.Now;

    /// <summary>Notes an intro, so that those of the next seconds are short, and says whether this one is.</summary>
    public static bool NoteIntro(float seconds = 120)
    {
        var isRetry = IsRetry;
        Current.God.bossTimer = Clock.Now + seconds;
        return isRetry;
    }

    /// <summary>Walks the hero until he is within a distance of an x, letting his body be moved first unless told not to.</summary>
    public static Routine WalkIn(float x, float distance, bool applyVelocity = true)
    {
        if (applyVelocity)
        {
            Current.Hero?.canApplyVelocity = true;
        }

        return Cutscene.WalkTo(x, distance);
    }

    /// <summary>The hero's startled dash to the left, to its end.</summary>
    public static Routine PushHeroBack(float delay = 0)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        if (!HeroIsGone)
        {
            yield return Wait.For(Current.Hero!.Dash(-1));
        }
    }

    /// <summary>Flashes, and ends when the screen is white.</summary>
    public static Routine Flash()
    {
        Cutscene.Flash();
        yield return Wait.Seconds(Cutscene.FlashPeak);
    }

    public static void StartRumble() => Current.Audio.PlayGenericFx("event:/SFX/Bosses/BossDeath");

    public static void EndRumble() => Current.Audio.PlayGenericFx("event:/SFX/Bosses/BossDeathOff");

    /// <summary>Sets off the next explosion of a chain, and gives the wait for the one after it.</summary>
    public static Wait Explode(RingPool<Entity> explosions, Vector2 point)
    {
        explosions.Next(point).SetActive(true);
        return Wait.RealSeconds(ExplosionInterval);
    }

    public static void CheckExplosions(ContentCheck check, Behaviour owner, RingPool<Entity> explosions) =>
        check.Require(explosions.count >= LeastExplosions, owner, $"needs a pool of {LeastExplosions} explosions or more");

    /// <summary>Ends a fight that was bought at the hub's store.</summary>
    public static Routine ReturnToHub()
    {
        Cutscene.StopHero();
        yield return Wait.NextFrame;
        Current.Room.LoadSceneDirectly(RoomNames.Hub);
    }
}
