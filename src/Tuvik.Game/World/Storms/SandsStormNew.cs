namespace Tuvik.Game.World.Storms;

/// <summary>A cloud of blowing sand, whose soft rim does not push.</summary>
public sealed class SandsStormNew : StormZone
{
    private const float Rim = 0.5f;

    public SpriteRenderer _rend = null!;

    protected override void SetSize()
    {
        _rend.size = Extent.Size;
        area.Cover(Extent.Grown(-Rim));
    }
}
