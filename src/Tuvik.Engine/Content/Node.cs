using System.Globalization;

namespace Tuvik.Engine.Content;

/// <summary>A value of a content file (a text, a list, a map or nothing) that remembers where it was written.</summary>
public sealed class Node
{
    private readonly object? value;

    private Node(Place place, object? value)
    {
        Place = place;
        this.value = value;
    }

    public Place Place { get; }

    public bool IsNull => value is null;

    public bool IsText => value is string;

    public bool IsList => value is IReadOnlyList<Node>;

    public bool IsMap => value is OrderedDictionary<string, Node>;

    public string Text => value as string ?? throw Error("expected a single value");

    public IReadOnlyList<Node> Items => value as IReadOnlyList<Node> ?? throw Error("expected a list");

    /// <summary>A map's entries, in the order written.</summary>
    public IReadOnlyDictionary<string, Node> Entries => value as OrderedDictionary<string, Node> ?? throw Error("expected a map");

    /// <summary>The unchanging value last read from this node, kept so that copies of a template need not parse it again.</summary>
    internal (Type Type, object? Value)? Bound { get; set; }

    /// <summary>A map's entry, or null when it has none.</summary>
    public Node? this[string key] => Entries.GetValueOrDefault(key);

    public static Node Null(Place place) => new(place, null);

    public static Node Of(Place place, string text) => new(place, text);

    public static Node Of(Place place, float number) => new(place, number.ToString(CultureInfo.InvariantCulture));

    public static Node Of(Place place, Vector2 vector) => List(place, [Of(place, vector.X), Of(place, vector.Y)]);

    public static Node List(Place place, IEnumerable<Node> items) => new(place, items.ToArray());

    /// <summary>A map of the entries; a later entry replaces an earlier one of the same key.</summary>
    public static Node Map(Place place, params IEnumerable<(string Key, Node Value)> entries)
    {
        var map = new OrderedDictionary<string, Node>();
        foreach (var (key, entry) in entries)
        {
            map[key] = entry;
        }

        return new Node(place, map);
    }

    /// <summary>This node laid over a base: maps merge key by key, anything else replaces.</summary>
    public Node Over(Node? under)
    {
        if (!IsMap || under is not { IsMap: true })
        {
            return this;
        }

        var merged = new OrderedDictionary<string, Node>(under.Entries);
        foreach (var (key, entry) in Entries)
        {
            merged[key] = entry.Over(under[key]);
        }

        return new Node(Place, merged);
    }

    public Node Without(params string[] keys) =>
        Map(Place, Entries.Where(entry => !keys.Contains(entry.Key)).Select(entry => (entry.Key, entry.Value)));

    public Node Required(string key) => this[key] ?? throw Error($"'{key}' is missing");

    /// <summary>Refuses a map that has any other key.</summary>
    public void AllowOnly(params string[] keys)
    {
        foreach (var (key, entry) in Entries)
        {
            if (!keys.Contains(key))
            {
                throw entry.Place.Unknown("key", key, keys);
            }
        }
    }

    public float AsFloat() => (float)AsDouble();

    public double AsDouble() =>
        double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"expected a number, found '{Text}'");

    public int AsInt() =>
        int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"expected a whole number, found '{Text}'");

    public bool AsBool() => Text switch
    {
        "true" => true,
        "false" => false,
        _ => throw Error($"expected true or false, found '{Text}'"),
    };

    /// <summary>Reads [x, y], or one number for both.</summary>
    public Vector2 AsVector() =>
        IsText ? new Vector2(AsFloat())
        : Items is [var x, var y] ? new Vector2(x.AsFloat(), y.AsFloat())
        : throw Error("expected [x, y]");

    public T AsEnum<T>()
        where T : struct, Enum => (T)AsEnum(typeof(T));

    public ContentException Error(string cause) => Place.Error(cause);

    internal object AsEnum(Type type) =>
        !char.IsAsciiDigit(Text.FirstOrDefault()) && Enum.TryParse(type, Text, ignoreCase: true, out var member)
            ? member
            : throw Place.Unknown(type.Name, Text, Enum.GetNames(type));
}
