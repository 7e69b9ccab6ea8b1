/*
 * Turns a movement cue into one sound on the current audio service and keeps no state of its own.
 * Footstep and WallSlide have no case, so they pass through the switch in silence.
 */
namespace Tuvik.Game.Hero.Movement;

/// <summary>How Tuvik's moves sound, in play and in the running scenes alike.</summary>
public static class MoveSounds
{
    public static void Play(MoveCue cue, Acrobat mover)
    {
        var audio = Current.Audio;
        switch (cue)
        {
            case MoveCue.Jump:
                audio.PlayTuvikJump();
                break;
            case MoveCue.DoubleJump:
                audio.PlayTuvikDoubleJump();
                break;
            case MoveCue.Landing:
                // The volume goes first, so that the landing sound plays at it. It follows the
                // drop from the highest height recorded for the mover: a peak of 7 and a landing
                // at 3 give 4.
                audio.SetTuvikHeightVolume(mover.highestHeight - mover.Position.Y);
                audio.PlayLandingFx();
                break;
            case MoveCue.WallGrab:
                audio.PlayTuvikWallStick();
                break;
            case MoveCue.WallRelease:
                audio.PlayGenericFx("event:/SFX/Tuvik/TuvikBasic/StickRelease");
                break;
            case MoveCue.WallJump:
                audio.PlayWallJump();
                break;
            case MoveCue.Dash:
                audio.PlayGroundStomp();
                break;
            case MoveCue.WallDash:
                audio.PlayWallStomp();
                break;
            case MoveCue.AirStomp:
                audio.PlayStomp();
                break;
            case MoveCue.StompImpact:
                audio.PlayStompLandingFx();
                break;
        }
    }
}
