namespace Tuvik.Game.Framework.Decor;

/// <summary>Spins its object.</summary>
public sealed class Rotate : Behaviour
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float m_RotationSpeed;

    protected override void Update() => Entity.LocalAngle = (Entity.LocalAngle + m_RotationSpeed * Clock.Delta) % 360;
}
