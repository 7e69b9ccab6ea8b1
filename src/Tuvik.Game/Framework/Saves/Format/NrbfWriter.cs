/*
 * Turns an object graph into NRBF records in a single pass. WriteStream writes the root, then
 * empties a queue that fills as it goes: WriteClass and WriteArray pass each member or item to
 * WriteValue, which writes it in place or, through WriteReference, writes its id and queues the
 * object. The ids, the class descriptions and the queue hold for one stream, so each call of Write
 * or WriteText makes its own writer. The order of the bytes is the format, so no write can be
 * moved without making the stream unreadable.
 */
using System.Formats.Nrbf;

namespace Tuvik.Game.Framework.Saves.Format;

/// <summary>
/// Writes an MS-NRBF stream of a string, or of a graph of the game's records, enumerations, arrays, lists and dictionaries.
/// Values and strings are written where they are used; other objects are referred to by id and follow in turn.
/// </summary>
internal sealed class NrbfWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    private readonly BinaryWriter output;

    /// <summary>Equal strings share an id; no other stored object equals anything but itself.</summary>
    private readonly Dictionary<object, int> ids = [];

    /// <summary>
    /// The id of the first record of each class layout. The member count is part of the key because
    /// a dictionary whose hash size is 0 has three members and any other has four, so the two need
    /// separate descriptions.
    /// </summary>
    private readonly Dictionary<(Type, int Members), int> describedBy = [];
    /// <summary>
    /// Objects that already have an id and have been referred to, but whose records are yet to be
    /// written.
    /// </summary>
    private readonly Queue<object> waiting = [];
    /// <summary>
    /// Root and library hold 1 and 2, so the first id given out is 3. Negative ids draw on the same
    /// counter.
    /// </summary>
    private int lastId = LibraryId;

    /// <summary>
    /// The BinaryWriter is not disposed, as that would close the stream, which belongs to the
    /// caller.
    /// </summary>
    private NrbfWriter(Stream stream) => output = new BinaryWriter(stream);

    private enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        Object = 2,
        SystemClass = 3,
        Class = 4,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    /// <summary>
    /// The names must equal those of the runtime types, since WriteTypeDetail parses them from
    /// Type.Name. A primitive type without an entry here makes that parse throw.
    /// </summary>
    private enum PrimitiveKind : byte
    {
        Boolean = 1,
        Int32 = 8,
        Single = 11,
    }

    /// <summary>Writes the stream of a graph where <paramref name="into"/> stands.</summary>
    public static void Write(object root, Stream into) => new NrbfWriter(into).WriteStream(root);

    /// <summary>Writes the stream of one string, given as its UTF-8, where <paramref name="into"/> stands.</summary>
    public static void WriteText(ReadOnlySpan<byte> utf8, Stream into)
    {
        var writer = new NrbfWriter(into);
        writer.BeginStream();
        writer.Begin(SerializationRecordType.BinaryObjectString, RootId);
        // A length in 7-bit groups and then the UTF-8 is also how BinaryWriter writes a string, so
        // the bytes need not become a string first.
        writer.output.Write7BitEncodedInt(utf8.Length);
        writer.output.Write(utf8);
        writer.Begin(SerializationRecordType.MessageEnd);
    }

    private void BeginStream()
    {
        const int NoHeader = -1, MajorVersion = 1, MinorVersion = 0;
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, NoHeader, MajorVersion, MinorVersion);
    }

    private void WriteStream(object root)
    {
        BeginStream();
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(StoredType.GameLibrary);
        // The root gets its id before its members are written, so a member that points back to it
        // becomes a reference and is not queued again.
        WriteRecord(root, ids[root] = RootId);
        // Writing one object may queue more, so the loop ends only when no object reached from the
        // root is left.
        while (waiting.TryDequeue(out var next))
        {
            WriteRecord(next, ids[next]);
        }

        Begin(SerializationRecordType.MessageEnd);
    }

    private void WriteRecord(object value, int id)
    {
        switch (value)
        {
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, id);
                output.Write(text);
                break;
            case Array array:
                WriteArray(array, id);
                break;
            default:
                WriteClass(value.GetType(), StoredMember.AllOf(value), id);
                break;
        }
    }

    private void WriteClass(Type type, StoredMember[] members, int id)
    {
        // Only the first record of a layout carries names and types. Later ones give that record's
        // id and then bare values, which must come in the same member order.
        if (describedBy.TryGetValue((type, members.Length), out var firstId))
        {
            Begin(SerializationRecordType.ClassWithId, id, firstId);
        }
        else
        {
            describedBy[(type, members.Length)] = id;
            Describe(StoredType.Of(type), members, id);
        }

        foreach (var member in members)
        {
            WriteValue(member.Value, member.Type);
        }
    }

    private void Describe(StoredType type, StoredMember[] members, int id)
    {
        var record = type.IsSystem
            ? SerializationRecordType.SystemClassWithMembersAndTypes
            : SerializationRecordType.ClassWithMembersAndTypes;
        Begin(record, id);
        output.Write(type.Name);
        output.Write(members.Length);
        // The format groups by column: all the names, then all the kinds, then all the details,
        // hence three passes over the members.
        Array.ForEach(members, member => output.Write(member.Name));
        Array.ForEach(members, member => output.Write((byte)KindOf(member.Type)));
        Array.ForEach(members, member => WriteTypeDetail(member.Type));
        if (!type.IsSystem)
        {
            output.Write(LibraryId);
        }
    }

    private void WriteArray(Array array, int id)
    {
        const byte SingleDimension = 0;
        var itemType = array.GetType().GetElementType()!;
        if (itemType == typeof(string))
        {
            Begin(SerializationRecordType.ArraySingleString, id, array.Length);
        }
        else if (itemType.IsPrimitive)
        {
            Begin(SerializationRecordType.ArraySinglePrimitive, id, array.Length);
        }
        else
        {
            Begin(SerializationRecordType.BinaryArray, id);
            output.Write(SingleDimension);
            output.Write(array.Rank);
            output.Write(array.Length);
            output.Write((byte)KindOf(itemType));
        }

        WriteTypeDetail(itemType);
        // An empty trail takes the general path, because WriteTrail needs a first item.
        if (array is LevelSequenceItem[] { Length: > 0 } trail)
        {
            WriteTrail(trail);
            return;
        }

        var nulls = 0;
        foreach (var item in array)
        {
            if (item is null && !itemType.IsPrimitive)
            {
                nulls++;
                continue;
            }

            // The run of nulls must be written before the item that ends it, or the item would
            // land in the wrong place.
            WriteNulls(nulls);
            nulls = 0;
            WriteValue(item, itemType);
        }

        // Nulls at the end have no item after them. Five strings in eight places end here with a
        // run of 3.
        WriteNulls(nulls);
    }

    /// <summary>A run of empty places in an array, such as the spare capacity of a list, is written as one record.</summary>
    private void WriteNulls(int count)
    {
        switch (count)
        {
            case 0:
                break;
            case 1:
                Begin(SerializationRecordType.ObjectNull);
                break;
            case <= byte.MaxValue:
                Begin(SerializationRecordType.ObjectNullMultiple256);
                output.Write((byte)count);
                break;
            default:
                Begin(SerializationRecordType.ObjectNullMultiple, count);
                break;
        }
    }

    /// <summary>The room trail grows for as long as a slot is played, so its items are written without reflection.</summary>
    private void WriteTrail(LevelSequenceItem[] trail)
    {
        WriteValue(trail[0], typeof(LevelSequenceItem));
        // The general path has just written the first item in place and so registered its
        // description, which the others refer to.
        var firstId = describedBy[(typeof(LevelSequenceItem), StoredType.Of(typeof(LevelSequenceItem)).Fields.Length)];
        foreach (var item in trail.AsSpan(1))
        {
            Begin(SerializationRecordType.ClassWithId, -++lastId, firstId);
            // These writes must match the public fields of LevelSequenceItem in number, order and
            // type, since the first item's description is taken from them.
            WriteValue(item.levelName, typeof(string));
            WriteValue(item.enter, typeof(string));
            WriteValue(item.exit, typeof(string));
            output.Write(item.die);
            output.Write(item.reg);
        }
    }

    private void WriteValue(object? value, Type declared)
    {
        switch (value)
        {
            case null:
                Begin(SerializationRecordType.ObjectNull);
                break;
            // This case must precede that of ValueType, which these types also match. An
            // enumeration does not match here and becomes a record of its own, with its number as
            // the one field.
            case bool or int or float:
                WritePrimitive(value, boxed: !declared.IsPrimitive);
                break;
            case ValueType:
                // A negative id marks a record that nothing can refer to.
                WriteRecord(value, -++lastId);
                break;
            default:
                WriteReference(value);
                break;
        }
    }

    private void WriteReference(object value)
    {
        if (!ids.TryGetValue(value, out var id))
        {
            // The id is stored before anything is written, so cycles end and a shared object is
            // queued once.
            ids[value] = id = ++lastId;
            if (value is string)
            {
                // A string's first use is its record, which stands in place of a reference. If it
                // gets id 3, an equal string later is written as a reference to 3.
                WriteRecord(value, id);
                return;
            }

            waiting.Enqueue(value);
        }

        Begin(SerializationRecordType.MemberReference, id);
    }

    private void WritePrimitive(object value, bool boxed)
    {
        if (boxed)
        {
            // A member declared as object doesn't tell the reader the type, so a type byte goes
            // before the value.
            Begin(SerializationRecordType.MemberPrimitiveTyped);
            WriteTypeDetail(value.GetType());
        }

        switch (value)
        {
            case bool flag:
                output.Write(flag);
                break;
            case int number:
                output.Write(number);
                break;
            default:
                output.Write((float)value);
                break;
        }
    }

    private void WriteTypeDetail(Type type)
    {
        switch (KindOf(type))
        {
            case MemberKind.Primitive or MemberKind.PrimitiveArray:
                // For an array the element type counts: both int and int[] give Int32, written as
                // 8. Strings, objects and string arrays match no case, as their kind says
                // everything.
                output.Write((byte)Enum.Parse<PrimitiveKind>((type.GetElementType() ?? type).Name));
                break;
            case MemberKind.SystemClass:
                output.Write(StoredType.Of(type).Name);
                break;
            case MemberKind.Class:
                output.Write(StoredType.Of(type).Name);
                output.Write(LibraryId);
                break;
        }
    }

    /// <summary>
    /// The order matters: string, object and arrays of primitives are system types too and would
    /// otherwise end as SystemClass. A list of the game's records is a SystemClass, because the
    /// list type itself is the system's.
    /// </summary>
    private static MemberKind KindOf(Type type) =>
        type.IsPrimitive ? MemberKind.Primitive
        : type == typeof(string) ? MemberKind.String
        : type == typeof(object) ? MemberKind.Object
        : type == typeof(string[]) ? MemberKind.StringArray
        : type.GetElementType() is { IsPrimitive: true } ? MemberKind.PrimitiveArray
        : StoredType.Of(type).IsSystem ? MemberKind.SystemClass
        : MemberKind.Class;

    /// <summary>
    /// Each number takes four bytes, so fields of one byte are written to the output separately.
    /// </summary>
    private void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)record);
        foreach (var number in numbers)
        {
            output.Write(number);
        }
    }
}
