namespace Tuvik.Game.World.Scenery;

/// <summary>Drifts at a steady velocity.</summary>
public sealed class MoveItem : Behaviour
{
    public Vector2 m_Speed;

    protected override void Update() => Position += m_Speed * Clock.Delta;
}
