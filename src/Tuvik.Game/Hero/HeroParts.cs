using Tuvik.Game.Hero.Movement;

namespace Tuvik.Game.Hero;

/// <summary>The hero's figure, shape and common hitboxes, which all his forms share.</summary>
public sealed class HeroParts : Behaviour
{
    /// <summary>How much of the body may touch the ground without counting as inside it.</summary>
    private const float Skin = 0.03f;

    private const float BackOffStep = 0.05f;

    public SpriteRenderer _renderer = null!;

    /// <summary>The after-images of a running combo.</summary>
    public Entity tuvikTrailFx = null!;

    /// <summary>On during an air stomp.</summary>
    public Entity stompBlockDestroyer = null!;

    /// <summary>On during a ground dash or a wall dash.</summary>
    public Entity dashHitbox = null!;

    /// <summary>The solid body.</summary>
    public Collider shape = null!;

    public BodyRig rig = null!;

    public void SetOrder(int order)
    {
        _renderer.order = order;
        if (tuvikTrailFx.Get<Renderer>() is { } trail)
        {
            trail.order = order - 1;
        }
    }

    /// <summary>Whether the hero could stand with his feet at a point without being inside a wall.</summary>
    public bool Fits(Vector2 feet)
    {
        var (box, shift) = (shape.Bounds.Grown(-Skin), feet - Position);
        return Probe.Area(box.Min + shift, box.Max + shift, rig.whatIsWall) is null;
    }

    /// <summary>The point nearest to <paramref name="goal"/>, on the way back from it to the hero, at which he fits.</summary>
    public Vector2 NearestFit(Vector2 goal)
    {
        while (goal != Position && !Fits(goal))
        {
            goal = Calc.MoveTowards(goal, Position, BackOffStep);
        }

        return goal;
    }

    /// <summary>Moves the hero to a point close by, or as far as he can slide toward it along whatever is in the way.</summary>
    public void SlideTo(Vector2 goal)
    {
        var (sideways, upright) = (Position with { X = goal.X }, Position with { Y = goal.Y });
        Position = Fits(goal) ? goal : Fits(sideways) ? sideways : Fits(upright) ? upright : NearestFit(goal);
    }
}
