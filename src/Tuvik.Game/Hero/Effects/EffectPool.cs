namespace Tuvik.Game.Hero.Effects;

/// <summary>Copies of an effect that are used in turn. When all are busy, the oldest is cut short.</summary>
public sealed class EffectPool
{
    public Template of = null!;

    public int size = 1;

    private readonly List<Entity> copies = [];
    private int next;

    /// <summary>Makes the copies, switched off.</summary>
    public void Fill(Entity parent)
    {
        while (copies.Count < size)
        {
            copies.Add(of.Create(parent: parent));
            copies[^1].SetActive(false);
        }
    }

    /// <summary>The copy whose turn it is, switched off so that it starts afresh.</summary>
    public Entity Next()
    {
        var copy = copies[next];
        next = (next + 1) % size;
        copy.SetActive(false);
        return copy;
    }

    public T Next<T>()
        where T : class => Next().Require<T>();

    /// <summary>Starts the next copy at a point.</summary>
    /// <param name="facing">-1 mirrors it.</param>
    public Entity Show(Vector2 position, float facing = 1)
    {
        var copy = Next();
        (copy.Position, copy.LocalScale) = (position, new Vector2(facing, 1));
        copy.SetActive(true);
        return copy;
    }
}
