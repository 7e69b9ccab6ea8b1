using Tuvik.Game.Hero.Movement;

namespace Tuvik.Game.Hero.Effects;

/// <summary>The effects of the moments of movement, by name, as the owner of a mover raises them.</summary>
public interface IMoveEffects
{
    void JumpFx();

    void DoubleJumpFx();

    /// <summary>The streak of a dive, which an air stomp begins.</summary>
    void DashFx();

    void LandingFx();

    /// <summary>The burst of a stomp striking the ground, or of a dash setting off.</summary>
    void LandingImpactFx();

    /// <param name="dir">The way off the wall; the dust is turned toward the wall.</param>
    void WallJumpFx(int dir);

    /// <inheritdoc cref="WallJumpFx"/>
    void WallStompFx(int dir);

    void ShakeFx();
}

/// <summary>Which of the named effects each moment of movement raises: the one rule for the hero, his copy and his double.</summary>
public static class MoveEffects
{
    /// <summary>Raises the effects of a moment, if it has any. Steps and slides are left to the caller.</summary>
    /// <param name="wallDirection">The way to the wall that the mover leaves.</param>
    public static void Show(this IMoveEffects effects, MoveCue cue, int wallDirection)
    {
        switch (cue)
        {
            case MoveCue.Jump:
                effects.JumpFx();
                break;
            case MoveCue.DoubleJump:
                effects.DoubleJumpFx();
                break;
            case MoveCue.Landing:
                effects.LandingFx();
                break;
            case MoveCue.WallJump:
                effects.WallJumpFx(wallDirection);
                break;
            case MoveCue.WallDash:
                effects.WallStompFx(wallDirection);
                break;
            case MoveCue.Dash:
                effects.LandingImpactFx();
                break;
            case MoveCue.AirStomp:
                effects.DashFx();
                break;
            case MoveCue.StompImpact:
                effects.LandingImpactFx();
                effects.ShakeFx();
                break;
        }
    }
}
