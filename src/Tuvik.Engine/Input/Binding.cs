namespace Tuvik.Engine.Input;

/// <summary>Ties an action to an element while one category is in force.</summary>
/// <param name="pole">Which way the element drives the action's axis: 1 or -1.</param>
/// <param name="isFixed">The player cannot remap it.</param>
public sealed class Binding(string category, string action, Element element, int pole, bool isFixed)
{
    public string Category => category;

    public string Action => action;

    public int Pole => pole;

    public bool IsFixed => isFixed;

    public Element Default { get; } = element;

    public Element Element { get; set; } = element;

    /// <summary>Reads a bindings file: for each action, its categories and its elements on each kind of controller.</summary>
    public static List<Binding> ReadAll(Node file)
    {
        file.AllowOnly("fixed", "actions");
        var fixedElements = ReadElements(file.Required("fixed")).Select(entry => entry.Element).ToHashSet();
        return [..
            from action in file.Required("actions").Entries
            from name in action.Value.Required("in").Items
            from entry in ReadElements(action.Value.Without("in"))
            select new Binding(name.Text, action.Key, entry.Element, entry.Pole, fixedElements.Contains(entry.Element))];
    }

    private static IEnumerable<(Element Element, int Pole)> ReadElements(Node byKind)
    {
        foreach (var (kindName, names) in byKind.Entries)
        {
            var kind = Node.Of(names.Place, kindName).AsEnum<ControllerKind>();
            foreach (var name in names.Items)
            {
                yield return (Element.Read(kind, Node.Of(name.Place, name.Text.TrimStart('-'))), name.Text[0] == '-' ? -1 : 1);
            }
        }
    }
}
