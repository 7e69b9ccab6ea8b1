namespace Tuvik.Engine.Physics;

public enum BodyKind
{
    /// <summary>Falls, takes forces and is stopped by solids.</summary>
    Dynamic,

    /// <summary>Moves at its velocity and nothing stops it.</summary>
    Kinematic,

    /// <summary>Moves only when its entity is moved.</summary>
    Static,
}
