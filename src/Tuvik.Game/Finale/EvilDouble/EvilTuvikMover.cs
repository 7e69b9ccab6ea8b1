using Tuvik.Game.Hero.Effects;
using Tuvik.Game.Hero.Movement;

namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>The double's moves: Tuvik's own, with other effects and sounds, and no special move.</summary>
public sealed class EvilTuvikMover : Acrobat
{
    public EvilTuvikManager evilTuvikManager = null!;

    public MoveDust dust = null!;

    protected override string DashState => "Dash";

    /// <summary>Holds a direction: 1, -1, or 0 for none.</summary>
    public void Hold(int direction) => (moveLeft, moveRight) = (direction < 0, direction > 0);

    public void LetGoOfWall()
    {
        _tuvikState = TuvikState.Moving;
        RestoreGravity();
    }

    protected override void Wake()
    {
        base.Wake();
        dust.Fill(evilTuvikManager.Entity);
    }

    protected override void Announce(MoveCue cue)
    {
        dust.Show(cue, Position, wallSlideDirection);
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
                Current.Shake.Shake();
                break;
        }
    }

    protected override void OnEndGroundStomp() => evilTuvikManager.OnEndStomp();

    protected override void OnEndAirStomp() => evilTuvikManager.OnEndStomp();

    protected override void OnEndDash() => evilTuvikManager.OnEndDash();
}
