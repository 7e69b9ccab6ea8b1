using Tuvik.Game.Enemies;
using Tuvik.Game.Framework.Audio;

namespace Tuvik.Game.Hero.Forms;

/// <summary>The fire form, which flies straight ahead as a fire ball.</summary>
public sealed class FireTuvikController : ChargingTuvik
{
    private const float BlockedSpeed = 2f;
    private const float FireproofAfterDash = 1f;

    /// <summary>The fire ball's velocity when facing right.</summary>
    public Vector2 fireJumpForce;

    public float fireDashMinimunDuration;
    public float fireDashDuration;
    public float pauseBeforeFireDash;
    public Entity fireDashObjectTrigger = null!;

    /// <summary>The ring that an upgrade adds to the start of each dash.</summary>
    public Entity fireTuvikDashRoundFire = null!;

    /// <summary>What an upgrade leaves where a stomp strikes.</summary>
    public Template stompExplosion = null!;

    private double fireproofUntil;
    private bool forceEndSecondAbility;

    public bool isUsingFireBall => IsCharging;

    /// <summary>Whether fire does no harm: during a dash, and for a second after it.</summary>
    public bool previneFireDamageAfterDash => IsCharging || Clock.Now < fireproofUntil;

    protected override float Pause => pauseBeforeFireDash;

    protected override float LeastDuration => fireDashMinimunDuration;

    protected override float LongestDuration => fireDashDuration;

    protected override Entity Hitbox => fireDashObjectTrigger;

    protected override string EndState => "JumpFalling";

    protected override bool EndsWhenHurt => true;

    private Vector2 FlightVelocity => fireJumpForce with { X = fireJumpForce.X * (lookingDirection + velAditive) };

    public override void Flip()
    {
        if (!isUsingFireBall)
        {
            base.Flip();
        }
    }

    public override void JailOpenned() => forceEndSecondAbility = true;

    protected override bool IsProofAgainst(BaseEnemy spike, bool charging) =>
        (spike.damageElement == DamageElement.Fire && previneFireDamageAfterDash)
        || (charging && spike is { projectile: true, _damageType: BaseEnemy.DamageType.Spike }
            && Owns(GameSaveData.UpgradeTye.DashInvulnerable_TFire));

    protected override void OnChargeBegun()
    {
        forceEndSecondAbility = false;
        fireTuvikDashRoundFire.SetActive(false);
        fireTuvikDashRoundFire.SetActive(Owns(GameSaveData.UpgradeTye.DashFireRound_TFire));
        Current.Audio.FireDashStart();
    }

    protected override void Launch()
    {
        _rigidbody.Velocity = FlightVelocity;
        anim.Restart("FireBall");
    }

    protected override bool Drive()
    {
        var blocked = MathF.Abs(_rigidbody.VelocityX) < BlockedSpeed;
        _rigidbody.Velocity = FlightVelocity;
        return !blocked && !forceEndSecondAbility;
    }

    // A blow that a stomp or goo kept from stopping the fire ball throws the hero back the way he came.
    protected override void Halt(bool hurt, int direction)
    {
        if (!stomped && !terrain.grudWall)
        {
            base.Halt(hurt, direction);
        }
        else if (hurt)
        {
            Recoil(Position.X + direction);
        }
        else
        {
            _rigidbody.VelocityX = 0;
        }
    }

    protected override void OnChargeOver()
    {
        fireproofUntil = Clock.Now + FireproofAfterDash;
        AudioManager.Instance?.FireDashStop();
    }

    protected override void OnEndGroundStomp()
    {
        base.OnEndGroundStomp();
        Explode();
    }

    protected override void OnEndAirStomp()
    {
        base.OnEndAirStomp();
        Explode();
    }

    private void Explode()
    {
        if (Owns(GameSaveData.UpgradeTye.StompExplosion_TFire))
        {
            stompExplosion.Create(Position);
        }
    }
}
