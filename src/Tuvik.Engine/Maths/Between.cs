namespace Tuvik.Engine.Maths;

/// <summary>A range to draw numbers from, written as [least, most] or as one number.</summary>
public readonly record struct Between(float Min, float Max) : IContentValue<Between>
{
    public static Between Read(Node node, ContentLibrary content)
    {
        var bounds = node.AsVector();
        return new Between(bounds.X, bounds.Y);
    }

    /// <summary>The number that lies a share of the way through the range.</summary>
    public float At(float share) => Calc.Lerp(Min, Max, share);
}
