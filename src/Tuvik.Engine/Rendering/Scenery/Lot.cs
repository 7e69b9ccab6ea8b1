namespace Tuvik.Engine.Rendering.Scenery;

/// <summary>
/// Chance that belongs to a place: the same cell always draws the same lots, and play's randomness is untouched.
/// </summary>
internal struct Lot(int x, int y, int seed)
{
    private uint state = (uint)x * 0x9e3779b1 ^ (uint)y * 0x85ebca77 ^ (uint)seed * 0xc2b2ae3d;

    /// <summary>A seed that is the same in every process, unlike a string's hash code.</summary>
    public static int SeedOf(string text)
    {
        var seed = 17;
        foreach (var letter in text)
        {
            seed = seed * 31 + letter;
        }

        return seed;
    }

    /// <summary>From 0 up to 1.</summary>
    public float Next()
    {
        var bits = state += 0x6d2b79f5;
        bits = (bits ^ bits >> 16) * 0x7feb352d;
        bits = (bits ^ bits >> 15) * 0x846ca68b;
        return ((bits ^ bits >> 16) >> 8) / (float)(1 << 24);
    }

    public float Between(float from, float to) => from + (to - from) * Next();

    public int Below(int count) => (int)(Next() * count);

    public T Among<T>(T[] choices) => choices[Below(choices.Length)];

    public int Sign() => Next() < 0.5f ? -1 : 1;
}
