using Tuvik.Game.Hero.Hitboxes;

namespace Tuvik.Game.Enemies.Lobbers;

/// <summary>A ball of lava in flight. It bursts on the first thing it meets other than the hero's own trigger.</summary>
public abstract class BurstingBall : EnemySpike
{
    protected const string Flying = "LavaBall";

    public Collider _collider = null!;

    protected bool exploded;

    /// <summary>The clip it plays as it bursts.</summary>
    protected abstract string Bursting { get; }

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
