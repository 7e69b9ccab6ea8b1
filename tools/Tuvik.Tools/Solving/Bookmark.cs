using System.Reflection;
using System.Runtime.CompilerServices;
using Tuvik.Game;

namespace Tuvik.Tools.Solving;

/// <summary>
/// A moment of the running game to which it can be wound back, by writing every object's fields back in place. It only
/// spares the search from replaying: whatever is found is proved by playing its inputs from the start.
/// </summary>
internal sealed class Bookmark
{
    private static readonly FieldInfo[] Statics =
    [
        .. new[] { typeof(Stage).Assembly, typeof(TuvikGame).Assembly }.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => !field.IsInitOnly && !field.IsLiteral),
    ];

    private static readonly HashSet<object> Seen = new(ReferenceEqualityComparer.Instance);

    private readonly object?[] staticValues = [.. Statics.Select(field => field.GetValue(null))];
    private readonly List<(object Live, object Saved, ObjectShape Shape)> objects = new(Seen.Count);

    /// <param name="alongside">What else is to be wound back with the game.</param>
    public Bookmark(object alongside)
    {
        Seen.Clear();
        var pending = new Stack<object?>([alongside, .. staticValues]);
        while (pending.TryPop(out var thing))
        {
            if (thing is Delegate calls)
            {
                foreach (var call in Delegate.EnumerateInvocationList(calls))
                {
                    pending.Push(call.Target);
                }
            }
            else if (thing is not null && ObjectShape.Of(thing.GetType()) is { } shape && Seen.Add(thing))
            {
                objects.Add((thing, MemberwiseClone(thing), shape));
                shape.PushReferences(thing, pending);
            }
        }
    }

    public void WindBack()
    {
        for (var i = 0; i < Statics.Length; i++)
        {
            Statics[i].SetValue(null, staticValues[i]);
        }

        foreach (var (live, saved, shape) in objects)
        {
            shape.Copy(saved, live);
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method)]
    private static extern object MemberwiseClone(object thing);
}
