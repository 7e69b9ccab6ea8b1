namespace Tuvik.Engine.Rendering;

/// <summary>
/// A picture from the art folder: "enemies/beetle" is a whole file and "ui/icons#heart" one top-level group of a file.
/// Its size and parts are read from the markup, so nothing is rasterised until it is drawn.
/// </summary>
public sealed class Sprite : IContentValue<Sprite>
{
    /// <summary>SVG pixels in one world unit.</summary>
    public const float PixelsPerUnit = 64;

    private readonly List<SpritePart> parts = [];
    private readonly List<SpritePiece> pieces = [];

    private Sprite(string name, ArtFile file, string? group)
    {
        Name = name;
        var top = group is null ? file.Root : file.Group(group);
        Bounds = file.BoundsOf(top);
        Border = file.BorderOf(top);
        file.Cut(top, Bounds, parts, pieces);
    }

    public string Name { get; }

    /// <summary>The view box in units, y up, around the sprite's origin.</summary>
    public Rect Bounds { get; }

    public Vector2 Size => Bounds.Size;

    /// <summary>The rim that keeps its width when the sprite is sliced or tiled.</summary>
    public Border Border { get; }

    /// <summary>The cut-out parts; a parent comes before its children.</summary>
    public IReadOnlyList<SpritePart> Parts => parts;

    internal IReadOnlyList<SpritePiece> Pieces => pieces;

    /// <summary>Reads a name, or { art: name, colors: { "#old": "#new" } } for the same shapes in other colours.</summary>
    public static Sprite Read(Node node, ContentLibrary content)
    {
        if (!node.IsMap)
        {
            return Load(content, node.Text, "", node.Place);
        }

        node.AllowOnly("art", "colors");
        var swaps = node.Required("colors").Entries.Select(swap => $"{swap.Key}={swap.Value.Text}");
        return Load(content, node.Required("art").Text, string.Join(' ', swaps), node.Place);
    }

    public static Sprite Load(ContentLibrary content, string name) => Load(content, name, "", ContentLibrary.PlaceOf("art"));

    /// <summary>The sprites that a file offers: itself, or its groups when it is marked <c>data-sheet</c>.</summary>
    public static IEnumerable<string> NamesInFile(ContentLibrary content, string path)
    {
        var name = ArtFile.NameOf(path);
        var file = ArtFile.Load(content, name, ContentLibrary.PlaceOf(path));
        return file.IsSheet ? file.GroupNames.Select(group => $"{name}#{group}") : [name];
    }

    /// <summary>The place of a part in <see cref="Parts"/>, or -1.</summary>
    public int IndexOfPart(string name)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The rectangle covered when drawn at a size: the origin keeps its relative place.</summary>
    public Rect BoundsAt(Vector2 size) => Rect.FromCorners(Bounds.Min * size / Size, Bounds.Max * size / Size);

    public override string ToString() => Name;

    private static Sprite Load(ContentLibrary content, string name, string swaps, Place place) =>
        content.Load($"{name} {swaps}", (_, _) =>
        {
            var (path, group) = name.Split('#', 2) is [var before, var after] ? (before, after) : (name, null);
            var file = ArtFile.Load(content, path, place);
            if (group is not null && !file.GroupNames.Contains(group))
            {
                throw place.Unknown($"group of {path}", group, file.GroupNames);
            }

            return new Sprite(name, swaps == "" ? file : file.Recoloured(swaps, place), group);
        });
}
