using Tuvik.Game.Enemies;
using Tuvik.Game.Story;

namespace Tuvik.Game.Bosses;

/// <summary>
/// An enemy with an intro, a life bar and a safe window after each hit, who hands over to a death object instead of dying.
/// </summary>
public abstract class Boss : BaseEnemy
{
    /// <summary>Seconds after a hit, harmless or not, in which a harmless one makes no sound.</summary>
    private const float HitSoundInterval = 0.25f;

    private const float ImpactShake = 1.3f;

    /// <summary>The life bar's display: on from the end of the intro to the hand-off.</summary>
    public Entity lifeCanvas = null!;

    public Picture lifeBar = null!;

    /// <summary>The death object, which waits switched off. A miniboss has none.</summary>
    public Entity? bossDying;

    /// <summary>Safe seconds after being landed on or struck.</summary>
    public float hitWindow = 1;

    /// <summary>Safe seconds after any damage, that of a blast included.</summary>
    public float damageWindow = 0.6f;

    /// <summary>How much weaker each flash of a hit is than the one before.</summary>
    public float flashStep = 0.15f;

    private double hitSoundDelay;
    private RunningRoutine? intro;

    /// <summary>The hit points with which he woke.</summary>
    public float initalLife { get; private set; }

    /// <summary>The share of his hit points that is left.</summary>
    public float LifeShare => life / initalLife;

    /// <summary>The end of the safe window.</summary>
    protected double hitTimer { get; set; }

    /// <summary>Whether a damaging hit sounds like one on the bull's plating.</summary>
    protected virtual bool IsPlated => false;

    public override bool WaitingDelayHit() => hitTimer > Clock.Now;

    public override void TuvikHit(int damage, bool stompState)
    {
        var hurts = alive && !invulnerable && !WaitingDelayHit();
        Current.Hero?.EnemyJump(Position, size, life, hurts, hurts && IsPlated);
        if (!hurts)
        {
            SoundHarmlessHit();
            return;
        }

        Damage(damage);
        hitTimer = Math.Max(hitTimer, Clock.Now + hitWindow);
        hitSoundDelay = Clock.Now + HitSoundInterval;
    }

    public override void Damage(int d)
    {
        hitTimer = Clock.Now + damageWindow;
        life -= d;
        Current.Manager?.EnemyComboTrailFx(Position);
        lifeBar.fill = Calc.Clamp01(LifeShare);
        Blink();
        if (life <= 0 && alive)
        {
            alive = false;
            StopRoutines();
            lifeCanvas.SetActive(false);
            HandOff();
        }
    }

    public override void Blink()
    {
        if (_canBlink && (_renderer ??= Entity.GetInChildren<SpriteRenderer>()) is { } figure)
        {
            Run(BossBlink(figure));
        }
    }

    /// <summary>Turns round, and leaves the velocity alone.</summary>
    public override void Flip()
    {
        Entity.Mirror();
        dir = -dir;
    }

    /// <summary>Throws the hero back to the left, out of the boss's way.</summary>
    public void TuvikJump() => Run(BossScene.PushHeroBack());

    protected static void ShakeGround() => Current.Shake.ShakeForce(ImpactShake);

    protected override void Appear()
    {
        initalLife = life;
        lifeBar.fill = 1;

        // A miniboss's room counts him itself, and only while he is unbeaten.
        if (bossDying is not null)
        {
            CountTowardCombo();
        }
    }

    protected override void Start()
    {
        Current.Hud.EnterInAPlayableScene();
        Current.Audio.StopMusic();
        RunIntro();
    }

    protected override void LateUpdate()
    {
        if (intro is { IsDone: false } && BossScene.HeroIsGone)
        {
            intro.Stop();
        }
    }

    /// <summary>Plays <see cref="BossIntro"/> once the hero is placed, and drops it if he dies.</summary>
    protected void RunIntro() => intro = Run(IntroAfterFirstFrame());

    /// <summary>The show before the fight, made of the steps of <see cref="BossScene"/>.</summary>
    protected virtual Routine BossIntro()
    {
        yield break;
    }

    /// <summary>Shows the life bar, and gives back the control, the HUD and the camera.</summary>
    protected void EndCinematic()
    {
        lifeCanvas.SetActive(true);
        Cutscene.End();
    }

    /// <summary>Runs once, at the last hit: the death object takes his place.</summary>
    protected virtual void HandOff()
    {
        PlaceDeathObject(bossDying!);
        bossDying!.SetActive(true);
        Entity.Destroy();
    }

    /// <summary>By default it stands where he stood, and faces his way.</summary>
    protected virtual void PlaceDeathObject(Entity death) => (death.Position, death.LocalScale) = (Position, Entity.LocalScale);

    protected virtual void SoundHarmlessHit()
    {
        if (hitSoundDelay < Clock.Now)
        {
            Current.Audio.PlayGenericFx("event:/SFX/Bosses/NoDamageHit");
            hitSoundDelay = Clock.Now + HitSoundInterval;
        }
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(life > 0, this, "needs hit points");
        check.Require(bossDying is not { IsActiveSelf: true }, this, "its death object must start switched off");
    }

    private Routine IntroAfterFirstFrame()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.For(BossIntro());
    }

    private Routine BossBlink(SpriteRenderer figure)
    {
        figure.flashColor = _color;
        try
        {
            for (var i = 0; i < _amount; i++)
            {
                figure.flashAmount = Calc.Clamp01(1 - i * flashStep);
                yield return Wait.Seconds(_duration);
                figure.flashAmount = 0;
                yield return Wait.Seconds(_interval);
            }
        }
        finally
        {
            figure.flashAmount = 0;
        }
    }
}
