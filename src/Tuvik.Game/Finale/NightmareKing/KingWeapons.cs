/*
 * Runs one shooting step of the King at a time: he hides, reappears at a given stand, waits, and
 * then fires either a volley or an orb. The routines wait on flags that animation events set
 * through the public End methods, and on the King's hit count, which is zeroed just before the
 * attack starts. Bullets are made by the burst's clip calling back, not by the volley routine, so
 * the two share a counter. Clear removes the orb and bullets but does not stop a running routine.
 */
namespace Tuvik.Game.Finale.NightmareKing;

/// <summary>The King's shooting steps: a volley of aimed bullets, or one homing orb. Hitting him ends either.</summary>
public sealed class KingWeapons : Behaviour
{
    private const string Shooting = "Shotting";
    private const string GunWindUp = "ShootSquence";
    private const string OrbWindUp = "Shoot";

    private static readonly Vector2 AimAboveFeet = new(0, 0.5f);

    public NightmareKingBoss king = null!;
    public Entity spawnBulletPoint = null!;
    public bool shootBehaviourEnabled = true, missileBehaviourEnabled = true;

    /// <summary>Seconds between his appearing and the wind-up of the gun, and of the orb.</summary>
    public float delayToShoot1 = 0.5f, delayToShoot2 = 0.5f;

    public Template shootGunProjectil = null!;

    /// <summary>One burst: its clip calls <see cref="ShootGun"/> and then switches it off.</summary>
    public Entity shootAnimation = null!;

    /// <summary>The bullets of a volley.</summary>
    public int shootCount = 15;

    public float shootVel = 3;

    /// <summary>Seconds between two bursts.</summary>
    public float shootInterval = 0.75f;

    public Template missileProjectil = null!;
    public float missileDuration = 10, missileVel = 3;

    /// <summary>The hits that end a volley, and those that end an orb.</summary>
    public int hitCountShoot = 1, hitCountMissile = 2;

    private readonly List<NightmareBullet> projeteis = [];
    private int countShooted;
    private bool shootSequenceAnimationEnded, shootAnimationEnded;

    public bool IsArmed => shootBehaviourEnabled || missileBehaviourEnabled;

    /// <summary>
    /// Reads as null once the orb is gone, which is how the waiting routine learns that its flight
    /// is over.
    /// </summary>
    public NightmareMissile? missile { get => field.Live(); private set; }

    private bool GunIsSpoilt => king.hitsCount >= hitCountShoot;

    private bool OrbIsSpoilt => king.hitsCount >= hitCountMissile;

    public Routine ShootBehaviour(bool isFirst, Entity stand)
    {
        // With both weapons enabled, isFirst picks the gun and otherwise the orb comes; with only
        // one enabled, that one is used whatever isFirst says.
        var usesGun = shootBehaviourEnabled && (isFirst || !missileBehaviourEnabled);
        yield return Wait.For(king.Hide());
        yield return Wait.For(king.Show(stand.Position));
        yield return Wait.Seconds(usesGun ? delayToShoot1 : delayToShoot2);
        // Reset only after the delay, so hits taken while he appears do not spoil the attack.
        king.hitsCount = 0;
        yield return Wait.For(usesGun ? Volley() : Missile());
    }

    /// <summary>
    /// Fires one bullet at a point just above the hero's feet. Without a hero nothing is fired or
    /// counted.
    /// </summary>
    public void ShootGun()
    {
        if (Current.Hero is not { } hero)
        {
            return;
        }

        var aim = (hero.Position + AimAboveFeet - spawnBulletPoint.Position).Normalized();
        var bullet = shootGunProjectil.Create<NightmareBullet>(spawnBulletPoint.Position);
        // The aim has length one, so shootVel is the bullet's speed. If the muzzle lies exactly on
        // the target the aim is zero, and the King's facing replaces it so that the bullet still
        // moves.
        bullet.SetDirection((aim == default ? king.Forward : aim) * shootVel);
        // Drops bullets that no longer exist, or the list would grow with every shot.
        projeteis.RemoveAll(static spent => !spent.Exists());
        projeteis.Add(bullet);
        countShooted++;
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/SmallOrbAttack");
    }

    public void EndShootSequenceAnimation() => shootSequenceAnimationEnded = true;

    public void EndShootAnimation() => shootAnimationEnded = true;

    public void CallOrbSfx() => Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/BigOrbAttack");

    /// <summary>Removes everything that is in the air.</summary>
    public void Clear()
    {
        missile?.DestroyIt();
        NightmareMissile.StopHum();
        projeteis.ForEach(static bullet => bullet.Live()?.Entity.Destroy());
    }

    protected override void Check(ContentCheck check)
    {
        // Each wind-up must raise its event, or the wait for it would end only through a hit.
        king.Anim.RequireEvent(check, GunWindUp, nameof(EndShootSequenceAnimation));
        king.Anim.RequireEvent(check, OrbWindUp, nameof(EndShootAnimation));
        check.Require(!shootAnimation.IsActiveSelf, this, "its burst must start switched off");
    }

    /// <remarks>A hit stops the volley, but a burst that has begun plays on and fires its bullets.</remarks>
    private Routine Volley()
    {
        countShooted = 0;
        king.Anim.Set(Shooting, true);
        try
        {
            // Cleared before the clip restarts, since a flag left from an earlier volley would end
            // the wait at once.
            shootSequenceAnimationEnded = false;
            king.Anim.Restart(GunWindUp);
            yield return Wait.Until(() => shootSequenceAnimationEnded || GunIsSpoilt);
            // The count is checked only between bursts, so a volley may overshoot: with 15 wanted
            // and 4 to a burst, the fourth burst brings it to 16.
            while (countShooted < shootCount && !GunIsSpoilt)
            {
                shootSequenceAnimationEnded = false;
                shootAnimation.SetActive(true);
                // The burst switching itself off marks its end. A hit ends this wait early, but
                // the interval below still passes before the loop stops.
                yield return Wait.Until(() => !shootAnimation.IsActiveSelf || GunIsSpoilt);
                yield return Wait.Seconds(shootInterval);
            }
        }
        finally
        {
            king.Anim.Set(Shooting, false);
        }
    }

    private Routine Missile()
    {
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/GatheringPower");
        shootAnimationEnded = false;
        king.Anim.Restart(OrbWindUp);
        yield return Wait.Until(() => shootAnimationEnded || OrbIsSpoilt);
        shootAnimationEnded = false;
        if (!OrbIsSpoilt)
        {
            missile = missileProjectil.Create<NightmareMissile>(spawnBulletPoint.Position);
            missile.SetDirection(missileVel, missileDuration);
            yield return Wait.Until(() => missile is null || OrbIsSpoilt);
            // Still there only if hits ended the wait; an orb that ended by itself already reads
            // as null.
            missile?.DestroyIt();
        }

        NightmareMissile.StopHum();
    }
}
