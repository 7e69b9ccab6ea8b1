namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>Actions of the double that belong together, such as a leap and the stomp that ends it.</summary>
public sealed class BehvaiourGroup : DataAsset
{
    public EvilTuvikAction[] behaviours = [];

    /// <summary>How many more times the list runs after the first.</summary>
    public int repeat;

    /// <summary>The hits on him that cut the present pass short and make it the last; 0 for no limit.</summary>
    public int hitsToCancelGroup;
}
