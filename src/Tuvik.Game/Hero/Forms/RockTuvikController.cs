using Tuvik.Game.Enemies;
using Tuvik.Game.Framework.Audio;
using Tuvik.Game.UI.Hud;

namespace Tuvik.Game.Hero.Forms;

/// <summary>The rock form, which rises in a steerable uppercut and can wear a shield of stone.</summary>
public sealed class RockTuvikController : ChargingTuvik
{
    private const float BlockedSpeed = 1f;

    /// <summary>An antigravity area only slows the uppercut if it also limits the fall to less than this.</summary>
    private const float FloatyFallSpeed = 12f;

    /// <summary>The speed of the rise.</summary>
    public float upercutForce;

    public float uppercutUpgradeIncrement = 5f;
    public float minimunUprcutDuratiion;
    public float upercutDuration;
    public float pauseBeforeUpercut;

    /// <summary>The share of its speed that the rise keeps easing toward in an antigravity area.</summary>
    public float uppercutAntigravityVelMultplier = 0.5f;

    public Entity upercutObjectTrigger = null!;

    /// <summary>The share of its speed that the rise eases toward, fixed as it sets off: less than 1 in an antigravity area.</summary>
    private float riseFactor = 1;

    /// <summary>Whether an uppercut runs, its pause included.</summary>
    public bool isUsingUpercut => IsCharging;

    protected override float Pause => pauseBeforeUpercut;

    protected override float LeastDuration => minimunUprcutDuratiion;

    protected override float LongestDuration => upercutDuration;

    protected override Entity Hitbox => upercutObjectTrigger;

    protected override string EndState => "Floating";

    protected override bool RunsOnAfterSwitch => IsCharging;

    protected override bool Strikes => IsCharging;

    private static bool IsUpgraded => Owns(GameSaveData.UpgradeTye.Uppercut_TRock);

    private static bool OwnsShield => Owns(GameSaveData.UpgradeTye.Shield_TRock);

    public override void OnLifeRecovery(bool recoveredLife)
    {
        if (!recoveredLife && OwnsShield)
        {
            // A broken shield's object may still be on, showing its last pieces.
            if (Manager.RockshieldBroked)
            {
                Manager.rockShield.SetActive(false);
            }

            Manager.RockshieldBroked = false;
            ShowShield(true);
        }
    }

    /// <summary>Spends the shield on a blow, if it is whole.</summary>
    internal bool TryBreakShield()
    {
        var manager = Manager;
        if (!OwnsShield || manager.RockshieldBroked)
        {
            return false;
        }

        manager.RockshieldBroked = true;
        manager.rockShield.Get<Animator>()?.Play("RockShieldExiting");
        CanvasManager._canvasManager?.SetRockHeart(false);
        manager._floatingLife.OnLayerChanged();
        return true;
    }

    protected override void OnEnable() => ShowShield(OwnsShield && Current.Manager is { RockshieldBroked: false });

    protected override void OnDisable()
    {
        base.OnDisable();
        ShowShield(false);
    }

    protected override bool IsProofAgainst(BaseEnemy spike, bool charging) => charging && IsUpgraded;

    protected override void OnChargeBegun()
    {
    }

    protected override void Launch()
    {
        var floaty = initialGravityScale != _tuvikVariables.initialGravityScale && maxFallSpeed < FloatyFallSpeed;
        riseFactor = floaty ? uppercutAntigravityVelMultplier : 1;
        var force = upercutForce + (IsUpgraded ? uppercutUpgradeIncrement : 0);
        _rigidbody.Velocity = new Vector2(0, force * _tuvikVariables.initialGravityScale / initialGravityScale);
        Show(IsUpgraded ? "Upgraded_Upercut" : "Upercut");
        Current.Audio.RockTuvikFx(0);
        Current.Audio.PlayGenericFx("event:/SFX/Tuvik/TuvikRock/RockUppercut");
    }

    protected override bool Drive()
    {
        Move();
        Steer();
        var rise = _rigidbody.VelocityY;
        _rigidbody.VelocityY = Calc.Lerp(rise, rise * riseFactor, _tuvikVariables.acel * Clock.StepLength);
        return MathF.Abs(rise) >= BlockedSpeed;
    }

    // The rise stops dead in the air; a stomp that ended it keeps all of its speed.
    protected override void Halt(bool hurt, int direction)
    {
        if (!stomped)
        {
            _rigidbody.Velocity = default;
        }
    }

    protected override void OnChargeOver() => AudioManager.Instance?.RockTuvikFx(1);

    private static void ShowShield(bool on)
    {
        Current.Manager?.rockShield.SetActive(on);
        CanvasManager._canvasManager?.SetRockHeart(on);
    }
}
