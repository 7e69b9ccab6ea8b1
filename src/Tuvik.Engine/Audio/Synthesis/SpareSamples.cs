namespace Tuvik.Engine.Audio.Synthesis;

/// <summary>
/// The arrays that one render has finished with, kept by length for its next layers, so that a long sound with many
/// layers does not leave a trail of large arrays behind it. They go with the render.
/// </summary>
internal sealed class SpareSamples
{
    private readonly Dictionary<int, Stack<float[]>> spares = [];

    /// <summary>A cleared array of the length.</summary>
    public float[] Get(int length)
    {
        if (spares.TryGetValue(length, out var arrays) && arrays.TryPop(out var array))
        {
            Array.Clear(array);
            return array;
        }

        return new float[length];
    }

    /// <summary>Takes back an array that nothing reads any more.</summary>
    public void Keep(float[] array)
    {
        if (!spares.TryGetValue(array.Length, out var arrays))
        {
            spares[array.Length] = arrays = [];
        }

        arrays.Push(array);
    }
}
