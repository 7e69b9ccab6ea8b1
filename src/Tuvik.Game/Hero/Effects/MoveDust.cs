using Tuvik.Game.Hero.Movement;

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

    /// <summary>Raises the dust of a moment of movement, if it has any.</summary>
    /// <param name="wallDirection">The way to the wall that the mover leaves.</param>
    public void Show(MoveCue cue, Vector2 position, int wallDirection)
    {
        var (pool, facing) = cue switch
        {
            MoveCue.Jump => (jumpFx, 1),
            MoveCue.DoubleJump => (doubleJumpFx, 1),
            MoveCue.Landing => (landingFx, 1),
            MoveCue.WallJump => (wallJumpFx, -wallDirection),
            MoveCue.WallDash => (wallStomp, -wallDirection),
            MoveCue.Dash or MoveCue.StompImpact => (landingImpactFx, 1),
            MoveCue.AirStomp => (dashFx, 1),
            _ => (null, 1),
        };
        pool?.Show(position, facing);
    }
}
