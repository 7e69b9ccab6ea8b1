namespace Tuvik.Engine.Localization;

/// <summary>What a run of numbered terms begins with. As an authored field, the term numbered 1 must exist.</summary>
public readonly record struct TermPrefix(string Name) : IContentValue<TermPrefix>
{
    private const int LastNumber = 999;

    public string Name { get => field ?? ""; } = Name;

    public static implicit operator TermPrefix(string name) => new(name);

    public static TermPrefix Read(Node node, ContentLibrary content)
    {
        if (node.IsNull || node.Text.Length == 0)
        {
            return default;
        }

        TermTable.FallbackOf(content).Require($"{node.Text}1", node.Place);
        return new TermPrefix(node.Text);
    }

    /// <summary>The terms numbered 1, 2 and so on, up to the first that is missing or empty.</summary>
    public IEnumerable<string> Terms()
    {
        var prefix = Name;
        return Enumerable.Range(1, LastNumber).Select(number => $"{prefix}{number}")
            .TakeWhile(term => Texts.Get(term).Length > 0);
    }

    public override string ToString() => Name;
}
