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

    /// <summary>The double jump and the stomp as the glide watcher last noted them.</summary>
    private bool notedDoubleJump, notedStomp;

    /// <summary>Whether the watcher rests for the step after a glide, or found no glide to begin in the last step.</summary>
    private bool resting, waited;

    protected override bool MayCling => base.MayCling && !isGliding;

    // Whatever else takes the body, a jump, a stomp, a bounce, a blow or goo, sets its gravity, and so ends a glide.
    private bool GlideGoesOn => !stomped && pressingDashButton && !grounded && _tuvikState == TuvikState.Moving
        && _rigidbody.gravityScale == GlideGravity && initialGravityScale > GlideGravity && doubleJumped == notedDoubleJump;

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

    /// <summary>
    /// Watches for a glide. The watcher notes the double jump and the stomp when the form is enabled and a step after each
    /// glide; a glide goes on only while the double jump is as noted, so one begun after a double jump that came since
    /// ends at once and begins again a step later. A stomp pressed in a glide plunges for two steps before it glides on.
    /// </summary>
    protected override void Step()
    {
        base.Step();
        if (isGliding)
        {
            if (GlideGoesOn)
            {
                Glide();
            }
            else
            {
                EndGlide();
            }

            return;
        }

        if (resting)
        {
            resting = false;
            NoteMoves();
        }

        // A stomp that has waited a step glides on at once, but only in the air: sand that a stomp fell into keeps him.
        var ready = !stomped && _rigidbody.VelocityY <= 0 && !grounded;
        var free = _tuvikState == TuvikState.Moving && pressingDashButton && initialGravityScale > GlideGravity;
        if (free && (ready || (waited && stomped)))
        {
            BeginGlide();
            if (GlideGoesOn)
            {
                Glide();
            }
            else
            {
                EndGlide();
            }
        }
        else
        {
            usedUpBeforeFall_TLeaf &= !grounded;
            waited = true;
        }
    }

    protected override void OnEnable() => NoteMoves();

    protected override void CancelSecondAbility()
    {
        if (isGliding)
        {
            (isGliding, ComboLossRate) = (false, 1);
            AudioManager.Instance?.LeafTuvikFx(1);
        }
    }

    private void NoteMoves() => (notedDoubleJump, notedStomp, waited) = (doubleJumped, stomped, false);

    private void BeginGlide()
    {
        (isGliding, stomped, notedStomp, waited) = (true, false, false, false);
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

    // Gravity that something else has set is left to it.
    private void EndGlide()
    {
        var interrupted = _rigidbody.gravityScale != GlideGravity;
        var asNoted = stomped == notedStomp && doubleJumped == notedDoubleJump;
        CancelSecondAbility();
        usedUpBeforeFall_TLeaf &= !grounded;
        resting = true;
        if (!interrupted)
        {
            RestoreGravity();
        }

        if (!interrupted && asNoted && _tuvikState == TuvikState.Moving)
        {
            anim.Restart("JumpFalling");
        }
    }
}
