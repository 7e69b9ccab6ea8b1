/*
 * Converts nodes to declared types by reflection. Read is the centre: types with a shared reader
 * are read once and remembered on the node, while all others go to ReadOwn, which builds a new
 * value each time. Arrays, dictionaries and records call Read again for their parts, so nesting
 * needs no special care. The owner is passed down all the way because references to entities and
 * components are resolved from it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tuvik.Engine.Content;

/// <summary>Turns what content wrote into values of the types that code declared.</summary>
public sealed class Binder(ContentLibrary content)
{
    /// <summary>
    /// Shared by all binders, so a reader may capture its type but must get the binder as an
    /// argument. A null entry is remembered as well and marks a type that ReadOwn handles.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<Node, Binder, object>?> SharedReaders = [];

    public ContentLibrary Content { get; } = content;

    /// <summary>Told of every template that a field names.</summary>
    internal Action<Template>? TemplateFound { get; init; }

    /// <param name="owner">The entity from which references to other entities are resolved.</param>
    public T Read<T>(Node node, Entity? owner = null) => (T)Read(typeof(T), node, owner)!;

    /// <inheritdoc cref="Read{T}"/>
    public object? Read(Type type, Node node, Entity? owner = null)
    {
        if (node.IsNull)
        {
            // Tested before the nullable type is unwrapped: an empty node gives 0 for an int but
            // null for an int?.
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (SharedReaders.GetOrAdd(type, SharedReaderOf) is not { } reader)
        {
            return ReadOwn(type, node, owner);
        }

        // A node remembers one value together with its type. Reading it as another type converts
        // it again and replaces the first.
        if (node.Bound?.Type != type)
        {
            node.Bound = (type, reader(node, this));
        }

        var value = node.Bound.Value.Value;
        // Stands outside the conversion above so that the listener also hears of templates that
        // were already remembered on the node.
        if (value is Template template)
        {
            TemplateFound?.Invoke(template);
        }

        return value;
    }

    /// <summary>Sets an object's fields from a map. A required reference to a component defaults to the owner's own.</summary>
    internal void Fill(object target, Node fields, Entity? owner)
    {
        var type = target.GetType();
        foreach (var (key, value) in fields.Entries)
        {
            var field = Field.Of(type, key, value.Place);
            field.Set(target, Read(field.Type, value, owner));
        }

        foreach (var field in Field.AllOf(type).Values)
        {
            // Runs after the written fields are set, so a written value wins over the default. A
            // field written as null counts as missing. Types such as float are never null here and
            // pass.
            if (field.IsRequired && field.Get(target) is null)
            {
                // Fails when there is no owner or nothing in its subtree has the field's type,
                // which is also how a missing required string is reported.
                field.Set(target, (owner is null ? null : FindComponent(owner, field.Type))
                    ?? throw fields.Error($"{type.Name} needs '{field.Name}'"));
            }
        }
    }

    internal object ReadRecord(Type type, Node node, Entity? owner)
    {
        var record = Activator.CreateInstance(type)!;
        Fill(record, node, owner);
        return record;
    }

    /// <summary>
    /// The first match in subtree order wins, and an interface can be matched as well as a class.
    /// </summary>
    private static Component? FindComponent(Entity owner, Type type) =>
        owner.Subtree().SelectMany(entity => entity.Components).FirstOrDefault(type.IsInstanceOfType);

    /// <summary>The reader of a type whose values never change, so that all copies can share one; null for other types.</summary>
    private static Func<Node, Binder, object>? SharedReaderOf(Type type) => type switch
    {
        _ when type == typeof(string) => static (node, _) => node.Text,
        _ when type == typeof(float) => static (node, _) => node.AsFloat(),
        _ when type == typeof(double) => static (node, _) => node.AsDouble(),
        _ when type == typeof(int) => static (node, _) => node.AsInt(),
        _ when type == typeof(bool) => static (node, _) => node.AsBool(),
        _ when type == typeof(Vector2) => static (node, _) => node.AsVector(),
        _ when type == typeof(Node) => static (node, _) => node,
        { IsEnum: true } => (node, _) => node.AsEnum(type),
        _ when type.IsSubclassOf(typeof(DataAsset)) => (node, binder) => DataAsset.Read(type, node, binder),
        _ when type.GetInterface(typeof(IContentValue<>).Name) is { } contract =>
            typeof(Binder).GetMethod(nameof(ReadValue), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(contract.GenericTypeArguments).CreateDelegate<Func<Node, Binder, object>>(),
        _ => null,
    };

    /// <summary>
    /// Gives the static Read of a content type a common signature and boxes its result.
    /// SharedReaderOf finds this method by name among the non-public static ones, so renaming is
    /// fine through nameof, but making it public or an overload breaks the lookup.
    /// </summary>
    private static object ReadValue<T>(Node node, Binder binder)
        where T : IContentValue<T> => T.Read(node, binder.Content);

    /// <summary>
    /// Lets content write a single item without list brackets.
    /// </summary>
    private static IReadOnlyList<Node> ItemsOf(Node node) => node.IsList ? node.Items : [node];

    private object ReadOwn(Type type, Node node, Entity? owner)
    {
        // Checked only when a reference is actually met, so plain data can be read without an
        // owner.
        Entity Owner() => owner ?? throw node.Error("only an object's component can point at another object");

        // The order matters: collection interfaces such as IReadOnlyList must be caught before the
        // general interface case, which would take their text for a path to an object. Whatever
        // matches nothing is read as a record from its map.
        return type switch
        {
            { IsArray: true } => ReadArray(type.GetElementType()!, node, owner),
            { GenericTypeArguments: [var item] } when type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) =>
                Activator.CreateInstance(typeof(List<>).MakeGenericType(item), [ReadArray(item, node, owner)])!,
            { GenericTypeArguments: [var key, var value] } when type.IsAssignableTo(typeof(IEnumerable)) =>
                ReadDictionary(key, value, node, owner),
            _ when type == typeof(Entity) => EntityPath.Resolve(Owner(), node.Text, node.Place),
            _ when type.IsInterface || type.IsAssignableTo(typeof(Component)) => EntityPath.Resolve(Owner(), node.Text, type, node.Place),
            _ when type == typeof(Signal) =>
                new Signal([.. ItemsOf(node).Select(call => Read<Call>(call).Bind(Owner(), Content, suppliesArgument: true))]),
            _ => ReadRecord(type, node, owner),
        };
    }

    private Array ReadArray(Type itemType, Node node, Entity? owner)
    {
        var items = ItemsOf(node);
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            // Goes through Read, so shared items are remembered on their own nodes although the
            // array itself is new each time.
            array.SetValue(Read(itemType, items[i], owner), i);
        }

        return array;
    }

    private IDictionary ReadDictionary(Type keyType, Type valueType, Node node, Entity? owner)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
        foreach (var (key, value) in node.Entries)
        {
            // The key is wrapped in a node so that it converts like any value, for instance to an
            // enum. If two keys convert to the same value, the later entry replaces the earlier.
            dictionary[Read(keyType, Node.Of(value.Place, key), owner)!] = Read(valueType, value, owner);
        }

        return dictionary;
    }
}
