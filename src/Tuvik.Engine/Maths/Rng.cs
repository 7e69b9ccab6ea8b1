namespace Tuvik.Engine.Maths;

/// <summary>The game's one seeded source of randomness.</summary>
public static class Rng
{
    private static Random source = new(0);

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => source.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to but excluding <paramref name="max"/>; min when there is none.</summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    /// <summary>A number between the two bounds.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[source.Next(items.Count)];

    /// <summary>A point anywhere in the circle of radius 1.</summary>
    public static Vector2 InCircle() => Calc.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    internal static void Reset(int seed) => source = new Random(seed);
}
