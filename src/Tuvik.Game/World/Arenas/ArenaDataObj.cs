namespace Tuvik.Game.World.Arenas;

/// <summary>An arena's waves, read from the short form that docs/catalogue/arenas.md describes.</summary>
public sealed class ArenaDataObj : IContentValue<ArenaDataObj>
{
    /// <summary>Seconds between two portals, and between two enemies, unless a wave says otherwise.</summary>
    private const float PortalGap = 0.8f, SpawnGap = 1f;

    private readonly List<Template> enemies = [];

    /// <summary>The place of the latest portal on the timeline, which runs on through all the waves.</summary>
    private float timeline;

    private ArenaDataObj(Node node, ContentLibrary content)
    {
        node.AllowOnly("portals", "waves");
        var places = node.Required("portals");
        waves = [.. node.Required("waves").Items.Select(wave =>
            new Wave([.. wave.Entries.Select(entry => ReadPortal(entry.Key, entry.Value, places, content))]))];
    }

    public IReadOnlyList<Template> enemyArray => enemies;

    public Wave[] waves { get; }

    public IEnumerable<Portal> Portals => waves.SelectMany(wave => wave.portals);

    public static ArenaDataObj Read(Node node, ContentLibrary content) => new(node, content);

    private static bool IsSeconds(Node item) => item.IsText && item.Text is [>= '0' and <= '9', ..];

    private Portal ReadPortal(string name, Node sequence, Node places, ContentLibrary content)
    {
        var place = places[name] ?? throw sequence.Place.Unknown("portal", name, places.Entries.Keys);
        var (position, facing) = place.Items switch
        {
            [var x, var y] => (new Vector2(x.AsFloat(), y.AsFloat()), 0),
            [var x, var y, var side] => (new Vector2(x.AsFloat(), y.AsFloat()), side.AsInt()),
            _ => throw place.Error("expected [x, y] or [x, y, facing]"),
        };

        var (gap, spawns) = (PortalGap, new List<EnemyData>());
        foreach (var item in sequence.IsList ? sequence.Items : [sequence])
        {
            if (!IsSeconds(item))
            {
                spawns.Add(new EnemyData(SpawnGap, enemies.Count));
                enemies.Add(Template.Read(item, content));
            }
            else if (spawns.Count == 0)
            {
                gap = item.AsFloat();
            }
            else
            {
                spawns[^1] = spawns[^1] with { delay = item.AsFloat() };
            }
        }

        return new Portal(facing, timeline += gap, position, [.. spawns], place.Place);
    }

    public sealed record Wave(Portal[] portals);

    /// <param name="direction">1 sends its enemies right and -1 left; 0 sends them toward the totem.</param>
    /// <param name="startDelay">Its place on the fight's timeline, which stands still while a wave is waited out.</param>
    public sealed record Portal(int direction, float startDelay, Vector2 spawnPosition, EnemyData[] spawnSequence, Place Place);

    /// <param name="delay">Seconds that the portal waits after this enemy.</param>
    /// <param name="enemyType">An index into <see cref="enemyArray"/>.</param>
    public sealed record EnemyData(float delay, int enemyType);
}
