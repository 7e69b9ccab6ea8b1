namespace Tuvik.Game.Framework.Rooms;

/// <summary>A file under rooms/, read but not yet made into a scene. docs/rooms.md gives its form.</summary>
public sealed class RoomFile
{
    public const string Folder = "rooms";

    /// <summary>The tiles that one cell of a region's map stands for.</summary>
    private static readonly Vector2 TilesPerMapCell = new(12, 8);

    private RoomFile(string name, Node node)
    {
        node.AllowOnly("region", "look", "map", "exits", "legend", "grid", "objects", "arena", "controller", "camera", "scenery");
        Name = name;
        Node = node;
        Region = node.Required("region").AsEnum<Regions>();
        Look = (Region == Regions.NEUTRAL ? node.Required("look") : node["look"])?.AsEnum<Regions>() ?? Region;
        Grid = new RoomGrid(node.Required("grid"));
        Exits = [.. RoomExit.ReadAll(node["exits"] ?? Node.Map(node.Place), Grid)];
    }

    public string Name { get; }

    public Node Node { get; }

    public Regions Region { get; }

    /// <summary>The region whose ground and backdrop it has.</summary>
    public Regions Look { get; }

    public RoomGrid Grid { get; }

    public IReadOnlyList<RoomExit> Exits { get; }

    /// <summary>Whether it is part of the world, and not a room for development or a cut scene.</summary>
    public bool IsOnMap => Node["map"] is not null;

    /// <summary>The room of that name, or null.</summary>
    public static RoomFile? Find(string name, ContentLibrary content) =>
        content.NamesIn(Folder).TryGetValue(name, out var path) ? At(path, content) : null;

    public static RoomFile At(string path, ContentLibrary content) =>
        content.Load(path, static (content, path) => new RoomFile(Path.GetFileNameWithoutExtension(path), content.ReadYaml(path)));

    /// <summary>The folder that holds a region's rooms.</summary>
    public static string FolderOf(Regions region) => $"{Folder}/{region.ToString().ToLowerInvariant()}";

    /// <summary>The cells that it covers on a region's map, or null when it is not on that map.</summary>
    public Rect? MapArea(Regions region)
    {
        var cells = Node["map"] is { IsMap: true } maps ? maps[region.ToString()] : Region == region ? Node["map"] : null;
        var size = Vector2.Max(Vector2.One, Vector2.Round(Grid.Bounds.Size / TilesPerMapCell));
        return cells?.Items switch
        {
            null => null,
            [var x, var y, var width, var height] => Area(new(x.AsInt(), y.AsInt()), new(width.AsInt(), height.AsInt())),
            _ => Area(cells.AsVector(), size),
        };

        static Rect Area(Vector2 corner, Vector2 size) => new(corner, corner + size);
    }
}
