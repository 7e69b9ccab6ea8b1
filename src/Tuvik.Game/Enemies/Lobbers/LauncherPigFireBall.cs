using Tuvik.Game.Hero.Hitboxes;

namespace Tuvik.Game.Enemies.Lobbers;

/// <summary>A thrown ball of lava. It bursts on the first thing it meets, and lies hidden there until its next launch.</summary>
public sealed class LauncherPigFireBall : EnemySpike
{
    private const string Flying = "LavaBall", Bursting = "LavaBallExplosion";

    public Collider _collider = null!;

    private bool exploded;

    public void SetFireBall(Vector2 velocity, float gravity)
    {
        Entity.SetActive(true);
        Anim.Restart(Flying);
        (Body.kind, Body.gravityScale, Body.Velocity) = (BodyKind.Dynamic, gravity, velocity);
        _collider.Enabled = true;
        exploded = false;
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
