using Tuvik.Game.Enemies;
using Tuvik.Game.Framework.Audio;
using Tuvik.Game.Hero.Targeting;

namespace Tuvik.Game.Hero.Forms;

/// <summary>
/// The electric form. It dives forward for as long as dash is held, and darts at the first target that its sensor finds:
/// onto an enemy, or past an anchor, which slings it upward.
/// </summary>
public sealed class EletricTuvikController : HomingTuvik
{
    private const float ArrivalDistance = 0.3f;
    private const float WallClearance = 0.25f;

    /// <summary>A step that brings the dart less near than this has run into something.</summary>
    private const float LeastProgress = 0.01f;

    public EletricTargetTrigger targetTrigger = null!;

    /// <summary>Shows during the dart; the sensor measures its distances from it.</summary>
    public Entity energyField = null!;

    /// <summary>Shows during the dive.</summary>
    public Entity eletricDash = null!;

    /// <summary>The dive's velocity when facing right.</summary>
    public Vector2 EletricDashForce = new(8, -8);

    public Vector2 EletricDashForceUpgraded = new(17.5f, -10);

    /// <summary>The dart's speed.</summary>
    public float eletricTeleVel;

    public float eletricTeleVelUpgraded = 45f;

    /// <summary>How far an anchor slings the hero, to which half of <see cref="targetRadius"/> is added.</summary>
    public float eletricDashDistance = 3f;

    /// <summary>The speed that he flies on with after an anchor.</summary>
    public float factorVelToTarget = 20f;

    /// <summary>The direction in which an anchor slings him when he faces right, in degrees.</summary>
    public int targetAngle = 45;

    /// <summary>The sensor's reach for anchors.</summary>
    public float targetRadius;

    /// <summary>How far behind the hero an anchor still counts as in front.</summary>
    public float targetDistanceBack = 1f;

    /// <summary>An anchor must lie higher than his feet plus this.</summary>
    public float minTargetPosiY = -0.75f;

    /// <summary>The extra reach within which the sensor keeps its target.</summary>
    public float targetExitIncrement = 1f;

    /// <summary>Half the width of the cone around the dive in which enemies are seen, in degrees.</summary>
    public float angleRangeDashDetector = 22.5f;

    /// <summary>The point from which angles to enemies are measured, from his feet.</summary>
    public Vector2 eletricOffset;

    private bool jailOpenned;

    /// <summary>Whether the dart is moving the hero.</summary>
    public bool isDashingAttack { get; private set; }

    protected override bool IsStriking => isDashingAttack;

    protected override Entity Sensor => targetTrigger.Entity;

    private static bool IsFast => Owns(GameSaveData.UpgradeTye.Invulnerability_TEletric);

    /// <summary>Whether a bounce off an enemy has taken the hero out of the move.</summary>
    private bool bounced;

    private bool MayGoOn => pressingDashButton && !grounded;

    public override void EnemyColision(BaseEnemy enemy)
    {
        if (!(InSecondAbility && enemy.damageElement == DamageElement.Eletric))
        {
            base.EnemyColision(enemy);
        }
    }

    public override void JailOpenned() => jailOpenned = true;

    public override void EnemyJump(Vector2 enemyPosition, float enemySize, int enemyHp, bool hasDamage, bool bullboss)
    {
        bounced = true;
        base.EnemyJump(enemyPosition, enemySize, enemyHp, hasDamage, bullboss);
    }

    protected override void SecondAbility()
    {
        if (!InSecondAbility)
        {
            CancelSecondAbility();
            Run(DiveAndDart());
        }
    }

    protected override void CancelSecondAbility()
    {
        base.CancelSecondAbility();
        Discharge();
    }

    private Routine DiveAndDart()
    {
        BeginSecondAbility();
        (eletricField, jailOpenned, bounced) = (true, false, false);
        anim.Restart("EletricJump");
        Current.Audio.PlayGenericFx("event:/SFX/Tuvik/TuvikElectric/ElectricJump");
        yield return Wait.For(Dive());
        if (bounced || _tuvikState == TuvikState.VineSliding)
        {
            // The bounce or the vine has the hero now.
            usedSecondHability = false;
            Discharge();
            EndSecondAbility("JumpFlipping");
            yield break;
        }

        if (MayGoOn && targetTrigger.target is { } target)
        {
            yield return Wait.For(Dart(target));
        }

        Discharge();
        EndSecondAbility("JumpFlipping");
    }

    private Routine Dive()
    {
        eletricDash.SetActive(true);
        // A blow or a stomp leaves the dive going: the button, the ground, a target, a wall, a vine or a bounce ends it.
        while (MayGoOn && targetTrigger.target is null && !jailOpenned && !bounced && !PushesIntoWall
            && _tuvikState != TuvikState.VineSliding)
        {
            if (Holds(-lookingDirection) && Owns(GameSaveData.UpgradeTye.EnergyRange_TEletric))
            {
                Flip();
            }

            var force = IsFast ? EletricDashForceUpgraded : EletricDashForce;
            _rigidbody.Velocity = force with { X = force.X * (lookingDirection + velAditive) };
            yield return Wait.PhysicsStep;
        }

        stomped = false;
        eletricDash.SetActive(false);
        if (!bounced && _tuvikState != TuvikState.VineSliding)
        {
            _rigidbody.Velocity = default;
        }
    }

    private Routine Dart(Entity target)
    {
        var atEnemy = targetTrigger.targetIsEnemy;
        var heading = Calc.Direction(targetTrigger.CurrentAngle);
        var goal = atEnemy
            ? target.Position + targetTrigger.offsetY
            : Position + heading * (eletricDashDistance + targetRadius / 2);
        goal = Probe.Line(Position, goal, onlyGoundObjects) is { } wall ? wall.Point - heading * WallClearance : goal;
        Face(goal.X - Position.X);
        isDashingAttack = true;
        energyField.SetActive(true);

        var stride = (IsFast ? eletricTeleVelUpgraded : eletricTeleVel) * Clock.StepLength;
        var (distance, before) = (Vector2.Distance(Position, goal), float.MaxValue);
        while (InSecondAbility && distance > ArrivalDistance && before - distance > LeastProgress)
        {
            parts.SlideTo(Calc.MoveTowards(Position, goal, stride));
            yield return Wait.PhysicsStep;
            (distance, before) = (Vector2.Distance(Position, goal), distance);
        }

        usedSecondHability = doubleJumped = false;
        if (InSecondAbility && !atEnemy)
        {
            _rigidbody.Velocity = heading * factorVelToTarget;
        }
    }

    private void Discharge()
    {
        if (eletricField)
        {
            eletricField = isDashingAttack = false;
            eletricDash.SetActive(false);
            energyField.SetActive(false);
            AudioManager.Instance?.PlayGenericFx("event:/SFX/Tuvik/TuvikElectric/ElectricJumpStop");
        }
    }
}
