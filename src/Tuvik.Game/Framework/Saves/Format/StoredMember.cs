using System.Collections;

namespace Tuvik.Game.Framework.Saves.Format;

/// <summary>A member of a class record in the file.</summary>
internal readonly record struct StoredMember(string Name, Type Type, object? Value)
{
    /// <summary>A record's fields; for a collection, the members of the base class library's serialized form of it.</summary>
    public static StoredMember[] AllOf(object record)
    {
        var type = StoredType.Of(record.GetType());
        return record switch
        {
            IList list => OfList(list, type.Arguments[0]),
            IDictionary table => OfDictionary(table, type.Arguments),
            _ when type.Definition == typeof(KeyValuePair<,>) =>
                [
                    new("key", type.Arguments[0], Property(record, "Key")),
                    new("value", type.Arguments[1], Property(record, "Value")),
                ],
            _ => Array.ConvertAll(type.Fields, field => new StoredMember(field.Name, field.FieldType, field.GetValue(record))),
        };
    }

    private static StoredMember[] OfList(IList list, Type itemType) =>
        [Of("_items", ToArray(list, itemType, PlacesOf(list))), Of("_size", list.Count), Of("_version", list.Count)];

    /// <summary>
    /// The places of a list's array: its capacity, as the base class library writes it, but no more than a list that only
    /// grew would have, since the reader allows few places beyond the items.
    /// </summary>
    private static int PlacesOf(IList list)
    {
        var capacity = (int)list.GetType().GetProperty(nameof(List<>.Capacity))!.GetValue(list)!;
        return Math.Clamp(capacity, list.Count, Math.Max(list.Count * 2, 4));
    }

    private static StoredMember[] OfDictionary(IDictionary table, Type[] arguments)
    {
        // The runtime's own default comparer of strings has a name that other readers don't know.
        var kind = arguments[0].IsEnum ? "Enum" : "Generic";
        var comparerType = Type.GetType($"System.Collections.Generic.{kind}EqualityComparer`1")!;
        var comparer = Activator.CreateInstance(comparerType.MakeGenericType(arguments[0]))!;
        // The size of its hash table, until which it has no pairs to write.
        var hashSize = (int)table.GetType().GetMethod(nameof(Dictionary<,>.EnsureCapacity))!.Invoke(table, [0])!;
        StoredMember[] members = [Of("Version", table.Count), Of("Comparer", comparer), Of("HashSize", hashSize)];
        return hashSize == 0
            ? members
            : [.. members, Of("KeyValuePairs", ToArray(table, typeof(KeyValuePair<,>).MakeGenericType(arguments), table.Count))];
    }

    private static StoredMember Of(string name, object value) => new(name, value.GetType(), value);

    private static object? Property(object record, string name) => record.GetType().GetProperty(name)!.GetValue(record);

    private static Array ToArray(ICollection items, Type itemType, int places)
    {
        var array = Array.CreateInstance(itemType, places);
        items.CopyTo(array, 0);
        return array;
    }
}
