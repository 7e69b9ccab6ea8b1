namespace Tuvik.Game.Enemies.Movers;

/// <summary>
/// Drops onto a surface and then runs along it, up walls and round edges. Its origin keeps to the surface itself.
/// </summary>
public sealed class EnemySpark : BaseEnemy
{
    /// <summary>How far it gets past a corner as it turns.</summary>
    private const float PastCorner = 0.05f;

    /// <summary>More than it can sink into a surface in one step.</summary>
    private const float ClingReach = 0.6f;

    public float fallVel = 30;
    public bool DontMove;

    public override void SetVelocity() =>
        Body.Velocity = DontMove ? default : wasGrounded ? Entity.Right * vel * dir : -Entity.Up * fallVel;

    protected override void Appear() => SetVelocity();

    protected override Routine WallCheck()
    {
        if (DontMove)
        {
            yield break;
        }

        while (Probe.Point(groundChecker!.Position, whatIsGround) is null)
        {
            yield return Wait.PhysicsStep;
        }

        wasGrounded = true;
        Turn(0);
        while (alive)
        {
            yield return Wait.PhysicsStep;
            if (LookAhead() is var ahead and not Footing.Ground)
            {
                Turn((ahead == Footing.Wall ? 90 : -90) * dir);
            }
        }
    }

    /// <summary>Turns and settles on the surface that is now below it, so that no error gathers from corner to corner.</summary>
    private void Turn(float degrees)
    {
        Entity.Angle = (Entity.Angle + degrees) % 360;
        var above = Position + Entity.Right * dir * PastCorner + Entity.Up * ClingReach;
        if (Probe.Ray(above, -Entity.Up, 2 * ClingReach, whatIsGround) is { Distance: > 0 } surface)
        {
            Position = surface.Point;
        }

        SetVelocity();
    }
}
