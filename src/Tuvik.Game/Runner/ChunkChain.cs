namespace Tuvik.Game.Runner;

/// <summary>Lays a fixed set of chunks end to end, in turn, ahead of a runner, and takes them away behind him.</summary>
internal sealed class ChunkChain
{
    private readonly SceneObjectIntro[] set;

    /// <summary>Whether each chunk is laid with its floor at y = 0, rather than level with the chunk before it.</summary>
    private readonly bool onFloor;

    /// <summary>The live chunks, the hindmost first.</summary>
    private readonly List<SceneObjectIntro> scenesActive;

    private int currentIndex;

    /// <summary>Begins with the first chunk, where the scene put it.</summary>
    /// <param name="onFloor">Whether each chunk is laid at y = 0, as the chunks run on are, or level with the last.</param>
    public ChunkChain(SceneObjectIntro[] set, bool onFloor)
    {
        this.set = set;
        this.onFloor = onFloor;
        scenesActive = new List<SceneObjectIntro>(set.Length);
        Array.ForEach(set, chunk => chunk.Entity.SetActive(chunk == set[0]));
        if (set.Length > 0)
        {
            scenesActive.Add(TakeNext());
        }
    }

    /// <summary>Places the next chunk if the chain ends short of <paramref name="x"/>.</summary>
    /// <returns>Whether it placed one.</returns>
    public bool ExtendTo(float x)
    {
        if (scenesActive is not [.., var last] || last.PositionEnd_X > x)
        {
            return false;
        }

        var chunk = TakeNext();
        chunk.LayAt(last.PositionEnd_X, onFloor ? 0 : last.Position.Y);
        scenesActive.Remove(chunk);
        scenesActive.Add(chunk);
        return true;
    }

    /// <summary>Takes the hindmost chunk away if it ends by <paramref name="x"/> and is not the only one.</summary>
    public void TrimTo(float x)
    {
        if (scenesActive is [var first, _, ..] && first.PositionEnd_X <= x)
        {
            first.Entity.SetActive(false);
            scenesActive.RemoveAt(0);
        }
    }

    public void Shift(Vector2 by)
    {
        foreach (var chunk in scenesActive)
        {
            chunk.Position += by;
        }
    }

    public void AddIndex() => currentIndex = (currentIndex + 1) % set.Length;

    private SceneObjectIntro TakeNext()
    {
        var chunk = set[currentIndex];
        AddIndex();
        return chunk;
    }
}
