/*
 * Spares components without a given callback from being called each tick. Stage offers components
 * once started, and Offer inserts them by Order. Call then walks that order, and DropDestroyed
 * runs after final callbacks.
 */
using System.Reflection;

namespace Tuvik.Engine.Scenes;

/// <summary>The started components that override one of the per-tick callbacks, in calling order.</summary>
internal sealed class TickList(string callback, Action<Component> call)
{
    private readonly List<Component> members = [];
    private readonly Dictionary<Type, bool> overrides = [];

    public void Offer(Component component)
    {
        var type = component.GetType();
        if (!overrides.TryGetValue(type, out var wanted))
        {
            var method = type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // An override inherited from an intermediate base class counts too.
            overrides[type] = wanted = method?.DeclaringType != typeof(Component);
        }

        if (wanted)
        {
            var index = members.Count;
            // Equal orders keep arrival order: 5 offered to 0, 5, 10 lands at index 2.
            while (index > 0 && members[index - 1].Order > component.Order)
            {
                index--;
            }

            members.Insert(index, component);
        }
    }

    public void Call(Stage stage)
    {
        // Adding a member during this loop would throw.
        foreach (var member in members)
        {
            if (member.IsRunning)
            {
                stage.Guard(member, call);
            }
        }
    }

    public void DropDestroyed() => members.RemoveAll(static member => member.IsDestroyed);
}
