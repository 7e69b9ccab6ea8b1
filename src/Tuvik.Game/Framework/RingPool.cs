namespace Tuvik.Game.Framework;

/// <summary>
/// A fixed number of copies of a template, handed out in turn whatever they are doing, so that the oldest is cut short. They
/// are made when first needed and belong to the scene, so a shot flies on when its shooter turns or dies; or, after
/// <see cref="Fill"/>, all at once under an owner that carries them along.
/// </summary>
public sealed class RingPool<T>
    where T : class
{
    public Template template = null!;
    public int count = 1;

    private readonly List<Entity> copies = [];
    private Entity? owner;
    private int index;

    /// <summary>Makes all the copies now, switched off, under an owner.</summary>
    public void Fill(Entity owner)
    {
        this.owner = owner;
        while (copies.Count < count)
        {
            copies.Add(template.Create(parent: owner));
            copies[^1].SetActive(false);
        }
    }

    /// <summary>The next copy, switched off so that it starts afresh, and put at a place if one is given. The caller switches it on.</summary>
    public T Next(Vector2? position = null) => As(Take(position));

    /// <summary>Starts the next copy at a point.</summary>
    /// <param name="facing">-1 mirrors it.</param>
    public T Show(Vector2 position, float facing = 1)
    {
        var copy = Take(position);
        copy.LocalScale = new Vector2(facing, 1);
        copy.SetActive(true);
        return As(copy);
    }

    private static T As(Entity copy) => copy as T ?? copy.Require<T>();

    private Entity Take(Vector2? position)
    {
        if (index == copies.Count)
        {
            copies.Add(template.Create(position, owner));
        }

        var copy = copies[index] = copies[index].Live() ?? template.Create(position, owner);
        index = (index + 1) % count;
        copy.SetActive(false);
        if (position is { } at)
        {
            copy.Position = at;
        }

        return copy;
    }
}
