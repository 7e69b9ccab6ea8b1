namespace Tuvik.Tools.Solving;

internal enum GoalKind
{
    /// <summary>Leave by a certain exit.</summary>
    Exit,

    /// <summary>Take every crystal.</summary>
    Crystals,

    /// <summary>Win the full combo, take the placed coin or open the cage.</summary>
    Coin,

    /// <summary>Clear the arena or beat the boss.</summary>
    Fight,

    /// <summary>Stand at a certain point.</summary>
    Spot,
}
