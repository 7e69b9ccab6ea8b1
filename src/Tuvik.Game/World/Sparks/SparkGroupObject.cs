namespace Tuvik.Game.World.Sparks;

/// <summary>Carries its entity round a rail. What it does to the hero comes from the entity's other components.</summary>
public sealed class SparkGroupObject : Behaviour
{
    private SparkGroup? group;
    private float travelled;

    public void Ride(SparkGroup rail, float start) => (group, travelled) = (rail, start);

    protected override void Step()
    {
        if (group is { Length: > 0 })
        {
            travelled = (travelled + group.vel * Clock.StepLength + group.Length) % group.Length;
            Position = group.PointAt(travelled);
        }
    }
}
