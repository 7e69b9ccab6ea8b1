using Tuvik.Game.Enemies;

namespace Tuvik.Game.Finale.EvilDouble;

/// <summary>
/// A wave of the double's stomp, which runs along the ground the way it faces. It feels for the floor half a unit to its right
/// whichever way it runs, so one that runs left goes that far past a ledge before it drops out.
/// </summary>
public sealed class EvilStompWaveTrigger : EnemySpike
{
    private const float GapProbeLength = 0.1f;

    private static readonly Vector2 WallProbe = new(0, 0.25f);
    private static readonly Vector2 GapProbe = new(0.5f, 0);

    public LayerMask groundMask;

    /// <summary>How far ahead a wall ends it.</summary>
    public float rayDistance = 0.75f;

    /// <summary>Seconds for which it runs at most.</summary>
    public float timeLife = 2;

    /// <summary>Holds it where it stands, neither running nor running out.</summary>
    public bool blockBehaviour;

    private double timeToDisable;

    protected override void OnEnable()
    {
        if (!blockBehaviour)
        {
            (Entity.LocalPosition, dir, timeToDisable) = (default, (int)Entity.LocalScale.X, Clock.Now + timeLife);
        }
    }

    protected override void Step()
    {
        if (blockBehaviour)
        {
            return;
        }

        if (timeToDisable < Clock.Now || Probe.Ray(Position + WallProbe, new Vector2(dir, 0), rayDistance, groundMask) is not null)
        {
            Entity.SetActive(false);
            return;
        }

        Position += new Vector2(vel * Clock.StepLength * dir, 0);
        if (Probe.Ray(Position + GapProbe, -Vector2.UnitY, GapProbeLength, groundMask) is null)
        {
            Entity.SetActive(false);
        }
    }
}
