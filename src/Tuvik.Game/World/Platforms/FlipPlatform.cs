namespace Tuvik.Game.World.Platforms;

/// <summary>A platform that a stomp turns away, so that the hero drops through.</summary>
public sealed class FlipPlatform : Behaviour, IInteractableObject
{
    private const string Flip = "FlipPlatform";
    private const float DropSpeed = 0.25f;

    public float width = 1;

    /// <summary>Seconds until it is solid again.</summary>
    public float flipTimer;

    public BoxCollider _collider = null!;

    /// <summary>What enemies stand on, which never gives way.</summary>
    public BoxCollider _colliderEnemy = null!;

    public SpriteRenderer picture = null!;
    public Animator _anim = null!;

    /// <summary>The bearings at its two ends.</summary>
    public Entity leftPin = null!;

    public Entity rightPin = null!;

    public void CollideWithTuvik(int stompState)
    {
        if (stompState == ContactCode.Stomp)
        {
            Run(TurnOver());
        }
    }

    protected override void Wake()
    {
        _collider.size.X = width;
        (_colliderEnemy.size, _colliderEnemy.offset) = (_collider.size, _collider.offset);
        picture.Widen(width);
        leftPin.LocalPosition = leftPin.LocalPosition with { X = -width / 2 };
        rightPin.LocalPosition = rightPin.LocalPosition with { X = width / 2 };
    }

    protected override void Check(ContentCheck check)
    {
        check.Require(width >= 1, this, "is at least one tile wide");
        _anim.RequireStates(check, Flip);
    }

    private Routine TurnOver()
    {
        _collider.Enabled = false;
        if (Current.Hero?._rigidbody is { } body)
        {
            body.VelocityY = MathF.Max(body.VelocityY, -DropSpeed);
        }

        _anim.Restart(Flip);
        yield return Wait.Seconds(flipTimer);
        _collider.Enabled = true;
    }
}
