using Tuvik.Game.Enemies;
using Tuvik.Game.Framework.Audio;
using Tuvik.Game.Story;

namespace Tuvik.Game.Bosses.Cat;

/// <summary>
/// The temple's cat, a great face that stays in its place. She is hit on the gem of her pendant, which sweeps a laser, fires
/// bursts, and shields itself after a run of hits.
/// </summary>
public sealed class BossTEMP : Boss
{
    private const string Waking = "Intro", Glaring = "EndIntro", Fighting = "BossFace", Wincing = "Wince";
    private const string Charging = "GemAttack", Burning = "Die";

    private const float WalkInDistance = 4;

    /// <summary>Seconds within which another visit has the short intro.</summary>
    private const float RetryTime = 150;

    private const float PauseAfterRat = 0.25f;
    private const float IntroShake = 0.3f;

    private int hitsCount;
    private RunningRoutine? hitAttack;
    private double lastHit;

    public Vector2 introCamera;
    public Animator faceAnimator = null!, gemAnimator = null!, ratAnimator = null!;
    public BossTempPaw paw1 = null!, paw2 = null!;

    /// <summary>Seconds that the beam stays on the rat. The shot at the hero lasts a third of them.</summary>
    public float introLaserDuration = 1;

    /// <summary>Seconds before the first attack, and between two.</summary>
    public float delayToStart = 3, intervalStateTime = 3;

    public CatBeam beam = null!;

    /// <summary>Degrees: where a sweep begins, and how far it turns to the hero's side.</summary>
    public int initialLaserAngle, anglesToRotate = 90;

    /// <summary>Seconds before the beam starts to turn.</summary>
    public float laserStoppedTime = 1;

    /// <summary>Degrees a second.</summary>
    public float laserVel = 2;

    public Template bulletPrefab = null!;
    public Entity bulletSpawnPoint = null!;
    public int bulletCount = 4;
    public float bulletVel = 10;

    /// <summary>Seconds between two bullets.</summary>
    public float fireRate = 0.25f;

    public BossGemEnergized energizedGem = null!;

    /// <summary>So many hits raise the force field, if no more than <see cref="hitIntervalMax"/> seconds part them.</summary>
    public int hitsToAttack = 1;

    public float hitIntervalMax = 1;

    /// <summary>Seconds that the force field lasts.</summary>
    public float timeEnergized = 3;

    [ClipMark(Waking)]
    public void KillRat() => Mark();

    [ClipMark(Glaring)]
    public void IntroAttackPlayer() => Mark();

    [ClipMark(Charging)]
    public void PreAttackComplete() => Mark();

    public override void TuvikHit(int damage, bool stompState)
    {
        var lifeBefore = life;
        base.TuvikHit(damage, stompState);
        if (alive && life < lifeBefore)
        {
            CountHit();
        }
    }

    public override void Damage(int d)
    {
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/ElectroCatBoss/CatHit");
        faceAnimator.Restart(Wincing);
        base.Damage(d);
    }

    protected override void OnDestroy() => AudioManager.Instance?.LaserBeanOn(false);

    protected override Routine BossIntro()
    {
        Cutscene.Begin(introCamera);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/ElectroCatBoss/CutsceneAmbience");
        var isShort = BossScene.NoteIntro(RetryTime);
        if (isShort)
        {
            ratAnimator.Play(Burning, at: 1);
        }
        else
        {
            faceAnimator.Restart(Waking);
        }

        yield return Wait.For(BossScene.WalkIn(Position.X, WalkInDistance));
        if (!isShort)
        {
            yield return UntilMark(nameof(KillRat));
            yield return Wait.For(IntroAttackLase(isRat: true));
            yield return Wait.Seconds(PauseAfterRat);
        }

        faceAnimator.Restart(Glaring);
        yield return UntilMark(nameof(IntroAttackPlayer));
        yield return Wait.For(IntroAttackLase(isRat: false));
        faceAnimator.Play(Fighting);
        EndCinematic();
        Run(BossBehaiviour());
    }

    protected override void PlaceDeathObject(Entity death)
    {
        // The wreck is already in her place, as she never moves.
    }

    protected override void HandOff()
    {
        paw1.Entity.SetActive(false);
        paw2.Entity.SetActive(false);
        base.HandOff();
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        faceAnimator.RequireStates(check, Fighting, Wincing);
        ratAnimator.RequireStates(check, Burning);
        check.Require(laserVel > 0 && anglesToRotate > 0, this, "needs a speed and an angle for her sweep");
    }

    /// <summary>The beam of the intro: it burns the rat, or it fires one short shot at the hero, which starts the music.</summary>
    private Routine IntroAttackLase(bool isRat)
    {
        yield return ChargeGem();
        FireIntroBeam(isRat ? ratAnimator.Position : HeroPosition ?? ratAnimator.Position);
        if (isRat)
        {
            Current.Hud.Flash(2);
            ratAnimator.Play(Burning);
            Current.Audio.PlayGenericFx("event:/SFX/Bosses/ElectroCatBoss/CutsceneMouseBurn");
            yield return Wait.Seconds(introLaserDuration);
        }
        else
        {
            TuvikJump();
            yield return Wait.Seconds(introLaserDuration / 3);
            Current.Audio.PlayerMusic("BOSS");
        }

        beam.TurnOff();
    }

    private void FireIntroBeam(Vector2 target)
    {
        beam.FireAt(target);
        Current.Shake.ShakeForce(IntroShake);
    }

    private Wait ChargeGem()
    {
        gemAnimator.Restart(Charging);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/ElectroCatBoss/PendantBlink");
        return UntilMark(nameof(PreAttackComplete));
    }

    private Routine BossBehaiviour()
    {
        paw1.Initialize();
        paw2.Initialize();
        yield return Wait.Seconds(delayToStart);
        while (alive)
        {
            yield return Wait.For(LaserBehaviour());
            yield return Wait.Seconds(intervalStateTime);
            yield return Wait.For(Shooting());
            yield return Wait.Seconds(intervalStateTime);
            yield return Wait.For(Shooting());
            yield return Wait.Seconds(intervalStateTime);
        }
    }

    private Routine LaserBehaviour()
    {
        yield return ChargeGem();
        if (HeroPosition is not { } hero)
        {
            yield break;
        }

        var endAngle = initialLaserAngle + (hero.X > Position.X ? anglesToRotate : -anglesToRotate);
        beam.Fire(initialLaserAngle);
        yield return Wait.Seconds(laserStoppedTime);
        for (var t = 0f; t < 1;)
        {
            t += Clock.StepLength * laserVel / anglesToRotate;
            beam.SetLightSize(Calc.Lerp(initialLaserAngle, endAngle, t));
            yield return Wait.PhysicsStep;
        }

        beam.TurnOff();
    }

    private Routine Shooting()
    {
        yield return ChargeGem();
        for (var count = 0; count < bulletCount && HeroPosition is { } hero; count++)
        {
            ShootBullet((hero - Position).Normalized());
            yield return Wait.Seconds(fireRate);
        }
    }

    private void ShootBullet(Vector2 direction)
    {
        bulletPrefab.Create<EnemySpike>(bulletSpawnPoint.Position, angle: direction.Angle()).Launch(direction * bulletVel);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/ElectroCatBoss/LaserBurst");
    }

    private void CountHit()
    {
        hitsCount = Clock.Now > lastHit + hitIntervalMax ? 1 : hitsCount + 1;
        lastHit = Clock.Now;
        if (hitsCount >= hitsToAttack && life > 0)
        {
            // A field that is up starts over, so that no earlier one lowers it early.
            hitAttack?.Stop();
            hitAttack = Run(HitAttackBehaviour());
            hitsCount = 0;
        }
    }

    private Routine HitAttackBehaviour()
    {
        invulnerable = true;
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/ElectroCatBoss/ForceField");
        energizedGem.Raise();
        yield return Wait.Seconds(timeEnergized);
        energizedGem.Fade();
        invulnerable = false;
    }
}
