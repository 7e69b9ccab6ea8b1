using Tuvik.Game.Enemies;

namespace Tuvik.Game.Hero.Forms;

/// <summary>
/// A form whose special move is a charge: a pause, then a drive through enemies that lasts a least time whatever the
/// button does, and up to a longest time while it is held. Each thing it hits starts the longest time afresh. A stomp,
/// a wall or a vine ends it; a blow, which makes the hero flinch, does not, unless the form says so.
/// </summary>
public abstract class ChargingTuvik : BaseTuvik
{
    private double t2;

    /// <summary>Whether the charge under way drives the body for another form, which has taken over.</summary>
    private bool runningOn;

    /// <summary>Whether the charge runs, its pause included.</summary>
    protected bool IsCharging { get; private set; }

    /// <summary>Seconds of real time, which slow motion does not lengthen.</summary>
    protected abstract float Pause { get; }

    protected abstract float LeastDuration { get; }

    protected abstract float LongestDuration { get; }

    protected abstract Entity Hitbox { get; }

    /// <summary>The animator state that follows a charge.</summary>
    protected abstract string EndState { get; }

    /// <summary>Whether losing a hit point ends the charge; a blow that a shield takes never does.</summary>
    protected virtual bool EndsWhenHurt => false;

    /// <summary>Whether the charge hits the enemies that it touches at this moment, rather than the body's rules applying.</summary>
    protected virtual bool Strikes => IsCharging && InSecondAbility;

    /// <summary>How many things the charge under way has hit, each of which lengthens it.</summary>
    public int chargeHits { get; private set; }

    public override void AddDashTimer()
    {
        t2 = EndOf(LongestDuration);
        chargeHits++;
    }

    public override void EnemyColision(BaseEnemy enemy)
    {
        if (!enemy.alive)
        {
            return;
        }

        var charging = Strikes;
        switch (enemy._damageType)
        {
            case BaseEnemy.DamageType.Simple when charging:
                EnemyContact.Strike(enemy);
                AddDashTimer();
                doubleJumped = usedSecondHability = false;
                break;
            case BaseEnemy.DamageType.NoDamage when charging:
                enemy.TuvikHit(1, false);
                break;
            case BaseEnemy.DamageType.SpikeTemp when charging && IsProofAgainst(enemy, charging):
                enemy.TuvikHit(1, stomped);
                break;
            case BaseEnemy.DamageType.Spike when IsProofAgainst(enemy, charging):
                break;
            default:
                base.EnemyColision(enemy);
                break;
        }
    }

    /// <summary>Whether a spiked enemy does no harm at this moment.</summary>
    protected abstract bool IsProofAgainst(BaseEnemy spike, bool charging);

    protected abstract void OnChargeBegun();

    /// <summary>Sets off after the pause.</summary>
    protected abstract void Launch();

    /// <summary>Drives the body through one step; false if the last step left it blocked, or the charge must end.</summary>
    protected abstract bool Drive();

    /// <summary>Stops the body as the charge ends: dead, but a stomp that ended it goes on falling.</summary>
    /// <param name="hurt">Whether the hero lost a hit point during the charge.</param>
    /// <param name="direction">The way that the charge went.</param>
    protected virtual void Halt(bool hurt, int direction) =>
        _rigidbody.Velocity = new Vector2(0, stomped ? _rigidbody.VelocityY : 0);

    /// <summary>Called however the charge ends.</summary>
    protected abstract void OnChargeOver();

    protected override void SecondAbility()
    {
        if (!usedSecondHability)
        {
            CancelSecondAbility();
            Run(Charge());
        }
    }

    protected override void CancelSecondAbility()
    {
        base.CancelSecondAbility();
        runningOn = false;
        EndCharge();
    }

    // The form that takes over breaks nothing with this one's hitbox.
    protected override void RunOn()
    {
        runningOn = true;
        Hitbox.SetActive(false);
    }

    /// <summary>Plays a state of the charge, unless another form has taken over and its figure has no such state.</summary>
    protected void Show(string state)
    {
        if (!runningOn || anim.Has(state))
        {
            anim.Restart(state);
        }
    }

    /// <summary>Whether the charge goes on. A blow leaves the state Moving, and takes no more than that.</summary>
    private bool IsDriving(int hitPointsAtStart) => runningOn
        || (IsCharging && !stomped && _tuvikState is TuvikState.SecondAbility or TuvikState.Moving
            && !(EndsWhenHurt && Current.Save.currentHP < hitPointsAtStart));

    // Half a step early, so that rounding never decides how many steps a charge lasts.
    private static double EndOf(float duration) => Clock.Now + duration - Clock.StepLength / 2;

    private Routine Charge()
    {
        BeginSecondAbility();
        IsCharging = usedSecondHability = true;
        runningOn = false;
        Hitbox.SetActive(true);
        OnChargeBegun();
        var hitPointsAtStart = Current.Save.currentHP;
        yield return Wait.RealSeconds(Pause);
        var direction = lookingDirection;
        if (IsDriving(hitPointsAtStart))
        {
            Launch();
        }

        var leastEnd = EndOf(LeastDuration);
        (t2, chargeHits) = (EndOf(LongestDuration), 0);
        while (IsDriving(hitPointsAtStart) && (Clock.Now < leastEnd || (pressingDashButton && Clock.Now < t2)) && Drive())
        {
            yield return Wait.PhysicsStep;
        }

        EndCharge();
        if (_tuvikState is TuvikState.SecondAbility or TuvikState.Moving)
        {
            Halt(Current.Save.currentHP < hitPointsAtStart, direction);
        }

        if (runningOn)
        {
            // The body and its weight are the other form's now: an antigravity area entered since then lightened that
            // form alone, and this one's weight would leave him heavy there until he left it.
            runningOn = false;
            Manager._baseTuvik.RestoreGravity();
            Show(EndState);
        }
        else
        {
            EndSecondAbility(EndState);
        }
    }

    private void EndCharge()
    {
        if (IsCharging)
        {
            IsCharging = false;
            Hitbox.SetActive(false);
            OnChargeOver();
        }
    }
}
