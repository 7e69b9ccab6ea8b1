namespace Tuvik.Game.World.Zones;

/// <summary>A field in which the hero is lighter and falls more slowly.</summary>
public sealed class Antigravity : AirZone
{
    /// <summary>A factor on his gravity.</summary>
    public float gravity;

    public float fallSpeed;

    protected override void OnOverlapBegin(Collider other)
    {
        Current.Hero?.EnterInAntiGravity(gravity, fallSpeed);
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/Antigravity");
    }

    protected override void OnOverlapEnd(Collider other) => Current.Hero?.ExitAntiGravity();
}
