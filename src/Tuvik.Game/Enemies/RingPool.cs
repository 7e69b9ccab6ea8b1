namespace Tuvik.Game.Enemies;

/// <summary>
/// A fixed number of copies of a template, handed out in turn whatever they are doing. They are made when first needed and
/// belong to the scene, so a shot flies on when its shooter turns or dies.
/// </summary>
public sealed class RingPool<T>
    where T : class
{
    public Template template = null!;
    public int count = 3;

    private readonly List<Entity> copies = [];
    private int index;

    /// <summary>The next copy, switched off and put at a place. The caller switches it on.</summary>
    public T Next(Vector2 position)
    {
        if (index == copies.Count)
        {
            copies.Add(template.Create(position));
        }

        var copy = copies[index] = copies[index].Live() ?? template.Create(position);
        index = (index + 1) % count;
        copy.SetActive(false);
        copy.Position = position;
        return copy as T ?? copy.Require<T>();
    }
}
