using Tuvik.Game.Hero.Hitboxes;

namespace Tuvik.Game.Enemies.Lobbers;

/// <summary>A ball of lava that is thrown from a point, and is gone once it falls back below it, unless it bursts first.</summary>
public sealed class LavaBall : EnemySpike
{
    private const string Flying = "LavaBall", Bursting = "LavaBallExploding";

    public Collider _collider = null!;

    private float initialY;
    private bool exploded;

    public void SetVelocity(Vector2 vel, Vector2 pos, float grav)
    {
        Entity.SetActive(true);
        exploded = false;
        Anim.Restart(Flying);
        Position = pos;
        initialY = pos.Y;
        (Body.kind, Body.gravityScale, Body.Velocity) = (BodyKind.Dynamic, grav, vel);
        _collider.Enabled = true;
    }

    protected override void Step()
    {
        if (Position.Y < initialY)
        {
            Entity.SetActive(false);
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (exploded || other.Entity.Get<TuvikTrigger>() is not null)
        {
            return;
        }

        exploded = true;
        (Body.kind, Body.Velocity) = (BodyKind.Kinematic, default);
        _collider.Enabled = false;
        Anim.Restart(Bursting);
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Flying, Bursting);
    }
}
