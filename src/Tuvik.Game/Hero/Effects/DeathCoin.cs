namespace Tuvik.Game.Hero.Effects;

/// <summary>A coin that the hero drops when he dies.</summary>
public sealed class DeathCoin : Behaviour
{
    public Body _rigid = null!;

    protected override void Start() => _rigid.Velocity = new Vector2(Rng.Range(-6, 6), Rng.Range(5, 10));
}
