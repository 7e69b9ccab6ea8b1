namespace Tuvik.Engine.Content;

/// <summary>Gathers the mistakes in content. It needs a current stage, though nothing that it builds ever wakes.</summary>
public sealed class ContentCheck
{
    private readonly SortedSet<string> problems = new(StringComparer.Ordinal);
    private readonly HashSet<Template> inspected = [];
    private readonly Queue<Template> named = [];
    private readonly HashSet<Type> componentsSeen = [];
    private readonly Binder binder;

    public ContentCheck(ContentLibrary content) => binder = new Binder(content) { TemplateFound = named.Enqueue };

    public ContentLibrary Content => binder.Content;

    public IReadOnlyCollection<string> Problems => problems;

    /// <summary>The classes of all the components inspected so far.</summary>
    public IReadOnlySet<Type> ComponentsSeen => componentsSeen;

    public void Report(Place place, string cause) => problems.Add($"{place}: {cause}");

    public void Report(ContentException mistake) => problems.Add(mistake.Message);

    /// <summary>Reports a component unless a condition holds.</summary>
    public void Require(bool condition, Component component, string cause)
    {
        if (!condition)
        {
            Report(component.Place, $"{component.GetType().Name} on {component.Entity.Name}: {cause}");
        }
    }

    /// <summary>Does something that reads content, and notes a mistake instead of stopping at it.</summary>
    public void Try(Action read)
    {
        try
        {
            read();
        }
        catch (ContentException mistake)
        {
            Report(mistake);
        }
    }

    /// <summary>Checks a template and those that its fields name. Returns a sleeping copy, or null if none could be built.</summary>
    public Entity? Inspect(Template template)
    {
        var copy = InspectAlone(template);
        while (named.TryDequeue(out var other))
        {
            if (!inspected.Contains(other))
            {
                InspectAlone(other);
            }
        }

        return copy;
    }

    private Entity? InspectAlone(Template template)
    {
        inspected.Add(template);
        Entity? copy = null;
        Try(() => copy = template.Assemble(binder));
        foreach (var component in copy?.GetAllInChildren<Component>() ?? [])
        {
            componentsSeen.Add(component.GetType());
            Try(() => component.Check(this));
        }

        return copy;
    }
}
