namespace Tuvik.Engine.Rendering;

/// <summary>Divides one side of a rectangle into a rim, the stretched or repeated middle, and the other rim.</summary>
internal readonly struct Slicer
{
    private readonly float length;
    private readonly float middleFrom;
    private readonly float middleTo;
    private readonly float uvFrom;
    private readonly float uvTo;
    private readonly float firstTile;
    private readonly float tileLength;

    public Slicer(float length, float spriteLength, float firstRim, float lastRim, bool tiled, float scroll)
    {
        this.length = length;
        var squeeze = MathF.Min(1, length / (firstRim + lastRim));
        (middleFrom, middleTo) = (firstRim * squeeze, length - lastRim * squeeze);
        (uvFrom, uvTo) = (firstRim / spriteLength, 1 - lastRim / spriteLength);
        var (middle, tile) = (middleTo - middleFrom, spriteLength - firstRim - lastRim);
        if (tiled && tile == spriteLength)
        {
            (tileLength, firstTile) = (tile, scroll - MathF.Ceiling(scroll / tile) * tile);
            Count = (int)MathF.Ceiling((length - firstTile) / tile) + 2;
        }
        else
        {
            // Between rims only whole tiles join up, so they give a little.
            var tiles = tiled && tile > 0 ? Math.Max(1, (int)MathF.Round(middle / tile)) : 1;
            (tileLength, firstTile, Count) = (middle / tiles, middleFrom, tiles + 2);
        }
    }

    public int Count { get; }

    /// <summary>A slice's extent along the side, which may be empty, and the portion of the sprite that it shows.</summary>
    public (float From, float To, float UvFrom, float UvTo) this[int index]
    {
        get
        {
            if (index == 0 || index == Count - 1)
            {
                return index == 0 ? (0, middleFrom, 0, uvFrom) : (middleTo, length, uvTo, 1);
            }

            var start = firstTile + (index - 1) * tileLength;
            var (from, to) = (MathF.Max(start, middleFrom), MathF.Min(firstTile + index * tileLength, middleTo));
            var uvPerUnit = (uvTo - uvFrom) / tileLength;
            return (from, to, uvFrom + (from - start) * uvPerUnit, uvFrom + (to - start) * uvPerUnit);
        }
    }
}
