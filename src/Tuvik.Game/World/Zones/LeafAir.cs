namespace Tuvik.Game.World.Zones;

/// <summary>An updraft, in which the leaf form's glide rises.</summary>
public sealed class LeafAir : AirZone
{
    protected override void OnOverlapBegin(Collider other)
    {
        Current.Hero?.inTheWind = true;
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/Gust");
    }

    protected override void OnOverlapEnd(Collider other) => Current.Hero?.inTheWind = false;
}
