namespace Tuvik.Engine.Input;

/// <summary>
/// A set of elements, each pushed in by 0 to 1. Changes are queued and take effect at the next tick, one press or release
/// of an element a tick, so that a tap shorter than a tick is still seen.
/// </summary>
public class Controller
{
    private const int MostElements = 256;

    // The gap between the two keeps a stick that rests near the threshold from chattering.
    private const float PressAbove = 0.55f;
    private const float ReleaseBelow = 0.35f;

    private readonly float[] values = new float[MostElements];
    private readonly bool[] held = new bool[MostElements];
    private readonly Queue<(int Id, float Value)> changes = [];
    private readonly List<int> flipped = [];

    internal Controller(ControllerKind kind) => Kind = kind;

    public ControllerKind Kind { get; }

    /// <summary>The elements that were pressed or released in this tick.</summary>
    internal List<int> Flipped => flipped;

    public void Set(Element element, bool down) => Set(element, down ? 1f : 0f);

    public void Set(Element element, float value) => changes.Enqueue((IdOf(element), value));

    public float Value(Element element) => values[IdOf(element)];

    public bool Held(Element element) => held[IdOf(element)];

    public bool Pressed(Element element) => Held(element) && flipped.Contains(element.Id);

    public bool Released(Element element) => !Held(element) && flipped.Contains(element.Id);

    /// <summary>Lets go of everything, in place of whatever is still queued.</summary>
    public void ReleaseAll()
    {
        changes.Clear();
        for (var id = 0; id < MostElements; id++)
        {
            if (values[id] > 0)
            {
                changes.Enqueue((id, 0));
            }
        }
    }

    internal void Advance()
    {
        flipped.Clear();
        while (changes.TryPeek(out var change))
        {
            var down = change.Value > (held[change.Id] ? ReleaseBelow : PressAbove);
            if (down != held[change.Id])
            {
                if (flipped.Contains(change.Id))
                {
                    return;
                }

                flipped.Add(change.Id);
                held[change.Id] = down;
            }

            values[change.Id] = change.Value;
            changes.Dequeue();
        }
    }

    private int IdOf(Element element) =>
        element.Kind == Kind ? element.Id : throw new ArgumentException($"{element.Name} is no element of the {Kind}.");
}
