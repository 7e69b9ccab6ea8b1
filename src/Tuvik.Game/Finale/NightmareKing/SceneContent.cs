namespace Tuvik.Game.Finale.NightmareKing;

/// <summary>The root of one layout of the King's arena, and the points from which he attacks in it.</summary>
public sealed class SceneContent : Behaviour
{
    /// <summary>Where he fires his volley, and where his first dashes begin.</summary>
    public Entity spawnPoint = null!, pointToAttack = null!;

    /// <summary>Where he conjures his orb, and where the dashes after it begin.</summary>
    public Entity spawnPoint2 = null!, pointToAttack2 = null!;

    /// <summary>The shadow floods the floor while this layout stands.</summary>
    public bool upShadow;
}
