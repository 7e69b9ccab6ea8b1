/*
 * Offer picks out the behaviours that override a visibility callback; Update then tests each
 * against the main camera's view and calls back only on a change. A watcher starts as not visible,
 * so the first callback it can get is OnBecameVisible.
 */
using System.Reflection;

namespace Tuvik.Engine.Rendering;

/// <summary>Tells behaviours when they come into and go out of the camera's view. Only those that listen cost anything.</summary>
internal sealed class VisibilityWatch
{
    private readonly Dictionary<Type, bool> listens = [];
    private readonly List<Watcher> watchers = [];

    public void Offer(Component component)
    {
        if (component is not Behaviour behaviour)
        {
            return;
        }

        var type = component.GetType();
        if (!listens.TryGetValue(type, out var wanted))
        {
            listens[type] = wanted =
                Overrides(type, nameof(Behaviour.OnBecameVisible)) || Overrides(type, nameof(Behaviour.OnBecameInvisible));
        }

        if (wanted)
        {
            watchers.Add(new Watcher(behaviour, behaviour.Entity.GetInChildren<SpriteRenderer>()));
        }
    }

    public void Update(Stage stage)
    {
        watchers.RemoveAll(static watcher => watcher.Behaviour.IsDestroyed);
        var view = Camera.Main?.View;
        foreach (var watcher in watchers)
        {
            // With no main camera nothing counts as visible, so whatever was in view is told that
            // it has left.
            var visible = view is { } rect && watcher.IsIn(rect);
            // A callback earlier in this loop may have destroyed this behaviour since the sweep
            // above.
            if (visible != watcher.WasVisible && !watcher.Behaviour.IsDestroyed)
            {
                watcher.WasVisible = visible;
                stage.Guard(watcher.Behaviour, visible ? static it => it.OnBecameVisible() : static it => it.OnBecameInvisible());
            }
        }
    }

    /// <summary>
    /// The lookup finds the most derived version, so a declaring type other than Behaviour means an
    /// override.
    /// </summary>
    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Behaviour);

    private sealed record Watcher(Behaviour Behaviour, SpriteRenderer? Look)
    {
        public bool WasVisible { get; set; }

        public bool IsIn(Rect view) => Look is null
            ? Behaviour.Entity.IsActive && view.Contains(Behaviour.Position)
            : Look.IsRunning && Look.Bounds.Overlaps(view);
    }
}
