namespace Tuvik.Tools.Solving;

/// <summary>How a play stands towards its goal at one moment.</summary>
/// <param name="Progress">The steps of the goal that are done: waypoints, buttons, and crystals or hits.</param>
/// <param name="Distance">Cells to the nearest thing that would be the next step.</param>
/// <param name="Heading">The side on which the way to it begins.</param>
/// <param name="Situation">Equal for moments that are alike enough to keep only the earliest.</param>
internal readonly record struct Standing(int Progress, int Distance, int Heading, int Situation)
{
    public int Waypoints { get; init; }

    /// <summary>A bit for each button that has been down.</summary>
    public ulong ButtonsTried { get; init; }

    public int Hits { get; init; }

    /// <summary>The hit points of all that can be hit.</summary>
    public int EnemyLife { get; init; }

    /// <summary>The tick of the latest progress.</summary>
    public long ProgressedAt { get; init; }
}
