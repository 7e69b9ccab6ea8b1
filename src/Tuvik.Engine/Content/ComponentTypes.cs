using System.Collections.Concurrent;
using System.Reflection;

namespace Tuvik.Engine.Content;

/// <summary>The component classes that content can name.</summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type> ByName = [];

    static ComponentTypes() => Register(typeof(Component).Assembly);

    public static IEnumerable<Type> All => ByName.Values;

    /// <summary>Makes an assembly's public components known by their class names. Safe to repeat.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (var type in assembly.GetExportedTypes().Where(type => type.IsSubclassOf(typeof(Component))))
        {
            if (ByName.GetOrAdd(type.Name, type) is var known && known != type)
            {
                throw new InvalidOperationException($"{type.FullName} has the same name as {known.FullName}.");
            }
        }
    }

    public static Type Named(string name, Place place) => ByName.GetValueOrDefault(name) ?? throw place.Unknown("component", name, ByName.Keys);
}
