using System.Collections;
using System.Formats.Nrbf;

namespace Tuvik.Game.Framework.Saves.Format;

/// <summary>
/// Builds objects from an MS-NRBF stream. What is built is decided by the field being filled and never by a name in the
/// stream, so only the known records can come of it. A member that is missing or null keeps its default.
/// </summary>
internal sealed class NrbfReader
{
    /// <summary>Array places allowed beyond one for each byte of the stream, for the unused capacity of small lists.</summary>
    private const int SparePlaces = 4096;

    private readonly Dictionary<(SerializationRecord, Type), object?> built = [];
    private long placesLeft;
    private int unknownValues;

    private NrbfReader(int streamLength) => placesLeft = streamLength + SparePlaces;

    public static T Read<T>(byte[] bytes) =>
        (T)new NrbfReader(bytes.Length).Build(NrbfDecoder.Decode(new MemoryStream(bytes)), typeof(T))!;

    private static InvalidDataException Unexpected(Type type) => new($"Expected a {type.Name}");

    private object? Build(object? stored, Type type) => stored switch
    {
        null => null,
        PrimitiveTypeRecord primitive => Build(primitive.Value, type),
        float number when !float.IsFinite(number) => Build(0f, type),
        bool or int or float or string when type.IsInstanceOfType(stored) => stored,
        ClassRecord when type == typeof(object) => Build(stored, typeof(GameSaveData)),
        SerializationRecord record => BuildOnce(record, type),
        _ => throw Unexpected(type),
    };

    private object? BuildOnce(SerializationRecord record, Type type)
    {
        if (!built.TryGetValue((record, type), out var value))
        {
            built[(record, type)] = value = BuildRecord(record, type, StoredType.Of(type));
        }

        return value;
    }

    private object? BuildRecord(SerializationRecord record, Type type, StoredType shape) => record switch
    {
        ArrayRecord array when type.IsArray => BuildArray(array, type),
        ClassRecord list when shape.Definition == typeof(List<>) => BuildList(list, type, shape.Arguments[0]),
        ClassRecord table when shape.Definition == typeof(Dictionary<,>) => BuildDictionary(table, type, shape.Arguments),
        ClassRecord fields when !shape.IsSystem && fields.TypeName.FullName == shape.Name =>
            type.IsEnum ? BuildEnum(fields, type) : BuildFields(fields, type, shape),
        _ => throw Unexpected(type),
    };

    /// <summary>An unknown value is left out, as a missing one is, and the record that it was in is marked repaired.</summary>
    private object? BuildEnum(ClassRecord record, Type type)
    {
        var value = Enum.ToObject(type, record.GetInt32("value__"));
        if (Enum.IsDefined(type, value))
        {
            return value;
        }

        unknownValues++;
        return null;
    }

    private object BuildFields(ClassRecord record, Type type, StoredType shape)
    {
        var result = Activator.CreateInstance(type)!;
        var unknownBefore = unknownValues;
        foreach (var field in shape.Fields)
        {
            if (record.HasMember(field.Name) && Build(record.GetRawValue(field.Name), field.FieldType) is { } value)
            {
                field.SetValue(result, value);
            }
        }

        if (result is GameSaveData save && unknownValues > unknownBefore)
        {
            save.Repaired = true;
        }

        return result;
    }

    private Array BuildArray(ArrayRecord record, Type type)
    {
        var items = BuildItems(Places(record), type.GetElementType()!).ToArray();
        var array = Array.CreateInstanceFromArrayType(type, items.Length);
        Array.Copy(items, array, items.Length);
        return array;
    }

    private IList BuildList(ClassRecord record, Type type, Type itemType)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in BuildItems(Places(record.GetArrayRecord("_items")).Take(record.GetInt32("_size")), itemType))
        {
            list.Add(item);
        }

        return list;
    }

    private IDictionary BuildDictionary(ClassRecord record, Type type, Type[] arguments)
    {
        var table = (IDictionary)Activator.CreateInstance(type)!;
        var pairs = record.HasMember("KeyValuePairs") ? Places(record.GetArrayRecord("KeyValuePairs")) : [];
        foreach (var pair in pairs.Cast<ClassRecord>())
        {
            if (Build(pair.GetRawValue("key"), arguments[0]) is { } key
                && Build(pair.GetRawValue("value"), arguments[1]) is { } value)
            {
                table[key] = value;
            }
        }

        return table;
    }

    private IEnumerable<object> BuildItems(IEnumerable<object?> places, Type type) =>
        places.Select(place => Build(place, type)).OfType<object>();

    private IEnumerable<object?> Places(ArrayRecord? record)
    {
        // A few bytes can claim a run of two billion nulls, so lengths are checked before any array is made.
        if (record is null || record.Rank != 1 || (placesLeft -= record.Lengths[0]) < 0)
        {
            throw new InvalidDataException("An array is missing or too long");
        }

        return record switch
        {
            SZArrayRecord<SerializationRecord> records => records.GetArray(),
            SZArrayRecord<string> texts => texts.GetArray(),
            SZArrayRecord<int> numbers => numbers.GetArray().Cast<object?>(),
            SZArrayRecord<bool> flags => flags.GetArray().Cast<object?>(),
            _ => throw Unexpected(typeof(Array)),
        };
    }
}
