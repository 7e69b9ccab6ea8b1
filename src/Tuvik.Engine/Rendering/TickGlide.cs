namespace Tuvik.Engine.Rendering;

/// <summary>Where something stood before a tick, so that a fast display can show it on its way.</summary>
internal readonly record struct TickGlide(Vector2 From, long Tick)
{
    /// <summary>Anything that moves further than this in one tick was put there, and is not shown travelling.</summary>
    private const float LongestStride = 1.5f;

    public static TickGlide Before(Entity entity) => new(entity.DrawnPosition, Clock.Ticks + 1);

    public Matrix3x2 Apply(Matrix3x2 matrix)
    {
        if (Tick == Clock.Ticks && Tick > 0 && Vector2.DistanceSquared(From, matrix.Translation) < LongestStride * LongestStride)
        {
            matrix.Translation = Vector2.Lerp(From, matrix.Translation, Display.Current.TickBlend);
        }

        return matrix;
    }
}
