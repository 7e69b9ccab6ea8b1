namespace Tuvik.Game.World.Storms;

/// <summary>Fills the room with flying debris, and then sends more across it at a steady rate.</summary>
public sealed class SandstormObjectSpawner : Behaviour
{
    /// <summary>The room starts with no debris this near the hero.</summary>
    private const float ClearRadius = 15;

    private const float FillFreeAbove = 2, FillFreeBelow = 1;
    private const float Reach = 125;
    private const int MostRolls = 10_001;

    public Template[] debris = [];

    /// <summary>1 sends them right and -1 left.</summary>
    public int dir;

    public float initialDelay, delayBetweenSpwns;

    /// <summary>Their speed, and how much it and their height vary either way.</summary>
    public float baseVel, velVariation, heightVariation;

    /// <summary>Debris that would appear this near the hero keeps out of the band from below him to above him.</summary>
    public float distanceToChangeSpawn = 6, minDownChangedSpawn = 1, minUpChangedSpawn = 2;

    /// <summary>Whether it sends debris. A room can place it switched off, for a switch to start.</summary>
    public bool canSpawn = true;

    /// <summary>Switching it off also clears the debris in flight.</summary>
    public void CanSpawn(bool value)
    {
        canSpawn = value;
        foreach (var piece in value ? [] : Stage.Current.FindAll<SandstormObject>().ToArray())
        {
            piece.Entity.Destroy();
        }
    }

    protected override void Start() => Run(SpwanObjects());

    protected override void Check(ContentCheck check)
    {
        check.Require(Math.Abs(dir) == 1 && baseVel > velVariation && delayBetweenSpwns > 0, this, "needs dir, speed and period");
        check.Require(debris.All(piece => piece.Has<SandstormObject>()), this, "sends only storm debris");
    }

    private Routine SpwanObjects()
    {
        yield return Wait.Until(static () => Current.Hero is not null);
        FillRoom(Current.Hero!.Position);
        yield return Wait.Seconds(initialDelay);
        while (Current.Hero is { } hero)
        {
            if (canSpawn)
            {
                InstatiateObject(hero.Position);
            }

            yield return Wait.Seconds(delayBetweenSpwns);
        }
    }

    private void FillRoom(Vector2 hero)
    {
        var width = Current.Room.tileMap.Bounds.Width;
        var count = (int)(width / baseVel);
        for (var i = 0; i < count; i++)
        {
            var y = HeightOutside(hero.Y - FillFreeBelow, hero.Y + FillFreeAbove);
            var point = new Vector2(Position.X + width / count * i * dir, y);
            if (Vector2.Distance(point, hero) > ClearRadius)
            {
                Send(point);
            }
        }
    }

    private void InstatiateObject(Vector2 hero)
    {
        var point = Position with { Y = AnyHeight() };
        if (Vector2.Distance(point, hero) < distanceToChangeSpawn)
        {
            point.Y = HeightOutside(hero.Y - minDownChangedSpawn, hero.Y + minUpChangedSpawn);
        }

        Send(point);
    }

    private void Send(Vector2 point)
    {
        if (debris.Length > 0)
        {
            var speed = baseVel * dir + Rng.Range(-velVariation, velVariation);
            Rng.Pick(debris).Create<SandstormObject>(point).SetObeject(speed, point, dir * Reach);
        }
    }

    private float AnyHeight() => Position.Y + Rng.Range(-heightVariation, heightVariation);

    /// <summary>A height that is not in a band, if the dice can find one.</summary>
    private float HeightOutside(float low, float high)
    {
        var y = AnyHeight();
        for (var roll = 0; roll < MostRolls && y > low && y < high; roll++)
        {
            y = AnyHeight();
        }

        return y;
    }
}
