namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>Hiss, rumble and crackle. It is a function of the sample's number, so it can repeat with a loop.</summary>
internal struct NoiseSource(uint seed, int period)
{
    private int position;
    private float memory;

    /// <summary>The next value, from -1 to 1.</summary>
    public float Next()
    {
        position = position == period ? 1 : position + 1;
        var bits = (uint)position * 0x9E3779B1 + seed * 0x85EBCA77;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return (int)(bits ^ (bits >> 16)) / (float)int.MaxValue;
    }

    /// <param name="density">A crackle's chance of a pop at each sample.</param>
    public void Fill(Span<float> block, Wave wave, float density)
    {
        foreach (ref var sample in block)
        {
            var white = Next();
            memory = wave switch
            {
                Wave.Rumble => memory * 0.99f + white * 0.12f,
                Wave.Crackle => MathF.Abs(white) < density ? white / density : memory * 0.8f + Acoustics.Floor,
                _ => white,
            };
            sample = memory;
        }
    }
}
