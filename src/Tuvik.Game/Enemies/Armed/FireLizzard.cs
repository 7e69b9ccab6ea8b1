/*
 * Two routines share the body: WallCheck patrols and turns at walls and ledges, while Sprint waits
 * for the hero and runs the attack. The tuvikIsOnSight flag keeps the patrol from turning it
 * mid-attack. The attack clip calls StartFlame, and Breathe puts the flame out when atackDuration
 * is over.
 */
namespace Tuvik.Game.Enemies.Armed;

/// <summary>A walker that turns to the hero on either side, stands, and breathes fire.</summary>
public sealed class FireLizzard : WatchfulEnemy
{
    private const string Walking = "FireLizzardWalking", Attacking = "FireLizzardPrepareAtack";

    /// <summary>Seconds that the flame takes to spread, and so is harmless.</summary>
    private const float IgnitionTime = 0.25f;

    private const float RecoveryTime = 0.1f;
    private const float NoseRadius = 0.25f;

    /// <summary>Seconds from the alert to the end of the flame.</summary>
    public float atackDuration;

    public ParticleEmitter flame = null!;
    public Collider flameCollider = null!;

    private bool tuvikIsOnSight;

    [ClipMark(Attacking)]
    public void StartFlame()
    {
        flame.Play();
        After(IgnitionTime, EnableColllider);
    }

    protected override void Start()
    {
        base.Start();
        Run(Sprint());
    }

    /// <summary>
    /// Facing is not tested, so a hero behind it counts too; Sprint then turns it with FaceHero.
    /// </summary>
    protected override bool Sees(Vector2 hero) => IsInRange(hero) && HasClearLine(hero);

    protected override Routine WallCheck()
    {
        wasGrounded = Probe.Point(groundChecker!.Position, whatIsGround) is not null;
        if (!wasGrounded)
        {
            Flip();
        }

        while (alive)
        {
            if (!tuvikIsOnSight)
            {
                LookAround();
            }

            yield return Wait.Seconds(verifyPositionRate);
        }
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Walking);
    }

    private Routine Sprint()
    {
        while (alive)
        {
            yield return UntilHeroSeen();
            tuvikIsOnSight = true;
            FaceHero();
            yield return Wait.For(Breathe());

            Anim.Restart(Walking);
            SetPace(1);

            // It may have turned to face a wall or a drop.
            LookAround();
            // The flag stays up for one physics step, so that the patrol cannot look again at once
            // and undo the turn.
            yield return Wait.PhysicsStep;
            tuvikIsOnSight = false;
        }
    }

    private Routine Breathe()
    {
        Alert();
        SetPace(0);
        Anim.Restart(Attacking);
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/Desert/GasLizard");
        yield return Wait.Seconds(atackDuration);

        StopFlame();
        yield return Wait.Seconds(RecoveryTime);
    }

    /// <summary>
    /// Named, so that StopFlame can cancel the pending call by the same method.
    /// </summary>
    private void EnableColllider() => flameCollider.Enabled = true;

    private void StopFlame()
    {
        // If the clip lit the flame 0.1 seconds before the end, the collider would otherwise come
        // on 0.15 seconds after it, and stay on.
        CancelDelayed(EnableColllider);
        flame.Stop();
        flameCollider.Enabled = false;
    }

    private void LookAround()
    {
        // A wall is felt first, and PatrolOnce runs only without one, so a single look turns it at
        // most once.
        if (Probe.Circle(wallChecker!.Position, NoseRadius, whatIsWall) is not null)
        {
            Flip();
        }
        else
        {
            PatrolOnce();
        }
    }
}
