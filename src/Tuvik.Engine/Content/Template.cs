namespace Tuvik.Engine.Content;

/// <summary>A tree of objects and components from which copies are made. docs/content.md gives its written form.</summary>
public sealed class Template : IContentValue<Template>
{
    public const string Folder = "templates";

    private static readonly ThreadLocal<HashSet<string>> BeingRead = new(() => []);

    private readonly List<Part> parts = [];
    private readonly OrderedDictionary<string, Template> children = [];
    private float angle;
    private Vector2 scale = Vector2.One;
    private bool active = true;
    private int layer;
    private string tag = "";

    private Template(Template? basis, string name, Place place)
    {
        (Name, Place) = (name, place);
        if (basis is not null)
        {
            (At, angle, scale, active, layer, tag) = (basis.At, basis.angle, basis.scale, basis.active, basis.layer, basis.tag);
            parts.AddRange(basis.parts);
            children = new OrderedDictionary<string, Template>(basis.children);
        }
    }

    public string Name { get; private set; }

    public Place Place { get; }

    /// <summary>The authored position, relative to the parent.</summary>
    public Vector2 At { get; private set; }

    /// <summary>Whether it is only there to be extended, and so may lack required values.</summary>
    public bool IsAbstract { get; private set; }

    /// <summary>The template in the file of that bare name under templates/.</summary>
    public static Template Named(string name, ContentLibrary? content = null) =>
        Read(Node.Of(ContentLibrary.PlaceOf(Folder), name), content ?? Stage.Current.Content);

    /// <summary>Reads a template's name, or a template written in place.</summary>
    public static Template Read(Node node, ContentLibrary content) =>
        node.IsText ? content.Load(content.Resolve(Folder, "template", node), ReadFile) : Read(node, null, null, content);

    /// <summary>This template with further values laid over it.</summary>
    public Template With(Node values, ContentLibrary content) => Read(values, Name, this, content);

    /// <summary>Whether the root has a component of that type.</summary>
    public bool Has<T>() => parts.Exists(part => part.Type.IsAssignableTo(typeof(T)));

    /// <summary>Makes a copy, which wakes inside the call and starts later.</summary>
    /// <param name="position">Its world position; by default the authored one, relative to the parent.</param>
    /// <param name="angle">Its world angle; by default the authored one.</param>
    public Entity Create(Vector2? position = null, Entity? parent = null, float? angle = null)
    {
        var stage = Stage.Current;
        var entity = Assemble(new Binder(stage.Content), parent);
        if (position is { } point)
        {
            entity.Position = point;
        }

        if (angle is { } degrees)
        {
            entity.Angle = degrees;
        }

        stage.Enter(entity);
        return entity;
    }

    /// <summary>Makes a copy and returns one of its components.</summary>
    public T Create<T>(Vector2? position = null, Entity? parent = null, float? angle = null)
        where T : class => Create(position, parent, angle).GetInChildren<T>() ?? throw Place.Error($"{Name} has no {typeof(T).Name}");

    /// <summary>A component of the root as authored, on a copy that never comes into play.</summary>
    public T? Peek<T>(ContentLibrary content)
        where T : class => Assemble(new Binder(content)).Get<T>();

    /// <summary>Builds a copy that is not yet in play. All objects exist before any field is set, so references can point anywhere.</summary>
    internal Entity Assemble(Binder binder, Entity? parent = null)
    {
        var unfilled = new List<(Component Component, Node Fields)>();
        var entity = Build(parent, unfilled);
        foreach (var (component, fields) in unfilled)
        {
            binder.Fill(component, fields, component.Entity);
        }

        return entity;
    }

    private static Template ReadFile(ContentLibrary content, string path)
    {
        if (!BeingRead.Value!.Add(path))
        {
            throw ContentLibrary.PlaceOf(path).Error("this template contains or extends itself");
        }

        try
        {
            return Read(content.ReadYaml(path), Path.GetFileNameWithoutExtension(path), null, content);
        }
        finally
        {
            BeingRead.Value.Remove(path);
        }
    }

    private static Template Read(Node node, string? name, Template? inherited, ContentLibrary content)
    {
        var basisName = node.IsText ? node : node["extends"] ?? node["use"];
        var basis = basisName is null ? inherited : Read(basisName, content);
        var template = new Template(basis, name ?? basis?.Name ?? "Object", node.Place);
        if (!node.IsText)
        {
            // Components come first, since a loose field belongs to whichever of them has it.
            foreach (var (key, value) in node.Entries.OrderBy(entry => !char.IsUpper(entry.Key[0])))
            {
                template.Apply(key, value, basis, content);
            }
        }

        return template;
    }

    private void Apply(string key, Node value, Template? basis, ContentLibrary content)
    {
        switch (key)
        {
            case "extends" or "use":
                break;
            case "name":
                Name = value.Text;
                break;
            case "at":
                At = value.AsVector();
                break;
            case "angle":
                angle = value.AsFloat();
                break;
            case "scale":
                scale = value.AsVector();
                break;
            case "active":
                active = value.AsBool();
                break;
            case "layer":
                layer = Layers.Of(content).Find(value);
                break;
            case "tag":
                tag = value.Text;
                break;
            case "abstract":
                IsAbstract = value.AsBool();
                break;
            case "children":
                ApplyChildren(value, content);
                break;
            case [var first, ..] when char.IsUpper(first):
                ApplyComponent(key, value, basis);
                break;
            default:
                ApplyLooseField(key, value);
                break;
        }
    }

    private void ApplyComponent(string key, Node fields, Template? basis)
    {
        var (typeName, label) = key.Split('#') is [var head, var tail] ? (head, tail) : (key, "");
        var type = ComponentTypes.Named(typeName, fields.Place);
        var index = parts.FindIndex(part => part.Label == label && part.Type == type);
        if (index < 0 && basis is not null)
        {
            // A subclass takes the place, and the values, of an inherited component of its base class.
            index = parts.FindIndex(part => part.Label == label && type.IsSubclassOf(part.Type) && basis.parts.Contains(part));
        }

        if (fields.IsNull)
        {
            parts.RemoveAt(index >= 0 ? index : throw fields.Error($"there is no {key} to remove; write '{key}: {{}}' to add one"));
        }
        else if (index < 0)
        {
            parts.Add(new Part(type, label, fields));
        }
        else
        {
            parts[index] = new Part(type, label, fields.Over(parts[index].Fields));
        }
    }

    private void ApplyLooseField(string key, Node value)
    {
        var owners = parts.FindAll(part => Field.Find(part.Type, key) is not null);
        if (owners.FindAll(part => part.Type.IsSubclassOf(typeof(Behaviour))) is { Count: > 0 } scripts)
        {
            owners = scripts;
        }

        var owner = owners switch
        {
            [var only] => only,
            [] => throw value.Place.Unknown("field", key, parts.SelectMany(part => Field.AllOf(part.Type).Keys)),
            _ => throw value.Error($"'{key}' could belong to {string.Join(" or ", owners.Select(part => part.Type.Name))}; write it under one"),
        };
        parts[parts.IndexOf(owner)] = owner with { Fields = Node.Map(value.Place, (key, value)).Over(owner.Fields) };
    }

    private void ApplyChildren(Node node, ContentLibrary content)
    {
        if (node.IsList)
        {
            foreach (var item in node.Items)
            {
                var child = Read(item, null, null, content);
                children.Add(children.ContainsKey(child.Name) ? $"{child.Name}#{children.Count}" : child.Name, child);
            }

            return;
        }

        foreach (var (name, child) in node.Entries)
        {
            if (!child.IsNull)
            {
                children[name] = Read(child, name, children.GetValueOrDefault(name), content);
            }
            else if (!children.Remove(name))
            {
                throw child.Error($"there is no child '{name}' to remove; write '{name}: {{}}' to add one");
            }
        }
    }

    private Entity Build(Entity? parent, List<(Component, Node)> unfilled)
    {
        var entity = new Entity(Name, parent, active) { LocalAngle = angle, LocalScale = scale, Layer = layer, Tag = tag };
        entity.LocalPosition = At;
        foreach (var (type, label, fields) in parts)
        {
            var component = type.IsAbstract ? throw fields.Error($"{type.Name} is abstract") : (Component)Activator.CreateInstance(type)!;
            (component.Label, component.Place) = (label, fields.Place);
            entity.Attach(component);
            unfilled.Add((component, fields));
        }

        foreach (var child in children.Values)
        {
            child.Build(entity, unfilled);
        }

        return entity;
    }

    private sealed record Part(Type Type, string Label, Node Fields);
}
