using Tuvik.Game.Bosses;
using Tuvik.Game.Enemies;

namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>Tuvik's double as an enemy. His <see cref="mover"/> moves him, and his director decides how.</summary>
public sealed class EvilTuvik : Boss
{
    public EvilTuvikManager evilTuvikManager = null!;

    /// <summary>Waits disabled until the intro is over.</summary>
    public EvilTuvikMover mover = null!;

    public bool IntroEnded
    {
        get => mover.Enabled;
        set => mover.Enabled = value;
    }

    // What his director steers him by and watches, as the controls and the eyes of a player would.
    public bool moveLeft
    {
        get => mover.moveLeft;
        set => mover.moveLeft = value;
    }

    public bool moveRight
    {
        get => mover.moveRight;
        set => mover.moveRight = value;
    }

    /// <summary>Held, the jump rises higher; a press counts only while it is released.</summary>
    public bool pressingJumpBt
    {
        get => mover.pressingJumpBt;
        set => mover.pressingJumpBt = value;
    }

    /// <summary>A press of dash counts only while this is released.</summary>
    public bool pressingDashButton
    {
        get => mover.pressingDashButton;
        set => mover.pressingDashButton = value;
    }

    public bool grounded => mover.grounded;

    public bool isDashing => mover.isDashing;

    public bool stomped => mover.stomped;

    public bool _isFacingRight => mover._isFacingRight;

    public Body _rigidbody => mover._rigidbody;

    /// <summary>Whether the shot's clip has reached the frame in which he fires.</summary>
    public bool shootAnimationEnded { get; private set; }

    public void ShootAnimation()
    {
        shootAnimationEnded = false;
        Anim.Restart("Shoot");
    }

    [ClipMark("Shoot")]
    public void AnimationShootEnd() => shootAnimationEnded = true;

    public void PressedJumpButton() => mover.PressedJumpButton();

    /// <returns>Whether a stomp began.</returns>
    public bool PressStompButton() => mover.PressStompButton();

    public void PressedDashButton() => mover.PressedDashButton();

    /// <summary>Holds a direction: 1, -1, or 0 for none.</summary>
    public void Hold(int direction) => (moveLeft, moveRight) = (direction < 0, direction > 0);

    /// <summary>His facing is his mover's: the turn leaves <see cref="BaseEnemy.dir"/> alone.</summary>
    public override void Flip() => mover.Flip();

    public void SetAllReferences(bool force) => mover.SetAllReferences(force);

    public void PlayScreamFeet() => Current.Audio.PlayGenericFx("event:/SFX/Bosses/EvilTuvik/ScreamFeet");

    /// <summary>Leaves him at rest, and open to a hit.</summary>
    public void ResetTuvikStats()
    {
        mover.StopMoves();
        (invulnerable, hitTimer) = (false, 0);
        Anim.Restart("NoneFx");
    }

    public override void Damage(int d)
    {
        mover.LetGoOfWall();
        evilTuvikManager.ReceiveHit();
        base.Damage(d);
    }

    protected override void Appear()
    {
        base.Appear();
        hitWindow = damageWindow = mover._tuvikVariables.invulnerableAfterHitedTime;
    }

    protected override Routine BossIntro() => evilTuvikManager.intro.Play();

    protected override void HandOff()
    {
        evilTuvikManager.Killed();
        Current.Audio.EvilTuvikAmbience(true);
        base.HandOff();
    }

    protected override void SoundHarmlessHit()
    {
    }
}
