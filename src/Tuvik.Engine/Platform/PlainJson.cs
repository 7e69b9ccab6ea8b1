using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tuvik.Engine.Platform;

/// <summary>
/// Compact JSON of plain records: their public fields in order, enumerations as numbers, points as objects of x and y,
/// dictionaries left out. There is no null: a missing text, list or record is written empty, and a null that is read leaves
/// its field's default.
/// </summary>
public static class PlainJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new PointConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepPlainFields } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Fills the members that the text has and ignores unknown ones. Null when the text is no such record.</summary>
    public static T? Read<T>(string json)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void KeepPlainFields(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.ToArray())
        {
            if (member.AttributeProvider is not FieldInfo || member.PropertyType.IsAssignableTo(typeof(IDictionary)))
            {
                type.Properties.Remove(member);
            }
            else if (!member.PropertyType.IsValueType)
            {
                ReplaceNulls(member);
            }
        }
    }

    private static void ReplaceNulls(JsonPropertyInfo member)
    {
        var (get, set) = (member.Get!, member.Set);
        member.Get = record => get(record) ?? Empty(member.PropertyType);
        member.Set = (record, value) =>
        {
            if (value is not null)
            {
                set?.Invoke(record, value);
            }
        };
    }

    private static object? Empty(Type type) =>
        type == typeof(string) ? "" : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0) : Activator.CreateInstance(type);

    /// <summary>Writes a point as {"x":…,"y":…}, and reads its names in either case.</summary>
    private sealed class PointConverter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                throw new JsonException("A point is an object.");
            }

            var point = Vector2.Zero;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                reader.Read();
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out var value))
                {
                    reader.Skip();
                }
                else if (name is "x" or "X")
                {
                    point.X = value;
                }
                else if (name is "y" or "Y")
                {
                    point.Y = value;
                }
            }

            return point;
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", value.X);
            writer.WriteNumber("y", value.Y);
            writer.WriteEndObject();
        }
    }
}
