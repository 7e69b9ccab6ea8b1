using System.Collections.Concurrent;
using System.Reflection;

namespace Tuvik.Game.Framework.Saves.Format;

/// <summary>How the file names a type and its members: the game's types without their namespace, the system's in full.</summary>
internal sealed class StoredType
{
    public const string GameLibrary = "Tuvik.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    private static readonly ConcurrentDictionary<Type, StoredType> Known = [];

    private StoredType(Type type)
    {
        IsSystem = type.Assembly != typeof(StoredType).Assembly;
        Arguments = type.GenericTypeArguments;
        Definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        Fields = [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(member => member.MetadataToken)];
        Name = type.IsArray ? $"{Of(type.GetElementType()!).Name}[]"
            : Definition is not null ? $"{Definition.FullName}[{string.Join(',', Arguments.Select(Qualified))}]"
            : IsSystem ? type.FullName!
            : type.FullName![(type.Namespace!.Length + 1)..];
    }

    public string Name { get; }

    public bool IsSystem { get; }

    /// <summary>The open form of a generic type, else null.</summary>
    public Type? Definition { get; }

    public Type[] Arguments { get; }

    /// <summary>The stored members of one of the game's records or enumerations, in the order declared.</summary>
    public FieldInfo[] Fields { get; }

    public static StoredType Of(Type type) => Known.GetOrAdd(type, static type => new StoredType(type));

    private static string Qualified(Type type) => $"[{Of(type).Name}, {(Of(type).IsSystem ? SystemLibrary : GameLibrary)}]";
}
