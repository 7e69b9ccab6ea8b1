namespace Tuvik.Engine.Tests.Physics;

/// <summary>Moves its entity directly after each physics step, as the game's platforms do.</summary>
public sealed class Conveyor : Behaviour
{
    public Vector2 velocity;

    /// <summary>Makes whatever touches it its child.</summary>
    public bool adopts;

    protected override void Start() => Run(Travel());

    protected override void OnContactBegin(Contact contact)
    {
        if (adopts)
        {
            contact.Other.Entity.SetParent(Entity);
        }
    }

    private Routine Travel()
    {
        while (true)
        {
            yield return Wait.PhysicsStep;
            Position += velocity * Clock.StepLength;
        }
    }
}
