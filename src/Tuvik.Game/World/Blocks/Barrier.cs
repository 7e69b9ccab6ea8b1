using Tuvik.Game.Runner;

namespace Tuvik.Game.World.Blocks;

/// <summary>A stone block, with its origin at its centre, that a dash breaks, and a stomp if nothing lies on it.</summary>
public class Barrier : Behaviour, IDestructible
{
    private const float StackProbeLength = 0.15f;

    /// <summary>What shields it from a stomp by lying on it.</summary>
    public LayerMask blockLayer;

    private bool IsTopFree => Probe.Ray(Position + Vector2.UnitY, -Vector2.UnitY, StackProbeLength, blockLayer) is null;

    public void CollideWithTuvik(int stompState)
    {
        if (!this.BreakUnderDash(stompState) && stompState == ContactCode.Stomp)
        {
            Current.Hero?.BrakeBoxJump();
            TuvikManagerIntro.Instance?.tuvik.BrakeBoxJump();
            if (IsTopFree)
            {
                DestroyIt();
            }
        }
    }

    public virtual void DestroyIt()
    {
        if (Current.Manager is { } manager)
        {
            manager.BrakeStoneFx(Position);
        }
        else
        {
            TuvikManagerIntro.Instance?.effects.BrakeStoneFx(Position);
        }

        if (Entity.GetInParents<SceneObjectIntro>() is null)
        {
            Entity.Destroy();
        }
        else
        {
            // A runner's chunk comes round again, and brings its blocks back.
            Entity.SetActive(false);
        }
    }
}
