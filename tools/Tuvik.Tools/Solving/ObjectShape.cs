/*
 * Builds, for a class or array type, one delegate that pushes the references an object holds onto
 * a stack and one that copies its contents into another object of the same type. Of is the way in:
 * it sorts out types that need no shape and caches the answer for each type, so code is generated
 * once. For classes, the constructor emits IL over the fields that FieldsOf and ReferencesIn find
 * by reflection; arrays are copied with Array.Copy and walked by element. The delegates do not
 * check types, so they must be given objects of exactly the type the shape was made for.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tuvik.Tools.Solving;

/// <summary>Compiled access to all the fields of a class or array type, for <see cref="Bookmark"/>.</summary>
internal sealed class ObjectShape
{
    /// <summary>
    /// DeclaredOnly goes with the climb in FieldsOf: reflection on a derived type leaves out
    /// private fields of its bases, and without the flag other inherited fields would come up
    /// twice.
    /// </summary>
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, ObjectShape?> Known = [];
    private static readonly MethodInfo Push = typeof(Stack<object?>).GetMethod(nameof(Stack<>.Push))!;

    /// <summary>
    /// Matched as prefixes of the namespace. The dot after System.Text lets through types directly
    /// in that namespace, such as StringBuilder, whose contents do change.
    /// </summary>
    private static readonly string[] OutsideThePlay =
        ["System.Reflection", "System.Runtime", "System.Threading", "System.Net", "System.Text.", "System.Collections.Concurrent", "Skia"];

    private ObjectShape(Type type)
    {
        PushReferences = type.IsArray ? CompileArrayWalk(type) : CompileWalk(type);
        // Array.Copy takes the length of the source, so the target must be at least as long.
        Copy = type.IsArray ? static (from, to) => Array.Copy((Array)from, (Array)to, ((Array)from).Length) : CompileCopy(type);
    }

    /// <summary>Pushes every reference that an object holds.</summary>
    public Action<object, Stack<object?>> PushReferences { get; }

    /// <summary>Copies every field of the first object into the second.</summary>
    public Action<object, object> Copy { get; }

    /// <summary>Null for a type that play never changes: texts, content, and the runtime's own machinery.</summary>
    public static ObjectShape? Of(Type type)
    {
        if (!Known.TryGetValue(type, out var shape))
        {
            // Null is stored too, so a constant type is also examined only once.
            Known[type] = shape = IsConstant(type) ? null : new ObjectShape(type);
        }

        return shape;
    }

    /// <summary>
    /// Arrays skip the namespace test, because an array type reports its element's namespace though
    /// its slots can still be changed. The interface is looked up by its bare generic name, which
    /// matches whatever the type argument is.
    /// </summary>
    private static bool IsConstant(Type type) =>
        type.IsValueType || type == typeof(string) || type == typeof(Node) || type == typeof(ContentLibrary)
        || type.IsSubclassOf(typeof(DataAsset)) || type.IsSubclassOf(typeof(MemberInfo))
        || type.GetInterface(typeof(IContentValue<>).Name) is not null
        || (!type.IsArray && OutsideThePlay.Any(prefix => type.Namespace?.StartsWith(prefix, StringComparison.Ordinal) == true));

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null ? [] : type.GetFields(OwnFields).Concat(FieldsOf(type.BaseType));

    /// <summary>The chains of fields that lead, through nested structs, to a reference.</summary>
    private static IEnumerable<FieldInfo[]> ReferencesIn(Type type) => FieldsOf(type).SelectMany(field => field.FieldType switch
    {
        { IsPrimitive: true } or { IsPointer: true } or { IsFunctionPointer: true } => [],
        { IsValueType: true } => ReferencesIn(field.FieldType).Select(FieldInfo[] (chain) => [field, .. chain]),
        _ => [[field]],
    });

    /// <summary>
    /// skipVisibility lets the code reach private fields. The emitter must leave the evaluation
    /// stack empty, as Ret follows directly.
    /// </summary>
    private static Action<object, TSecond> Compile<TSecond>(Action<ILGenerator> emit)
    {
        var method = new DynamicMethod("Shape", null, [typeof(object), typeof(TSecond)], typeof(ObjectShape).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        emit(il);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, TSecond>>();
    }

    /// <summary>
    /// Emits one Push call for each chain. For a struct field holding a reference, that is Ldflda
    /// for the struct and Ldfld for the reference, so the struct is read in place and not copied.
    /// loadOwner runs anew for each chain because the field access uses up what it loaded.
    /// </summary>
    private static void EmitPushes(ILGenerator il, Type type, Action loadOwner)
    {
        foreach (var chain in ReferencesIn(type))
        {
            il.Emit(OpCodes.Ldarg_1);
            loadOwner();
            foreach (var field in chain)
            {
                il.Emit(field == chain[^1] ? OpCodes.Ldfld : OpCodes.Ldflda, field);
            }

            il.Emit(OpCodes.Callvirt, Push);
        }
    }

    /// <summary>
    /// The copy is shallow: structs are copied whole, and references go on pointing to the same
    /// objects.
    /// </summary>
    private static Action<object, object> CompileCopy(Type type) => Compile<object>(il =>
    {
        foreach (var field in FieldsOf(type))
        {
            // Stfld expects the target below the value, so the second object is loaded first.
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
        }
    });

    private static Action<object, Stack<object?>> CompileWalk(Type type) =>
        Compile<Stack<object?>>(il => EmitPushes(il, type, () => il.Emit(OpCodes.Ldarg_0)));

    private static Action<object, Stack<object?>> CompileArrayWalk(Type type)
    {
        var element = type.GetElementType()!;
        if (!element.IsValueType)
        {
            // Null items are pushed as well, so whoever empties the stack must expect them.
            return static (array, pending) =>
            {
                foreach (var item in (Array)array)
                {
                    pending.Push(item);
                }
            };
        }

        // Elements without references, as in an array of numbers, leave nothing to push, so the
        // walk does nothing.
        return element.IsPrimitive || !ReferencesIn(element).Any() ? static (_, _) => { }
        : Compile<Stack<object?>>(il =>
        {
            var (index, next, test) = (il.DeclareLocal(typeof(int)), il.DefineLabel(), il.DefineLabel());
            // Jumping to the test first lets an empty array pass without touching an element. The
            // index starts at 0 because a dynamic method clears its locals by default.
            il.Emit(OpCodes.Br, test);
            il.MarkLabel(next);
            EmitPushes(il, element, () =>
            {
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Ldloc, index);
                // Loads the element's address rather than its value, which the field chains then
                // start from.
                il.Emit(OpCodes.Ldelema, element);
            });
            il.Emit(OpCodes.Ldloc, index);
            il.Emit(OpCodes.Ldc_I4_1);
            il.Emit(OpCodes.Add);
            il.Emit(OpCodes.Stloc, index);
            il.MarkLabel(test);
            il.Emit(OpCodes.Ldloc, index);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldlen);
            il.Emit(OpCodes.Conv_I4);
            il.Emit(OpCodes.Blt, next);
        });
    }
}
