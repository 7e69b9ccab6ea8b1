namespace Tuvik.Engine.Physics;

/// <summary>Two colliders that overlap or press on each other. Instances are reused.</summary>
internal sealed class Touch
{
    /// <summary>The collider whose layer comes first, which is told first.</summary>
    public Collider First { get; set; } = null!;

    public Collider Second { get; set; } = null!;

    public long Key { get; set; }

    public bool IsSolid { get; set; }

    /// <summary>Points from the second towards the first.</summary>
    public Vector2 Normal { get; set; }

    public long SeenInStep { get; set; }

    public bool HasBegun { get; set; }

    public bool HasEnded { get; set; }

    /// <summary>
    /// Tells the behaviours on both sides. The second hears of it even if the first has just switched itself off.
    /// </summary>
    public void Tell(TouchPhase phase)
    {
        Tell(First, Second, Normal, phase);
        Tell(Second, First, -Normal, phase);
    }

    private void Tell(Collider own, Collider other, Vector2 normal, TouchPhase phase)
    {
        var components = own.Entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // What was switched off still hears that its touches have ended, so that it can forget them.
            if (components[i] is Behaviour { Enabled: true, IsDestroyed: false } script
                && (script.IsRunning || phase == TouchPhase.End))
            {
                try
                {
                    Call(script, new Contact(other, normal), phase);
                }
                catch (Exception fault) when (Stage.Current.Survives(fault, script))
                {
                }
            }
        }
    }

    private void Call(Behaviour script, Contact contact, TouchPhase phase)
    {
        switch (phase, IsSolid)
        {
            case (TouchPhase.Begin, false):
                script.OnOverlapBegin(contact.Other);
                break;
            case (TouchPhase.Stay, false):
                script.OnOverlap(contact.Other);
                break;
            case (TouchPhase.End, false):
                script.OnOverlapEnd(contact.Other);
                break;
            case (TouchPhase.Begin, true):
                script.OnContactBegin(contact);
                break;
            case (TouchPhase.Stay, true):
                script.OnContact(contact);
                break;
            case (TouchPhase.End, true):
                script.OnContactEnd(contact);
                break;
        }
    }
}
