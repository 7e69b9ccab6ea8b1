namespace Tuvik.Game.Enemies.Movers;

/// <summary>Drifts along the grid's diagonals and rebounds from whatever its side triggers meet.</summary>
public sealed class EnemyFloater : BaseEnemy
{
    private const string Bouncing = "FloaterBouncing";

    /// <summary>It puffs up a little at its first bounce, and stays so.</summary>
    private const float PuffedUp = 1.1f;

    /// <summary>Carries the figure, and is mirrored so that it looks where the floater goes.</summary>
    public Entity spriteHolder = null!;

    /// <summary>The direction of travel on each axis.</summary>
    public int dirX = 1, dirY = 1;

    /// <summary>It goes to and fro along one line: any bounce reverses it.</summary>
    public bool oneAxixMove;

    private long turnStep = -1;
    private int turnedSides;

    public enum Side
    {
        Up,
        Down,
        Left,
        Right,
    }

    protected override bool FacesItsWay => false;

    public override void SetVelocity() => _rigid?.Velocity = vel * new Vector2(dirX, dirY);

    public override void Flip()
    {
        Anim.Restart(Bouncing);
        FaceTravel(PuffedUp);
    }

    /// <summary>
    /// Rebounds from whatever a side has met: along its line when it moves on one axis, otherwise on that side's axis. A side
    /// that meets two things in one step, such as a pool's floor and the rock beneath it, turns it only once.
    /// </summary>
    public void CollideWithWall(Side side)
    {
        var vertical = side is Side.Up or Side.Down;
        var turn = oneAxixMove ? 1 : 1 << (int)side;
        if (turnStep != Clock.Steps)
        {
            (turnStep, turnedSides) = (Clock.Steps, 0);
        }
        else if ((turnedSides & turn) != 0)
        {
            return;
        }

        turnedSides |= turn;
        dirX *= oneAxixMove || !vertical ? -1 : 1;
        dirY *= oneAxixMove || vertical ? -1 : 1;
        Flip();
        SetVelocity();
        if (!oneAxixMove)
        {
            // Back into its cell, so that its path never drifts off the diagonals. The floor of the grid lies below 0.
            Position = new Vector2(MathF.Floor(Position.X) + 0.5f, MathF.Floor(Position.Y + 0.05f));
        }
    }

    protected override void Start() => FaceTravel(1);

    protected override void Check(ContentCheck check) => Anim.RequireStates(check, Bouncing);

    private void FaceTravel(float scale)
    {
        if (!oneAxixMove)
        {
            spriteHolder.LocalScale = scale * new Vector2(dirX, dirY);
        }
    }
}
