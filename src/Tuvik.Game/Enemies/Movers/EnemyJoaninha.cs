/*
 * Moves between two heights by polling. Appear stores where the marks lie, Start goes no further
 * if they are 0.1 or less apart in height, and WallCheck looks for arrival, reverses dir, rests
 * and sets off again. Appear must come before Start, which reads the stored positions.
 */
namespace Tuvik.Game.Enemies.Movers;

/// <summary>The ladybug, which flies up and down between two marks and rests at each. Its <c>dir</c> is 1 going up.</summary>
public sealed class EnemyJoaninha : BaseEnemy
{
    private const float TopReach = 0.5f, BottomReach = 0.4f;

    /// <summary>The lower mark is measured from the ladybug's middle.</summary>
    private static readonly Vector2 Middle = new(0, 0.5f);

    public Entity topTarget = null!;
    public Entity bottonTarget = null!;

    /// <summary>Seconds of rest at each end.</summary>
    public float waitTime;

    private Vector2 topTargetPosition;
    private Vector2 bottomTargetPosition;

    protected override bool FacesItsWay => false;

    /// <summary>
    /// Only the mark it is heading for counts, so the one it has just left cannot turn it again.
    /// </summary>
    private bool HasArrived => dir == 1
        ? Vector2.Distance(Position, topTargetPosition) < TopReach
        : Vector2.Distance(Position + Middle, bottomTargetPosition) < BottomReach;

    public override void SetVelocity() => Body.Velocity = new Vector2(0, vel * dir);

    public override void Flip() => dir = -dir;

    protected override void Appear()
    {
        (topTargetPosition, bottomTargetPosition) = (topTarget.Position, bottonTarget.Position);
        CountTowardCombo();
    }

    protected override void Start()
    {
        if (topTargetPosition.Y - bottomTargetPosition.Y > 0.1f)
        {
            base.Start();
        }
    }

    protected override Routine WallCheck()
    {
        SetVelocity();
        while (true)
        {
            if (HasArrived)
            {
                // The direction turns now, but the speed follows only after the rest.
                Flip();
                Body.Velocity = default;
                yield return Wait.Seconds(waitTime);
                SetVelocity();
            }

            yield return Wait.Seconds(verifyPositionRate);
        }
    }

    /// <summary>
    /// The lower reach is the tighter one, 0.8 across: with a look each 0.1 s, vel must stay below
    /// 8.
    /// </summary>
    protected override void Check(ContentCheck check) =>
        check.Require(vel * verifyPositionRate < 2 * BottomReach, this, "it could pass a mark between two looks");
}
