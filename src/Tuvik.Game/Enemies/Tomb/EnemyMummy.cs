namespace Tuvik.Game.Enemies.Tomb;

/// <summary>A walker that stops for a hero on either side, winds up and attacks on the spot. Its clip does the hurting.</summary>
public sealed class EnemyMummy : WatchfulEnemy
{
    private const string Idle = "MummyIdle", PreAttack = "MummyPreAttack", Attack = "MummyAttack";

    /// <summary>Seconds of standing, of winding up, of attacking, and of walking before it may attack again.</summary>
    public float delayBeforeAttack = 0.15f, preAttackAnimTime = 1, attackDuration = 2, attackInterval = 2;

    /// <summary>Whether it turns at ledges as well as at walls.</summary>
    public bool useGravity;

    private bool attacking;

    [ClipMark(PreAttack)]
    public void EndPreAttack() => Mark();

    public override void Flip()
    {
        if (!attacking)
        {
            base.Flip();
        }
    }

    protected override void Start()
    {
        base.Start();
        Run(Hunt());
    }

    protected override Routine WallCheck()
    {
        var pause = Wait.Seconds(verifyPositionRate);
        while (alive)
        {
            var ahead = LookAhead();
            if (ahead == Footing.Wall || (useGravity && ahead == Footing.Ledge))
            {
                Flip();
            }

            yield return pause;
        }
    }

    protected override bool Sees(Vector2 hero) => IsInRange(hero) && HasClearLine(hero);

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Idle, Attack);
    }

    private Routine Hunt()
    {
        while (alive)
        {
            yield return UntilHeroSeen();
            FaceHero();
            attacking = true;
            Alert();
            SetPace(0);
            yield return Wait.Seconds(delayBeforeAttack);
            yield return Wait.For(Strike());
            attacking = false;
            SetPace(1);
            yield return Wait.Seconds(attackInterval);
        }
    }

    private Routine Strike()
    {
        Anim.speed = 1 / preAttackAnimTime;
        yield return PlayUntil(PreAttack, nameof(EndPreAttack));
        Anim.speed = 1;
        Anim.Play(Attack);
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/AtomTemple/Mummy");
        yield return Wait.Seconds(attackDuration);
        Anim.Play(Idle);
    }
}
