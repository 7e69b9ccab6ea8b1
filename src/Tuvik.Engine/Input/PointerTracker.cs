namespace Tuvik.Engine.Input;

/// <summary>Turns reports of fingers and the mouse into <see cref="Pointer"/>s that go down or up at most once a tick.</summary>
internal sealed class PointerTracker
{
    private readonly Queue<(long Id, Vector2 Position, bool Down)> reports = [];

    public Pointer Mouse { get; } = new(Pointer.MouseId);

    public List<Pointer> Active { get; } = [];

    public void Report(long id, Vector2 position, bool down) => reports.Enqueue((id, position, down));

    public void Advance()
    {
        Active.RemoveAll(static pointer => !pointer.Held);
        Settle(Mouse);
        Active.ForEach(Settle);
        while (reports.TryPeek(out var report) && TryApply(report.Id, report.Position, report.Down))
        {
            reports.Dequeue();
        }
    }

    private static void Settle(Pointer pointer) => pointer.Pressed = pointer.Released = pointer.Moved = false;

    private bool TryApply(long id, Vector2 position, bool down)
    {
        var pointer = Find(id) ?? new Pointer(id) { Position = position };
        if (pointer.Pressed || pointer.Released)
        {
            // A press or a release is seen where it happened; what follows it waits for the next tick.
            return false;
        }

        pointer.Moved |= position != pointer.Position;
        pointer.Position = position;
        pointer.Pressed = down && !pointer.Held;
        pointer.Released = !down && pointer.Held;
        pointer.Held = down;
        if (pointer.Pressed)
        {
            Active.Add(pointer);
        }

        return true;
    }

    private Pointer? Find(long id)
    {
        foreach (var pointer in Active)
        {
            if (pointer.Id == id)
            {
                return pointer;
            }
        }

        return id == Pointer.MouseId ? Mouse : null;
    }
}
