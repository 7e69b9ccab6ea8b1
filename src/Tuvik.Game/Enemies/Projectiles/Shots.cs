namespace Tuvik.Game.Enemies.Projectiles;

/// <summary>
/// A shooter's own fixed set of shots, authored under it and used in turn whatever each is doing, so that the oldest is
/// cut short. None is ever made or destroyed.
/// </summary>
public static class Shots
{
    /// <summary>Lets the shots go from their shooter where they are, so that one flies on when its shooter turns or dies.</summary>
    public static void Release<T>(T[] shots)
        where T : Component
    {
        foreach (var shot in shots)
        {
            Release(shot.Entity);
        }
    }

    /// <inheritdoc cref="Release{T}(T[])"/>
    public static void Release(Entity[] shots)
    {
        foreach (var shot in shots)
        {
            Release(shot);
        }
    }

    /// <summary>The shot at the index, switched off so that it starts afresh, at a place; the index moves on. The caller switches it on.</summary>
    public static T Next<T>(T[] shots, ref int index, Vector2 at)
        where T : Component
    {
        var shot = shots[index];
        Next(shot.Entity, shots.Length, ref index, at);
        return shot;
    }

    /// <inheritdoc cref="Next{T}(T[], ref int, Vector2)"/>
    public static Entity Next(Entity[] shots, ref int index, Vector2 at)
    {
        var shot = shots[index];
        Next(shot, shots.Length, ref index, at);
        return shot;
    }

    /// <summary>A shooter's one shot, switched off so that it starts afresh, at a place. The caller switches it on.</summary>
    public static T Next<T>(T shot, Vector2 at)
        where T : Component
    {
        Reset(shot.Entity, at);
        return shot;
    }

    /// <summary>Content must give a shooter at least one shot.</summary>
    public static void Check(ContentCheck check, Component owner, Array shots, string name) =>
        check.Require(shots.Length > 0, owner, $"{name} lists no shot");

    /// <summary>Keeps the shot's own scale: a mirrored shooter does not mirror its shots.</summary>
    private static void Release(Entity shot)
    {
        var scale = shot.LocalScale;
        shot.SetParent(null);
        shot.LocalScale = scale;
    }

    private static void Next(Entity shot, int count, ref int index, Vector2 at)
    {
        index = (index + 1) % count;
        Reset(shot, at);
    }

    private static void Reset(Entity shot, Vector2 at)
    {
        shot.SetActive(false);
        shot.Position = at;
    }
}
