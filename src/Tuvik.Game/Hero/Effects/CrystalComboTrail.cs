namespace Tuvik.Game.Hero.Effects;

/// <summary>A streak of light from a hit or a crystal to the combo bar, at the bottom centre of the screen.</summary>
public sealed class CrystalComboTrail : Behaviour
{
    private const float SharePerSecond = 2.5f;

    private static readonly Vector2 BottomCentre = new(0.5f, 0);

    public float maxArcHeght;
    public float minDistanceToUnit = 0.3f;
    public Ribbon trail = null!;

    private Flight flight;

    public void SetPosition(Vector2 from)
    {
        Position = from;
        flight = new Flight(from, Rng.Range(-maxArcHeght, maxArcHeght));
        trail.Clear();
        Entity.SetActive(true);
    }

    protected override void Update()
    {
        var target = Camera.Main?.ToWorld(BottomCentre) ?? Position;
        var arrived = flight.Advance(SharePerSecond * Clock.Delta, target, minDistanceToUnit);
        Position = flight.Position;
        Entity.SetActive(!arrived);
    }
}
