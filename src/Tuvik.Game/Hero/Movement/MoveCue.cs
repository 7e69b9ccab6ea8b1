namespace Tuvik.Game.Hero.Movement;

/// <summary>A moment of movement that deserves an effect or a sound.</summary>
public enum MoveCue
{
    /// <summary>It is time for the next puff of running dust.</summary>
    Footstep,
    Jump,
    DoubleJump,
    Landing,
    WallGrab,

    /// <summary>Comes in every step of a slide down a wall.</summary>
    WallSlide,
    WallRelease,
    WallJump,
    Dash,
    WallDash,
    AirStomp,

    /// <summary>A ground stomp, or the landing of an air stomp.</summary>
    StompImpact,
}
