using Tuvik.Game.World;

namespace Tuvik.Game.Tests.Hero;

/// <summary>A block that notes how the hero touches it, and breaks under a dash.</summary>
internal sealed class Crate : Behaviour, IDestructible
{
    public List<int> Touches { get; } = [];

    /// <summary>Puts one in the room, with its lower left corner at a point.</summary>
    public static Crate At(float x, float y, string tag = "")
    {
        var entity = Entity.Create(nameof(Crate));
        (entity.Position, entity.Layer, entity.Tag) = (new Vector2(x, y), Layers.Named("Block"), tag);
        entity.Add(new BoxCollider { size = Vector2.One, offset = new Vector2(0.5f) });
        return entity.Add(new Crate());
    }

    public void CollideWithTuvik(int stompState)
    {
        Touches.Add(stompState);
        if (stompState == ContactCode.Dash)
        {
            DestroyIt();
        }
    }

    public void DestroyIt() => Entity.Destroy();
}
