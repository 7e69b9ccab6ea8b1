namespace Tuvik.Game.Enemies;

/// <summary>The ends of a patrol, which are marked by objects and taken where they lie when the enemy wakes.</summary>
internal static class Markers
{
    /// <summary>
    /// Where the two markers lie, the left first. A marker that the enemy carries is placed by its offset as written, which
    /// holds whichever way the enemy has turned.
    /// </summary>
    public static (Vector2 Left, Vector2 Right) Ends(Entity owner, Entity left, Entity right)
    {
        var (a, b) = (Where(owner, left), Where(owner, right));
        return a.X <= b.X ? (a, b) : (b, a);
    }

    private static Vector2 Where(Entity owner, Entity marker) =>
        marker.Parent == owner ? owner.Position + marker.LocalPosition * Vector2.Abs(owner.Scale) : marker.Position;
}
