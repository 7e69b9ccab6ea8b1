using Tuvik.Game.World;

namespace Tuvik.Game.Hero.Movement;

/// <summary>The body, the figure and the probes that an <see cref="Acrobat"/> moves with. The hero's forms share one.</summary>
public sealed class BodyRig : Behaviour
{
    private const float WallProbeSize = 0.05f;
    private const float LandingRayLength = 0.25f;
    private static readonly Vector2 LeftLandingRay = new(-0.35f, 0.1f);
    private static readonly Vector2 RightLandingRay = new(0.35f, -0.1f);

    public Body body = null!;
    public Animator anim = null!;

    /// <summary>The upper rear corner of the ground probe.</summary>
    public Entity groundCheck = null!;

    /// <summary>The upper rear corner of the wall probe.</summary>
    public Entity wallChecker = null!;

    public LayerMask whatIsGround;
    public LayerMask whatIsWall;

    /// <summary>The layers whose objects are told of a landing.</summary>
    public LayerMask objectsLayerMask;

    /// <summary>Dust that shows while running on the ground.</summary>
    public Entity? walkFX;

    /// <summary>A footstep comes after this many seconds, or sooner after <see cref="walkDistanceInterval"/> units.</summary>
    public float walkTimeInterval = 0.75f;

    public float walkDistanceInterval = 0.5f;

    private Vector2 lastWalkPosition;
    private double lastWalkTime;

    /// <param name="margin">Widens the probe on both sides.</param>
    public Collider? FindGround(Vector2 extent, float margin = 0)
    {
        var forward = new Vector2(MathF.CopySign(margin, extent.X), 0);
        return Probe.Area(groundCheck.Position - forward, groundCheck.Position + extent + forward, whatIsGround);
    }

    public Collider? FindWall(int direction) =>
        Probe.Area(wallChecker.Position, wallChecker.Position + new Vector2(direction, -1) * WallProbeSize, whatIsWall);

    /// <summary>Sends a <see cref="ContactCode"/> to the objects under the feet, once to each.</summary>
    public void CheckInteractableObjects(int code)
    {
        var left = Underfoot(LeftLandingRay);
        var right = Underfoot(RightLandingRay);
        left?.Get<IInteractableObject>()?.CollideWithTuvik(code);
        if (right != left)
        {
            right?.Get<IInteractableObject>()?.CollideWithTuvik(code);
        }
    }

    /// <summary>Whether a footstep is due; if so, the next one is counted from here.</summary>
    public bool TakeFootstep()
    {
        if (Clock.Now - lastWalkTime <= walkTimeInterval && Vector2.Distance(lastWalkPosition, Position) <= walkDistanceInterval)
        {
            return false;
        }

        (lastWalkTime, lastWalkPosition) = (Clock.Now, Position);
        return true;
    }

    private Entity? Underfoot(Vector2 offset) =>
        Probe.Ray(Position + offset, -Vector2.UnitY, LandingRayLength, objectsLayerMask, triggers: true)?.Collider.Entity;
}
