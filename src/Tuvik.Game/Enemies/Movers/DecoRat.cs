/*
 * Walks at a steady speed by polling: a routine probes ahead through Patrol every
 * verifyPositionRate seconds, and Face applies each turn to direction, scale and velocity
 * together.
 */
namespace Tuvik.Game.Enemies.Movers;

/// <summary>A harmless rat that patrols like a walker. It is scenery: the hero never meets it.</summary>
public sealed class DecoRat : Behaviour
{
    public float vel = 2;
    public int dir = 1;
    public Body _rigid = null!;
    public Entity wallChecker = null!, groundChecker = null!;
    public LayerMask whatIsWall, whatIsGround;
    public float verifyPositionRate = 0.1f;

    protected override void Start()
    {
        Face(dir);
        Run(WallCheck());
    }

    private void Face(int direction)
    {
        dir = direction;
        // The absolute value lets dir alone decide the side, whatever sign the scale had.
        Entity.LocalScale = Entity.LocalScale with { X = MathF.Abs(Entity.LocalScale.X) * dir };
        _rigid.VelocityX = vel * dir;
    }

    private Routine WallCheck()
    {
        if (!Patrol.FeelsGround(groundChecker.Position, whatIsGround))
        {
            Face(-dir);
        }

        while (true)
        {
            var ahead = Patrol.Look(Position, wallChecker.Position, whatIsWall, groundChecker.Position, whatIsGround);
            // Air is left alone: with no floor under the rat itself, it would otherwise turn at
            // every look.
            if (ahead is Footing.Wall or Footing.Ledge)
            {
                Face(-dir);
            }

            yield return Wait.Seconds(verifyPositionRate);
        }
    }
}
