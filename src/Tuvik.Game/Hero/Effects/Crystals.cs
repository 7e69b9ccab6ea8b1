namespace Tuvik.Game.Hero.Effects;

/// <summary>A crystal that has already been paid, flying to the hero.</summary>
public sealed class Crystals : Behaviour
{
    private const int FastestFromEnemies = 4;
    private const int FastestOtherwise = 2;

    private static readonly string[] States = ["CrystalAnimation_1", "CrystalAnimation_2", "CrystalAnimation_3"];

    /// <summary>The arc is drawn from this far below to this far above the straight way.</summary>
    public float maxArcHeght;

    public float minDistanceToUnit = 0.6f;

    /// <summary>Shares of the way a second, before the crowd's factor.</summary>
    public Between speed = new(1.1f, 1.5f);

    public Animator _anim = null!;

    private Flight flight;
    private Vector2 target;
    private float sharePerSecond;

    public int factorByAmount { get; private set; }

    /// <param name="variant">The way it tumbles, from 1 to 3.</param>
    public void SetPosition(Vector2 from, int variant, bool isEnemy)
    {
        Position = target = from;
        Entity.SetActive(true);
        factorByAmount = Swarm<Crystals>.Current.Join(this, isEnemy ? FastestFromEnemies : FastestOtherwise);
        flight = new Flight(from, Rng.Range(-maxArcHeght, maxArcHeght));
        sharePerSecond = speed.At(Rng.Value) * factorByAmount;
        _anim.Restart(States[variant - 1]);
    }

    protected override void Update()
    {
        target = Current.Hero?.Position ?? target;
        var arrived = flight.Advance(sharePerSecond * Clock.Delta, target, minDistanceToUnit);
        Position = flight.Position;
        if (arrived)
        {
            Current.Manager?.SetCollectRewardFx();
            Entity.SetActive(false);
        }
    }

    protected override void OnDisable() => Swarm<Crystals>.Current.Leave(this);

    protected override void Check(ContentCheck check) => _anim.RequireStates(check, States);
}
