namespace Tuvik.Engine.Localization;

/// <summary>The name of a text. As an authored field it must name a term that exists; unset, it reads as empty.</summary>
public readonly record struct Term(string Name) : IContentValue<Term>
{
    public string Name { get => field ?? ""; } = Name;

    public bool IsEmpty => Name.Length == 0;

    /// <summary>The text in the current language.</summary>
    public string Text => Texts.Get(Name);

    /// <summary>The form of a counted term for the number, with the number in it, in the current language.</summary>
    public string Count(int number) => Texts.Count(Name, number);

    public static implicit operator Term(string name) => new(name);

    public static Term Read(Node node, ContentLibrary content)
    {
        if (node.IsNull || node.Text.Length == 0)
        {
            return default;
        }

        TermTable.FallbackOf(content).Require(node.Text, node.Place);
        return new Term(node.Text);
    }

    public override string ToString() => Name;
}
