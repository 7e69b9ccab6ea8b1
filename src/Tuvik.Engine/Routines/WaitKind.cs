/*
 * Selects a wait's handling; NextFrame stays first because Wait.NextFrame is default.
 */
namespace Tuvik.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    Until,
    Other,
    Nested,
    PhysicsStep,
    EndOfFrame,
}
