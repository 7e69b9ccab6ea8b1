/*
 * Reads an SVG into a tree of elements, lets it borrow and alter another file's shapes, and splits
 * it into moving parts and separate pieces. Load parses the text, resolves data-from by loading
 * and recolouring the basis in turn, and lays this file's own elements over it. Cut then walks a
 * group to list its parts and runs of shapes, and Isolate turns one run back into a document that
 * stands alone. The index of ids is built in the constructor and not updated later, so a changed
 * tree is wrapped in a new ArtFile.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Tuvik.Engine.Rendering;

/// <summary>The markup of one SVG file, and the <c>data-</c> attributes that make sprites of it.</summary>
internal sealed class ArtFile
{
    /// <summary>
    /// A file that leads back to itself would load forever; depth starts at 0, so 8 still loads and
    /// 9 throws.
    /// </summary>
    private const int MaxDerivations = 8;

    private static readonly HashSet<string> Drawable =
        ["g", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "use", "svg"];

    private static readonly Regex Reference = new(@"url\(\s*['""]?#([^)'""\s]+)");
    /// <summary>
    /// The lookbehind spares references: in url(#fade) the id would otherwise pass for a four-digit
    /// colour.
    /// </summary>
    private static readonly Regex HexColour = new(@"(?<!url\()#[0-9a-fA-F]{3,8}\b");
    private static readonly Regex TransformStep = new(@"(\w+)\s*\(([^)]*)\)");
    /// <summary>
    /// Numbers need no separator: "10-5.5.5" reads as 10, -5.5 and .5.
    /// </summary>
    private static readonly Regex Number = new(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?");

    private readonly string path;
    private readonly Dictionary<string, XElement> elementsById = [];

    private ArtFile(string path, XElement root)
    {
        this.path = path;
        Root = root;
        foreach (var element in root.Descendants())
        {
            if (IdOf(element) is { } id)
            {
                // The first element with an id keeps it; later duplicates are not indexed.
                elementsById.TryAdd(id, element);
            }
        }
    }

    public XElement Root { get; }

    public IEnumerable<string> GroupNames => Root.Elements().Where(IsGroup).Select(IdOf).OfType<string>();

    /// <summary>Whether the file is a set of sprites and not one picture.</summary>
    public bool IsSheet => Root.Attribute("data-sheet") is not null;

    public static string NameOf(string path) => path["art/".Length..^".svg".Length];

    /// <param name="place">Where the name was written.</param>
    public static ArtFile Load(ContentLibrary content, string name, Place place, int depth = 0)
    {
        var path = $"art/{name}.svg";
        if (!content.Has(path))
        {
            throw place.Unknown("sprite", name, content.FilesIn("art").Select(NameOf));
        }

        return depth > MaxDerivations
            ? throw place.Error($"'{name}' is derived from itself")
            : content.Load(path, (_, _) => Parse(content, path).Derived(content, depth));
    }

    public XElement Group(string name) => Root.Elements().First(element => IsGroup(element) && IdOf(element) == name);

    /// <summary>
    /// A box on the element wins over the viewBox. A missing box, or a width or height of zero,
    /// fails the pattern and throws. With "0 0 20 10", y runs from -10 to 0 pixels before the
    /// division into units.
    /// </summary>
    public Rect BoundsOf(XElement top) => NumbersOf(top.Attribute("data-box") ?? Root.Attribute("viewBox")) switch
    {
        [var x, var y, > 0 and var width, > 0 and var height] =>
            Rect.FromCorners(ToUnits(new Vector2(x, y)), ToUnits(new Vector2(x + width, y + height))),
        _ => throw PlaceOf(top).Error("expected a viewBox or data-box of \"left top width height\""),
    };

    public Border BorderOf(XElement top) =>
        Array.ConvertAll(NumbersOf(top.Attribute("data-border")), width => width / Sprite.PixelsPerUnit) switch
        {
            [] => default,
            [var all] => new Border(all, all, all, all),
            [var left, var upper, var right, var lower] => new Border(left, upper, right, lower),
            _ => throw PlaceOf(top).Error("expected a data-border of one width or \"left top right bottom\""),
        };

    /// <summary>A copy with colours replaced; <paramref name="swaps"/> reads "#old=#new #old=#new".</summary>
    public ArtFile Recoloured(string swaps, Place place)
    {
        var table = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var swap in swaps.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (swap.Split('=') is not [['#', ..] from, var to])
            {
                throw place.Error($"expected a change of colour such as #d93d57=#3d9bd9, found '{swap}'");
            }

            table[from] = to;
        }

        var copy = new XElement(Root);
        // An href such as #fade names an element and not a colour. Only attributes are recoloured,
        // not the text of a style element.
        foreach (var attribute in copy.DescendantsAndSelf().Attributes().Where(attribute => attribute.Name.LocalName != "href"))
        {
            // Each colour is looked up once, so "#111=#222 #222=#111" exchanges the two.
            attribute.Value = HexColour.Replace(attribute.Value, colour => table.GetValueOrDefault(colour.Value, colour.Value));
        }

        return new ArtFile(path, copy);
    }

    /// <summary>Finds the parts below an element, and cuts its shapes into the pieces that they move.</summary>
    public void Cut(XElement top, Rect bounds, List<SpritePart> parts, List<SpritePiece> pieces)
    {
        // -1 marks what belongs to no part; top itself is not read as one, even with a data-pivot.
        CutGroup(top, -1);

        void CutGroup(XElement group, int part)
        {
            // Neighbouring shapes gather here until a part or a wrapped child breaks the run,
            // which keeps the pieces in document order: a, b, part p, c gives [a b], the pieces of
            // p, then [c].
            var run = new List<XElement>();
            foreach (var child in group.Elements().Where(child => Drawable.Contains(child.Name.LocalName)))
            {
                // A wrapped child becomes one piece whole, so a data-pivot inside it makes no
                // part.
                if (child.Attribute("data-wrap")?.Value is { } axes)
                {
                    EndRun(run, part);
                    var (x, y) = (axes.Contains('x'), axes.Contains('y'));
                    pieces.Add(new SpritePiece(this, bounds, part, [child]) { WrapsX = x, WrapsY = y });
                    continue;
                }

                // A plain group with a part deeper inside is opened too, and its loose shapes stay
                // with the surrounding part.
                if (!child.DescendantsAndSelf().Any(IsPart))
                {
                    run.Add(child);
                    continue;
                }

                EndRun(run, part);
                if (IsPart(child))
                {
                    parts.Add(ReadPart(child, part, parts));
                }

                // The index is taken before the recursion adds further parts, so it is that of the
                // part just read.
                CutGroup(child, IsPart(child) ? parts.Count - 1 : part);
            }

            EndRun(run, part);
        }

        void EndRun(List<XElement> run, int part)
        {
            if (run.Count > 0)
            {
                pieces.Add(new SpritePiece(this, bounds, part, [.. run]));
                run.Clear();
            }
        }
    }

    /// <summary>A document of only these sibling shapes, inside their groups and with the definitions that they use.</summary>
    public string Isolate(XElement[] shapes, Rect bounds)
    {
        // Siblings share their ancestors, which come nearest first, so the loop below wraps from
        // the inside out and ends with the root.
        var ancestors = shapes[0].Ancestors().ToArray();
        var definitions = Definitions(shapes.SelectMany(shape => shape.DescendantsAndSelf()).Concat(ancestors));
        object contents = shapes;
        foreach (var ancestor in ancestors)
        {
            // Nodes that already have a parent are copied when added, so Root stays whole. Without
            // display, a part that starts hidden is still drawn into its piece; ReadPart hands
            // that state on separately.
            var inherited = ancestor.Attributes().Where(attribute => attribute.Name.LocalName is not ("display" or "id"));
            contents = new XElement(ancestor.Name, inherited, contents);
        }

        var document = (XElement)contents;
        var (corner, size) =
            (new Vector2(bounds.Min.X, -bounds.Max.Y) * Sprite.PixelsPerUnit, bounds.Size * Sprite.PixelsPerUnit);
        document.SetAttributeValue("viewBox", FormattableString.Invariant($"{corner.X} {corner.Y} {size.X} {size.Y}"));
        document.SetAttributeValue("width", size.X);
        document.SetAttributeValue("height", size.Y);
        // All styles are taken, since their selectors are not followed; defs must share the root's
        // namespace to count as SVG.
        document.AddFirst(
            new XElement(Root.Name.Namespace + "defs", Root.Descendants(Root.Name.Namespace + "style"), definitions));
        return document.ToString(SaveOptions.DisableFormatting);
    }

    private static ArtFile Parse(ContentLibrary content, string path)
    {
        try
        {
            var root = XElement.Parse(content.ReadText(path), LoadOptions.SetLineInfo);

            // Mistakes are reported by element, and a line number for each attribute would be kept for the whole game.
            foreach (var attribute in root.DescendantsAndSelf().Attributes())
            {
                attribute.RemoveAnnotations<object>();
            }

            return new ArtFile(path, root);
        }
        catch (XmlException mistake)
        {
            throw (ContentLibrary.PlaceOf(path) with { Line = mistake.LineNumber }).Error(mistake.Message);
        }
    }

    private static string? IdOf(XElement element) => element.Attribute("id")?.Value;

    private static bool IsGroup(XElement element) => element.Name.LocalName == "g";

    private static bool IsPart(XElement element) => element.Attribute("data-pivot") is not null;

    private static Vector2 ToUnits(Vector2 point) => new Vector2(point.X, -point.Y) / Sprite.PixelsPerUnit;

    private static float[] NumbersOf(XAttribute? attribute) => NumbersIn(attribute?.Value ?? "");

    private static float[] NumbersIn(string text) =>
        [.. Number.Matches(text).Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture))];

    /// <summary>
    /// Compares local names, so that xlink:href counts like href.
    /// </summary>
    private static IEnumerable<string> ReferencesOf(XElement element) => element.Attributes().SelectMany(attribute =>
        attribute.Name.LocalName == "href"
            ? [attribute.Value.TrimStart('#')]
            : Reference.Matches(attribute.Value).Select(match => match.Groups[1].Value));

    private HashSet<XElement> Definitions(IEnumerable<XElement> users)
    {
        // Doubles as the mark of what was visited, so that definitions that refer to each other do
        // not keep the search going.
        var found = new HashSet<XElement>();
        var pending = new Stack<XElement>(users);
        while (pending.TryPop(out var user))
        {
            foreach (var id in ReferencesOf(user))
            {
                if (elementsById.TryGetValue(id, out var definition) && found.Add(definition))
                {
                    definition.DescendantsAndSelf().ToList().ForEach(pending.Push);
                }
            }
        }

        return found;
    }

    /// <summary>Resolves <c>data-from</c>: the other file's shapes, recoloured, with this file's elements laid in.</summary>
    private ArtFile Derived(ContentLibrary content, int depth)
    {
        if (Root.Attribute("data-from") is not { } from)
        {
            return this;
        }

        // Recoloured copies the tree even with no swaps, so the edits below leave the loaded basis
        // as it was.
        var basis = Load(content, from.Value, PlaceOf(Root), depth + 1)
            .Recoloured(Root.Attribute("data-colors")?.Value ?? "", PlaceOf(Root));
        if (Root.Attribute("viewBox") is { } viewBox)
        {
            basis.Root.SetAttributeValue("viewBox", viewBox.Value);
        }

        foreach (var element in Root.Elements())
        {
            basis.LayIn(element, PlaceOf(element));
        }

        // Indexes the ids anew, with what was laid in, and has later mistakes reported under this
        // file's path.
        return new ArtFile(path, basis.Root);
    }

    /// <summary>
    /// Tries data-in first, then an equal id, then appends to the root. The index holds only the
    /// ids that the basis had, so an element cannot name as its host one that was laid in before
    /// it.
    /// </summary>
    private void LayIn(XElement element, Place place)
    {
        if (element.Attribute("data-in")?.Value is { } host)
        {
            (elementsById.GetValueOrDefault(host) ?? throw place.Unknown("group", host, elementsById.Keys)).Add(element);
        }
        else if (IdOf(element) is { } id && elementsById.TryGetValue(id, out var replaced))
        {
            replaced.ReplaceWith(element);
        }
        else
        {
            Root.Add(element);
        }
    }

    private SpritePart ReadPart(XElement group, int parent, List<SpritePart> earlier)
    {
        if (!IsGroup(group) || IdOf(group) is not { } name || NumbersOf(group.Attribute("data-pivot")) is not [var x, var y])
        {
            throw PlaceOf(group).Error("a part is written <g id=\"name\" data-pivot=\"x y\">");
        }

        if (earlier.Exists(part => part.Name == name))
        {
            throw PlaceOf(group).Error($"there is already a part '{name}'");
        }

        // The pivot is written in the group's own coordinates, so the group's transform comes
        // first and then each ancestor's: "2 0" under translate(10 0) inside scale(2) goes to x
        // 12, then 24.
        var pivot =
            group.AncestorsAndSelf().Aggregate(new Vector2(x, y), (point, at) => Vector2.Transform(point, TransformOf(at)));
        return new SpritePart(name, parent, ToUnits(pivot), group.Attribute("display")?.Value == "none");
    }

    /// <summary>
    /// The step written last applies first, as in SVG: "translate(10 0) scale(2)" takes x 1 to 2
    /// and then 12. A skew or an unknown step throws, but only on a part and its ancestors, as only
    /// pivots ask for transforms.
    /// </summary>
    private Matrix3x2 TransformOf(XElement element) =>
        TransformStep.Matches(element.Attribute("transform")?.Value ?? "").Aggregate(Matrix3x2.Identity, (outer, step) =>
            (step.Groups[1].Value, NumbersIn(step.Groups[2].Value)) switch
            {
                ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
                ("scale", [var both]) => Matrix3x2.CreateScale(both),
                ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
                ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
                ("rotate", [var angle, var x, var y]) =>
                    Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new Vector2(x, y)),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
                _ => throw PlaceOf(element).Error($"'{step.Value}' cannot be used on or around a part"),
            } * outer);

    private Place PlaceOf(IXmlLineInfo element) => ContentLibrary.PlaceOf(path) with { Line = Math.Max(1, element.LineNumber) };
}
