namespace Tuvik.Game.Hero.Effects;

/// <summary>The dust of the moves that the hero and his double share: jumps, landings, walls, dashes and stomps.</summary>
public sealed class MoveDust
{
    public RingPool<Entity> jumpFx = null!;
    public RingPool<Entity> doubleJumpFx = null!;
    public RingPool<Entity> dashFx = null!;
    public RingPool<Entity> landingFx = null!;
    public RingPool<Entity> landingImpactFx = null!;
    public RingPool<Entity> wallJumpFx = null!;
    public RingPool<Entity> wallStomp = null!;

    public void Fill(Entity owner) =>
        Array.ForEach([jumpFx, doubleJumpFx, dashFx, landingFx, landingImpactFx, wallJumpFx, wallStomp], pool => pool.Fill(owner));

    public void JumpFx(Vector2 position) => jumpFx.Show(position);

    public void DoubleJumpFx(Vector2 position) => doubleJumpFx.Show(position);

    /// <summary>The streak of a dive, which an air stomp begins.</summary>
    public void DashFx(Vector2 position) => dashFx.Show(position);

    public void LandingFx(Vector2 position) => landingFx.Show(position);

    /// <summary>The burst of a stomp striking the ground, or of a dash setting off.</summary>
    public void LandingImpactFx(Vector2 position) => landingImpactFx.Show(position);

    /// <param name="dir">The way off the wall; the dust is turned toward the wall.</param>
    public void WallJumpFx(Vector2 position, int dir) => wallJumpFx.Show(position, -dir);

    /// <inheritdoc cref="WallJumpFx"/>
    public void WallStompFx(Vector2 position, int dir) => wallStomp.Show(position, -dir);
}
