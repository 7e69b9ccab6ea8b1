/*
 * Fits the three wind pictures and the push area to the zone's width and height, when the base
 * class calls SetSize on waking.
 */
namespace Tuvik.Game.World.Storms;

/// <summary>A stream of wind with a whirl at either end.</summary>
public sealed class SandsStorm : StormZone
{
    private const float Overhang = 0.5f;

    public SpriteRenderer leftWind = null!, centerWind = null!, righttWind = null!;

    protected override void SetSize()
    {
        centerWind.size = Extent.Size;
        // Multiplying keeps the authored speed, but a second call with direction -1 would flip it
        // back.
        centerWind.flow *= direction;
        leftWind.size.Y = righttWind.size.Y = windHeight;
        leftWind.flipX = righttWind.flipX = direction < 0;
        righttWind.Entity.LocalPosition = new Vector2(windWidth, 0);
        // A width of 3 gives an area from x -0.5 to 3.5.
        area.Cover(new Rect(new Vector2(-Overhang, 0), new Vector2(windWidth + Overhang, windHeight)));
    }
}
