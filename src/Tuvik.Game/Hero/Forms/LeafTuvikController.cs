using Tuvik.Game.Framework.Audio;

namespace Tuvik.Game.Hero.Forms;

/// <summary>The leaf form, which glides while it falls with dash held, and rides updrafts.</summary>
public sealed class LeafTuvikController : BaseTuvik
{
    /// <summary>The gravity scale of a glide, which antigravity leaves alone.</summary>
    public const float GlideGravity = 0.5f;
    private const float GlideEasing = 10f;
    private const float WindEasing = 5f;

    /// <summary>The vertical speed that a glide eases toward; negative.</summary>
    public float glideVel;

    /// <summary>The vertical speed that a glide eases toward in an updraft.</summary>
    public float windSpeed;

    /// <summary>The factor that an upgrade puts on the combo's drain during a glide.</summary>
    public float comboSlowUpdateValue = 0.25f;

    private bool usedUpBeforeFall_TLeaf;

    protected override bool MayCling => base.MayCling && !isGliding;

    private bool WantsToGlide => pressingDashButton && !grounded && _tuvikState == TuvikState.Moving;

    public override void PressedJumpButton()
    {
        var flutters = doubleJumped && !usedUpBeforeFall_TLeaf && Owns(GameSaveData.UpgradeTye.UpBeforeFall_TLeaf);
        if (flutters && !pressingJumpBt)
        {
            pressingJumpBt = usedUpBeforeFall_TLeaf = true;
            AirJump();
        }
        else
        {
            base.PressedJumpButton();
        }
    }

    public override void ResetJumpsBehaviours()
    {
        base.ResetJumpsBehaviours();
        usedUpBeforeFall_TLeaf = false;
    }

    protected override void Step()
    {
        base.Step();

        // Whatever else takes the body, a jump, a stomp, a bounce, a blow or goo, has set its gravity, which is left to it.
        // An antigravity area that makes the hero lighter than a glide ends one as the button does.
        var interrupted = _rigidbody.gravityScale != GlideGravity;
        if (isGliding && (interrupted || initialGravityScale <= GlideGravity || !WantsToGlide))
        {
            EndGlide(interrupted);
        }
        else if (!isGliding && WantsToGlide && _rigidbody.VelocityY <= 0 && initialGravityScale > GlideGravity)
        {
            BeginGlide();
        }

        if (isGliding)
        {
            Glide();
        }
    }

    protected override void CancelSecondAbility()
    {
        if (isGliding)
        {
            (isGliding, ComboLossRate) = (false, 1);
            AudioManager.Instance?.LeafTuvikFx(1);
        }
    }

    private void BeginGlide()
    {
        (isGliding, stomped) = (true, false);
        ComboLossRate = Owns(GameSaveData.UpgradeTye.ComboFallsSlower_TLeaf) ? comboSlowUpdateValue : 1;
        _rigidbody.gravityScale = GlideGravity;
        anim.Restart("Gliding");
        Current.Audio.LeafTuvikFx(0);
        Current.Audio.PlayGenericFx("event:/SFX/Tuvik/TuvikLeaf/LeafFlight");
    }

    private void Glide()
    {
        var (target, easing) = inTheWind
            ? (windSpeed, WindEasing)
            : (glideVel * initialGravityScale / _tuvikVariables.initialGravityScale, GlideEasing);
        _rigidbody.VelocityY = Calc.Lerp(_rigidbody.VelocityY, target, easing * Clock.StepLength);
    }

    private void EndGlide(bool interrupted)
    {
        CancelSecondAbility();
        if (!interrupted)
        {
            RestoreGravity();
            anim.Restart("JumpFalling");
        }
    }
}
