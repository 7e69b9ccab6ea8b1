namespace Tuvik.Game.Enemies.Lobbers;

/// <summary>A thrown ball of lava. It bursts on the first thing it meets, and lies hidden there until its next launch.</summary>
public sealed class LauncherPigFireBall : BurstingBall
{
    protected override string Bursting => "LavaBallExplosion";

    public void SetFireBall(Vector2 velocity, float gravity)
    {
        Entity.SetActive(true);
        Anim.Restart(Flying);
        (Body.kind, Body.gravityScale, Body.Velocity) = (BodyKind.Dynamic, gravity, velocity);
        _collider.Enabled = true;
        exploded = false;
    }
}
