namespace Tuvik.Engine.Content;

/// <summary>
/// How content points at an entity: "." is the entity itself, ".." its parent, and a name is the nearest entity of that
/// name (below this one, else below its parent, and so on up). Steps join with "/".
/// </summary>
public static class EntityPath
{
    public static Entity Resolve(Entity from, string path, Place place)
    {
        var steps = path.Split('/');
        var entity = steps[0] is "" or "." or ".." ? StepFrom(from, steps[0]) : Nearest(from, steps[0]);
        for (var i = 1; entity is not null && i < steps.Length; i++)
        {
            entity = StepFrom(entity, steps[i]);
        }

        return entity ?? throw place.Unknown("object", path, from.Root.Subtree().Select(other => other.Name));
    }

    /// <summary>The component of a type at a path, which may end in "#label" to choose among several.</summary>
    public static Component Resolve(Entity from, string path, Type type, Place place)
    {
        var (entityPath, label) = path.Split('#') is [var head, var tail] ? (head, tail) : (path, null);
        var entity = Resolve(from, entityPath, place);
        return entity.Components.FirstOrDefault(part => type.IsInstanceOfType(part) && (label is null || part.Label == label))
            ?? throw place.Error($"'{path}' has no {type.Name}");
    }

    private static Entity? StepFrom(Entity entity, string step) => step switch
    {
        "" or "." => entity,
        ".." => entity.Parent,
        _ => entity.Find(step),
    };

    private static Entity? Nearest(Entity? scope, string name) =>
        scope is null ? null : scope.Find(name) ?? (scope.Name == name ? scope : Nearest(scope.Parent, name));
}
