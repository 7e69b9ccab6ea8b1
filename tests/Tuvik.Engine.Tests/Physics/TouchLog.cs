/*
 * Turns the engine's overlap and contact callbacks into lines and a count that tests can compare
 * after ticking a stage.
 */
namespace Tuvik.Engine.Tests.Physics;

/// <summary>Writes down what its entity touches: "+name" when a touch begins and "-name" when it ends.</summary>
public sealed class TouchLog : Behaviour
{
    public bool vanishes;

    public List<string> Lines { get; } = [];

    /// <summary>
    /// Counts overlaps and contacts that go on, without the calls that begin them.
    /// </summary>
    public int Stays { get; private set; }

    protected override void OnOverlapBegin(Collider other)
    {
        Lines.Add($"+{other.Entity.Name}");
        // The line is added first, as vanishes switches this entity off within the callback.
        Entity.SetActive(!vanishes);
    }

    protected override void OnOverlap(Collider other) => Stays++;

    protected override void OnOverlapEnd(Collider other) => Lines.Add($"-{other.Entity.Name}");

    /// <summary>
    /// The normal's angle is rounded to whole degrees, so a floor gives 90.
    /// </summary>
    protected override void OnContactBegin(Contact contact) =>
        Lines.Add($"+{contact.Other.Entity.Name} {contact.Normal.Angle():0}");

    protected override void OnContact(Contact contact) => Stays++;

    protected override void OnContactEnd(Contact contact) => Lines.Add($"-{contact.Other.Entity.Name}");
}
