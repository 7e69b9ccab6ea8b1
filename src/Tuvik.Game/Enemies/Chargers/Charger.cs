namespace Tuvik.Game.Enemies.Chargers;

/// <summary>A walker that stops when it sees the hero ahead, winds up, and rushes at him. Its patrol never stops.</summary>
public abstract class Charger : WatchfulEnemy
{
    /// <summary>Charging speed as a multiple of the walking speed.</summary>
    public float velFactorMultiplyer;

    protected override void Start()
    {
        base.Start();
        Run(Hunt());
    }

    /// <summary>Everything from the wind-up to the end of the rest. It begins standing still.</summary>
    protected abstract Routine Charge();

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        var stride = vel * velFactorMultiplyer * verifyPositionRate;
        check.Require(groundChecker?.LocalPosition.X > stride, this, "it could charge off a ledge between two looks");
    }

    private Routine Hunt()
    {
        while (alive)
        {
            yield return UntilHeroSeen();
            Alert();
            SetPace(0);
            yield return Wait.For(Charge());
        }
    }
}
