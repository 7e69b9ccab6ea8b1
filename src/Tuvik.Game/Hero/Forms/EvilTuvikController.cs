using Tuvik.Game.Enemies;
using Tuvik.Game.Hero.Targeting;

namespace Tuvik.Game.Hero.Forms;

/// <summary>The evil form. It vanishes, and appears on the enemy that its sensor has chosen or else straight above.</summary>
public sealed class EvilTuvikController : HomingTuvik
{
    private const float CeilingClearance = 0.5f;

    /// <summary>The share of the way to an enemy that the hero backs off from whatever has come between them.</summary>
    private const float BackOff = 0.25f;

    public EvilTargetTrigger targetTrigger = null!;

    /// <summary>The effect left where the hero vanishes.</summary>
    public Entity teleportField = null!;

    public float teleportUpDistance = 2.5f;

    /// <summary>Seconds that he stays vanished.</summary>
    public float delayToShow = 0.25f;

    /// <summary>Seconds that he hangs after going up.</summary>
    public float showAnimationDuration = 1.25f;

    /// <summary>The most seconds that he hangs after appearing on an enemy.</summary>
    public float showAnimationDurationOnAttack = 0.75f;

    protected override bool IsStriking => eletricField;

    protected override Entity Sensor => targetTrigger.Entity;

    public override void EnemyColision(BaseEnemy enemy)
    {
        if (enemy.damageElement == DamageElement.Eletric)
        {
            return;
        }

        if (!eletricField || enemy._damageType != BaseEnemy.DamageType.Spike)
        {
            base.EnemyColision(enemy);
        }
        else if (enemy is { alive: true, projectile: true })
        {
            enemy.Entity.SetActive(false);
        }
    }

    protected override void SecondAbility()
    {
        if (!InSecondAbility && !usedSecondHability)
        {
            StopRoutines();
            Run(Teleport());
        }
    }

    // The routine is left running: a hero who has vanished appears again even if he changes form meanwhile.
    protected override void CancelSecondAbility()
    {
        eletricField = false;
        teleportField.SetActive(false);
    }

    private Routine Teleport()
    {
        var (target, offset) = (targetTrigger.target, targetTrigger.offsetY);
        Vanish();
        yield return Wait.Seconds(delayToShow);

        target = target.Live();
        Appear(target is null ? PointAbove() : PointOn(target.Position, offset));
        // Over an enemy the hang ends with the bounce off it; going up it lasts its time, whatever meets him.
        var hangEnd = Clock.Now + (target is null ? showAnimationDuration : showAnimationDurationOnAttack);
        while (eletricField && Clock.Now < hangEnd && (target is null || InSecondAbility))
        {
            yield return Wait.PhysicsStep;
        }

        if (eletricField)
        {
            doubleJumped &= target is null;
            usedSecondHability &= target is null;
            invulnerable = eletricField = false;
            EndSecondAbility("JumpFlipping");
        }
    }

    // A stomp under way is kept, and lands on the enemy that the hero appears on.
    private void Vanish()
    {
        var stomping = stomped;
        BeginSecondAbility();
        stomped = stomping;
        usedSecondHability = eletricField = invulnerable = true;
        anim.Restart("Hide");
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/EvilTuvik/TeleportVanish");
        teleportField.SetActive(false);
        teleportField.Position = Position;
        teleportField.SetActive(true);
    }

    private void Appear(Vector2 point)
    {
        Manager._baseTuvik.Face(point.X - Position.X);
        Position = parts.NearestFit(point);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/EvilTuvik/TeleportAppear");
        if (eletricField && InSecondAbility)
        {
            anim.Restart("Show");
        }
    }

    private Vector2 PointOn(Vector2 enemy, Vector2 offset) => Probe.Line(Position, enemy + offset, onlyGoundObjects) is { } wall
        ? Calc.MoveTowards(wall.Point, Position, Vector2.Distance(Position, enemy) * BackOff)
        : enemy + offset;

    private Vector2 PointAbove() => Probe.Ray(Position, Vector2.UnitY, teleportUpDistance, onlyGoundObjects) is { } ceiling
        ? Calc.MoveTowards(ceiling.Point, Position, CeilingClearance)
        : Position + new Vector2(0, teleportUpDistance);
}
