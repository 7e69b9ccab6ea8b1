/*
 * Turns YAML text into a tree of nodes by recursive descent over the parser's stream of events.
 * Each text gets its own instance, so anchors never carry over from one text to another. ReadNode
 * hands lists and maps to methods that call it again for each child, and each consumes exactly the
 * events of its own node, which leaves the parser at the start of the next.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tuvik.Engine.Content;

/// <summary>Parses YAML into <see cref="Node"/>s. Anchors, aliases and the merge key (<c>&lt;&lt;</c>) work.</summary>
public sealed class Yaml
{
    private readonly Dictionary<AnchorName, Node> anchors = [];
    private readonly Parser parser;
    private readonly string file;

    private Yaml(string text, string file)
    {
        parser = new Parser(new StringReader(text));
        this.file = file;
    }

    /// <param name="file">The name by which mistakes are reported.</param>
    public static Node Parse(string text, string file)
    {
        var yaml = new Yaml(text, file);
        try
        {
            return yaml.ReadDocument();
        }
        catch (YamlException error)
        {
            throw new Place(file, (int)error.Start.Line).Error(error.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives no place and no cause for this one mistake.
            var line = (int)(yaml.parser.Current?.End.Line ?? 1);
            throw new Place(file, line).Error("a bracket is left open, or its next line is not indented");
        }
    }

    private Node ReadDocument()
    {
        parser.Consume<StreamStart>();
        // A text without a document, such as one with only comments, reads as an empty map.
        return parser.TryConsume<DocumentStart>(out _) ? ReadNode() : Node.Map(new Place(file));
    }

    private Node ReadNode()
    {
        // Taken before anything is consumed, since consuming moves Current on to the next event.
        var place = new Place(file, (int)parser.Current!.Start.Line);
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw place.Unknown("anchor", alias.Value.Value, anchors.Keys.Select(anchor => anchor.Value));
        }

        var start = parser.Consume<NodeEvent>();
        var node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "null" or "~" } => Node.Null(place),
            Scalar { Style: ScalarStyle.Literal } block => Node.Of(place with { Line = place.Line + 1 }, block.Value),
            Scalar scalar => Node.Of(place, scalar.Value),
            SequenceStart => ReadList(place),
            _ => ReadMap(place),
        };
        if (!start.Anchor.IsEmpty)
        {
            // Stored once the node is complete, so an alias inside it cannot refer to it. A
            // repeated anchor replaces the earlier one for later aliases.
            anchors[start.Anchor] = node;
        }

        return node;
    }

    private Node ReadList(Place place)
    {
        var items = new List<Node>();
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }

        return Node.List(place, items);
    }

    private Node ReadMap(Place place)
    {
        var entries = new OrderedDictionary<string, Node>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = parser.Consume<Scalar>();
            if (!entries.TryAdd(key.Value, ReadNode()))
            {
                throw new Place(file, (int)key.Start.Line).Error($"'{key.Value}' is given twice");
            }
        }

        // Taken out after the whole map is read, so the merge key may stand anywhere in it;
        // without one, merged is null.
        entries.Remove("<<", out var merged);
        return Node.Map(place, entries.Select(entry => (entry.Key, entry.Value))).Over(merged);
    }
}
