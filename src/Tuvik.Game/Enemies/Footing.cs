namespace Tuvik.Game.Enemies;

/// <summary>What a walker finds ahead.</summary>
public enum Footing
{
    Ground,
    Wall,
    Ledge,

    /// <summary>Nothing ahead and nothing underfoot.</summary>
    Air,
}
