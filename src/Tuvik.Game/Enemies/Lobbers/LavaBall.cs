using Tuvik.Game.Hero.Hitboxes;

namespace Tuvik.Game.Enemies.Lobbers;

/// <summary>
/// A ball of lava that leaps from a place and is gone once it falls back below the height it left from. It bursts on the
/// first thing it meets; its bursting clip hides it, so that it comes back with its flying clip.
/// </summary>
public sealed class LavaBall : EnemySpike
{
    private const string Flying = "LavaBall", Bursting = "LavaBallExploding";

    public Collider _collider = null!;

    private float initialY;
    private bool exploded;

    /// <summary>Sends it off from a place, at a velocity, under a share of the world's gravity.</summary>
    public void SetVelocity(Vector2 vel, Vector2 pos, float grav)
    {
        Entity.SetActive(true);
        exploded = false;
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
        Earshot.Play("event:/SFX/Enemies/VulcanAltar/LavaSplash", Position);
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Flying, Bursting);
    }
}
