using System.Collections;
using System.Reflection;
using Tuvik.Game.Framework.Saves.Format;

namespace Tuvik.Game.Framework.Saves;

/// <summary>
/// The range of a stored number, or of each number of a stored array, into which a damaged or edited file's value is
/// brought when it is read. Every stored number has one.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WithinAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;

    public double Max { get; } = max;

    /// <summary>Brings every number of a record, and of the records within it, into its range.</summary>
    /// <returns>Whether any was out of it.</returns>
    public static bool Clamp(object record)
    {
        var changed = false;
        foreach (var field in StoredType.Of(record.GetType()).Fields)
        {
            var value = field.GetValue(record);
            var within = field.GetCustomAttribute<WithinAttribute>();
            switch (value)
            {
                case int number when within is not null && within.Of(number) is var clamped && clamped != number:
                    field.SetValue(record, clamped);
                    changed = true;
                    break;
                case float number when within is not null && (float)Math.Clamp(number, within.Min, within.Max) is var clamped
                    && clamped != number:
                    field.SetValue(record, clamped);
                    changed = true;
                    break;
                case int[] numbers when within is not null:
                    for (var i = 0; i < numbers.Length; i++)
                    {
                        changed |= numbers[i] != (numbers[i] = within.Of(numbers[i]));
                    }

                    break;
                case IList items when IsRecord(field.FieldType.GenericTypeArguments.FirstOrDefault()):
                    for (var i = 0; i < items.Count; i++)
                    {
                        // Items may be structures, which are changed in a copy.
                        var item = items[i]!;
                        if (Clamp(item))
                        {
                            items[i] = item;
                            changed = true;
                        }
                    }

                    break;
                case IDictionary table when IsRecord(field.FieldType.GenericTypeArguments.LastOrDefault()):
                    foreach (var item in table.Values)
                    {
                        changed |= Clamp(item!);
                    }

                    break;
                case not null when IsRecord(field.FieldType):
                    changed |= Clamp(value);
                    break;
            }
        }

        return changed;
    }

    private static bool IsRecord(Type? type) =>
        type is not null && !type.IsEnum && !type.IsPrimitive && type.Assembly == typeof(WithinAttribute).Assembly;

    private int Of(int number) => (int)Math.Clamp(number, Min, Max);
}

/// <summary>The widest ranges of stored numbers.</summary>
public static class Ranges
{
    /// <summary>Any amount of coins or crystals, or a price; far beyond what a game can earn, but safe to add up.</summary>
    public const double Count = 99_999_999;

    /// <summary>A place in a list of talks, quests or remarks, or a level.</summary>
    public const double Index = 9_999;

    /// <summary>Ten thousand hours, which a clock can still show.</summary>
    public const double Seconds = 36_000_000;
}
