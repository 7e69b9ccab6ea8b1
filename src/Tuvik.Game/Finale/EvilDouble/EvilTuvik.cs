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

    /// <summary>Whether the shot's clip has reached the frame in which he fires.</summary>
    public bool shootAnimationEnded { get; private set; }

    public void ShootAnimation()
    {
        shootAnimationEnded = false;
        Anim.Restart("Shoot");
    }

    [ClipMark("Shoot")]
    public void AnimationShootEnd() => shootAnimationEnded = true;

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
