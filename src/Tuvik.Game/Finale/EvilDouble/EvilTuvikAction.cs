namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>One step of the double's script. Times are in seconds.</summary>
public sealed class EvilTuvikAction : DataAsset
{
    /// <summary>As the first of <see cref="shootDirections"/>, it makes every shot an aimed one.</summary>
    private const float Aimed = -1;

    public EvilTuvikManager.EvilTuvikActionType actionType;
    public EvilTuvikManager.Direction direction;

    /// <summary>The pauses around it, in which he stands.</summary>
    public float timeBeforeStart = 0.5f, timeAfterEnd = 0.5f;

    /// <summary>How long he steers, give or take the variation. Counted moves and shots are finished all the same.</summary>
    public float duration, durationVariation;

    /// <summary>The hits on him that end it; 0 for no limit.</summary>
    public int hitsToCancel;

    /// <summary>How near to the target he counts as there.</summary>
    public float minDistanceToTarget;

    public bool cancelBehaviourWhenOnTarget;

    /// <summary>How many jumps, dashes or stomps he makes; 0 for as many as the time allows.</summary>
    public int cancelBehaviourOnEndAction = 1;

    public float bulletVel = 18;

    /// <summary>The pause after each shot.</summary>
    public float fireRate = 0.35f;

    /// <summary>An entry for each shot: degrees above the way he faces, or -1 for a shot at the hero.</summary>
    public float[] shootDirections = [];

    public bool IsAimed => shootDirections is [Aimed, ..];
}
