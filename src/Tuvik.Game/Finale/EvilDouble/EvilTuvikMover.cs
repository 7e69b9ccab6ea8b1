using Tuvik.Game.Hero.Effects;
using Tuvik.Game.Hero.Movement;

namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>The double's moves: Tuvik's own, with other effects and sounds, and no special move.</summary>
public sealed class EvilTuvikMover : Acrobat
{
    public EvilTuvikManager evilTuvikManager = null!;

    public RingPool<Entity> jumpFx = null!;
    public RingPool<Entity> doubleJumpFx = null!;
    public RingPool<Entity> dashFx = null!;
    public RingPool<Entity> landingFx = null!;
    public RingPool<Entity> landingImpactFx = null!;
    public RingPool<Entity> wallJumpFx = null!;
    public RingPool<Entity> wallStomp = null!;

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
        RingPool<Entity>[] pools = [jumpFx, doubleJumpFx, dashFx, landingFx, landingImpactFx, wallJumpFx, wallStomp];
        Array.ForEach(pools, pool => pool.Fill(evilTuvikManager.Entity));
    }

    protected override void Announce(MoveCue cue)
    {
        switch (cue)
        {
            case MoveCue.Jump:
                Show(jumpFx, "event:/SFX/Bosses/EvilTuvik/Jump");
                break;
            case MoveCue.DoubleJump:
                Show(doubleJumpFx, "event:/SFX/Bosses/EvilTuvik/DoubleJump");
                break;
            case MoveCue.Landing:
                landingFx.Show(Position);
                Current.Audio.PlayLandingFx();
                break;
            case MoveCue.WallJump:
                wallJumpFx.Show(Position, -wallSlideDirection);
                break;
            case MoveCue.WallDash:
                wallStomp.Show(Position, -wallSlideDirection);
                break;
            case MoveCue.Dash:
                Show(landingImpactFx, "event:/SFX/Bosses/EvilTuvik/Dash");
                break;
            case MoveCue.AirStomp:
                Show(dashFx, "event:/SFX/Bosses/EvilTuvik/Stomp");
                break;
            case MoveCue.StompImpact:
                Show(landingImpactFx, "event:/SFX/Bosses/EvilTuvik/StompLanding");
                Current.Shake.Shake();
                break;
        }
    }

    protected override void OnEndGroundStomp() => evilTuvikManager.OnEndStomp();

    protected override void OnEndAirStomp() => evilTuvikManager.OnEndStomp();

    protected override void OnEndDash() => evilTuvikManager.OnEndDash();

    private void Show(RingPool<Entity> effect, string sound)
    {
        effect.Show(Position);
        Current.Audio.PlayGenericFx(sound);
    }
}
