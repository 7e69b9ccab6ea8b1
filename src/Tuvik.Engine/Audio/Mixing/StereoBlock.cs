namespace Tuvik.Engine.Audio.Mixing;

/// <summary>A short run of both speakers' samples, and of what is sent to the reverb.</summary>
internal sealed class StereoBlock
{
    public const int Capacity = 256;

    public float[] Left { get; } = new float[Capacity];

    public float[] Right { get; } = new float[Capacity];

    public float[] Room { get; } = new float[Capacity];

    public int Length { get; private set; }

    public void Clear(int length)
    {
        Length = length;
        Array.Clear(Left);
        Array.Clear(Right);
        Array.Clear(Room);
    }
}
