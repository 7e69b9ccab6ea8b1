using Tuvik.Game.Hero.Effects;
using Tuvik.Game.Hero.Movement;

namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>The double's moves: Tuvik's own, with other effects and sounds, and no special move.</summary>
public sealed class EvilTuvikMover : Acrobat
{
    public EvilTuvikManager evilTuvikManager = null!;

    public MoveDust dust = null!;

    /// <summary>A hit has ended his slide, and he still shows it.</summary>
    private bool slideOutlastsHit;

    protected override string DashState => "Dash";

    /// <summary>A dash pressed as he runs into a wall goes on as a wall dash, away from the wall of his last slide.</summary>
    protected override bool SpendsDashPressAtLaunch => false;

    /// <inheritdoc cref="SpendsDashPressAtLaunch"/>
    protected override bool LeavesWallMet => false;

    protected override bool ShowsSliding => base.ShowsSliding || slideOutlastsHit;

    /// <summary>A hit throws him off the wall, though he looks as if he slides until he lands or slides again.</summary>
    public void LetGoOfWall()
    {
        slideOutlastsHit |= _tuvikState == TuvikState.WallSliding;
        _tuvikState = TuvikState.Moving;
        RestoreGravity();
    }

    protected override void Wake()
    {
        base.Wake();
        dust.Fill(evilTuvikManager.Entity);
    }

    protected override void StepState()
    {
        base.StepState();
        slideOutlastsHit &= !grounded && _tuvikState != TuvikState.WallSliding;
    }

    protected override void Announce(MoveCue cue)
    {
        evilTuvikManager.Show(cue, wallSlideDirection);
        switch (cue)
        {
            case MoveCue.Jump:
                Current.Audio.PlayGenericFx("event:/SFX/Bosses/EvilTuvik/Jump");
                break;
            case MoveCue.DoubleJump:
                Current.Audio.PlayGenericFx("event:/SFX/Bosses/EvilTuvik/DoubleJump");
                break;
            case MoveCue.Landing:
                Current.Audio.PlayLandingFx();
                break;
            case MoveCue.Dash:
                Current.Audio.PlayGenericFx("event:/SFX/Bosses/EvilTuvik/Dash");
                break;
            case MoveCue.AirStomp:
                Current.Audio.PlayGenericFx("event:/SFX/Bosses/EvilTuvik/Stomp");
                break;
            case MoveCue.StompImpact:
                Current.Audio.PlayGenericFx("event:/SFX/Bosses/EvilTuvik/StompLanding");
                break;
        }
    }

    protected override void OnEndGroundStomp() => evilTuvikManager.OnEndGroundStomp();

    protected override void OnEndAirStomp() => evilTuvikManager.OnEndStomp();

    protected override void OnEndDash() => evilTuvikManager.OnEndDash();
}
