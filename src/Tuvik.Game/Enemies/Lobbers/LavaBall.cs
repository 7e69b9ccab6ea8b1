namespace Tuvik.Game.Enemies.Lobbers;

/// <summary>
/// A ball of lava that leaps from a place and is gone once it falls back below the height it left from. It bursts on the
/// first thing it meets; its bursting clip hides it, so that it comes back with its flying clip.
/// </summary>
public sealed class LavaBall : BurstingBall
{
    private float initialY;

    protected override string Bursting => "LavaBallExploding";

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
}
