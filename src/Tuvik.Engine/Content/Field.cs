/*
 * Finds by reflection the members of a type that content may set, and reads or writes them. Find
 * and Of look a key up in the table that AllOf keeps for each type, so a Field and its compiled
 * delegates are shared by all who ask about that type. Get and Set go through reflection and box
 * value types, while Setter and Getter compile a delegate on first request and keep it.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Reflection.Emit;

namespace Tuvik.Engine.Content;

/// <summary>A member that content can set: a public field, or a property with a public setter (written with a small first letter).</summary>
public sealed class Field
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Field>> ByOwner = [];

    /// <summary>
    /// Exactly one of field and property is set, depending on the constructor, and the other code
    /// branches on which.
    /// </summary>
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;
    private Delegate? setter;
    private Delegate? getter;

    private Field(FieldInfo field, NullabilityInfoContext nullability)
    {
        this.field = field;
        (Name, Type) = (field.Name, field.FieldType);
        // A value type is never required, nor is a member from code without nullable annotations,
        // whose state is Unknown.
        IsRequired = !Type.IsValueType && nullability.Create(field).ReadState == NullabilityState.NotNull;
    }

    private Field(PropertyInfo property)
    {
        this.property = property;
        (Name, Type) = (property.Name, property.PropertyType);
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>Whether it is a field that is declared never to be null.</summary>
    internal bool IsRequired { get; }

    public static Field? Find(Type owner, string key) => AllOf(owner).GetValueOrDefault(Uncapitalised(key));

    public static Field Of(Type owner, string key, Place place) =>
        Find(owner, key) ?? throw place.Unknown($"{owner.Name} field", key, AllOf(owner).Keys);

    public object? Get(object target) => field is not null ? field.GetValue(target) : property!.GetValue(target);

    public void Set(object target, object? value)
    {
        field?.SetValue(target, value);
        property?.SetValue(target, value);
    }

    /// <summary>A setter that does not box, for values that change every tick. <typeparamref name="T"/> is the member's type.</summary>
    public Action<object, T> Setter<T>() => (Action<object, T>)(setter ??= Compile<T>());

    /// <summary>The getter that goes with <see cref="Setter{T}"/>.</summary>
    public Func<object, T> Getter<T>() => (Func<object, T>)(getter ??= CompileGetter<T>());

    internal static Dictionary<string, Field> AllOf(Type owner) => ByOwner.GetOrAdd(owner, static owner =>
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        var nullability = new NullabilityInfoContext();
        // Fields come before properties, so DistinctBy keeps the field when both share a key, such
        // as speed and Speed; without it ToDictionary would throw.
        return owner.GetFields(Public).Where(field => !field.IsInitOnly).Select(field => new Field(field, nullability))
            .Concat(owner.GetProperties(Public).Where(property => property.GetSetMethod() is not null).Select(property => new Field(property)))
            .DistinctBy(member => Uncapitalised(member.Name))
            .ToDictionary(member => Uncapitalised(member.Name));
    });

    /// <summary>
    /// Only the first letter changes: Speed becomes speed, HP becomes hP. Find treats its key
    /// likewise, so either form matches.
    /// </summary>
    private static string Uncapitalised(string name) =>
        name is [var first, ..] && char.IsUpper(first) ? char.ToLowerInvariant(first) + name[1..] : name;

    private Func<object, T> CompileGetter<T>()
    {
        var target = Expression.Parameter(typeof(object));
        var member = (MemberInfo?)field ?? property!;
        var value = Expression.MakeMemberAccess(Expression.Convert(target, member.DeclaringType!), member);
        return Expression.Lambda<Func<object, T>>(value, target).Compile();
    }

    private Action<object, T> Compile<T>()
    {
        // The IL below stores its argument unconverted, so T must be exactly the member's type; a
        // base class or another number type is refused.
        if (typeof(T) != Type)
        {
            throw new InvalidOperationException($"{Name} is a {Type.Name}, not a {typeof(T).Name}.");
        }

        var method = new DynamicMethod($"Set{Name}", null, [typeof(object), typeof(T)], restrictedSkipVisibility: true);
        var il = method.GetILGenerator();
        // Target and value are pushed in this order, and stfld or callvirt pops both. The cast
        // throws for a target of another class.
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, (field?.DeclaringType ?? property!.DeclaringType)!);
        il.Emit(OpCodes.Ldarg_1);
        if (field is not null)
        {
            il.Emit(OpCodes.Stfld, field);
        }
        else
        {
            // A virtual call, so an overriding setter runs.
            il.Emit(OpCodes.Callvirt, property!.SetMethod!);
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, T>>();
    }
}
