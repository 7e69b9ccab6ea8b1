namespace Tuvik.Game.Enemies.Armed;

/// <summary>A walker that aims its head at a hero ahead, and lashes out with its tongue.</summary>
public sealed class EnemySalamandra : WatchfulEnemy
{
    private const string Walking = "SalamandraWalking", Attacking = "SalamandraAtacking";
    private const string Opening = "SalamandraHeadAtack", Closing = "SalamandraHeadClosing";
    private const float StartDelay = 0.5f, OpeningTime = 0.2f, ClosingTime = 0.1f, SwallowingTime = 0.1f;

    /// <summary>It overlooks a hero who is nearer than this, or further below than this.</summary>
    private const float BlindRange = 2, BlindDepth = 1.1f;

    /// <summary>Degrees that the head can be raised, and the dip from which a head that faces right follows him down.</summary>
    private const float HighestAim = 80, SteepDip = -30;

    /// <summary>The tongue counts as out, or in, when it is this near.</summary>
    private const float Slack = 0.1f;

    private const float RestingLength = 0.05f;

    public float tongueLength;

    /// <summary>How quickly the tongue eases out, per second. It comes back twice as fast.</summary>
    public float tongueVel;

    /// <summary>Twice the seconds for which it holds its aim before it opens its mouth.</summary>
    public float prepareToAtackTime;

    /// <summary>Seconds that the tongue stays out, and seconds of walking afterwards.</summary>
    public float atackDuration, atackDelay;

    /// <summary>The point of the hero that it aims at.</summary>
    public Vector2 offsetPosition = new(0, 0.4f);

    /// <summary>The head that aims, with an animator of its own. It is shown only during an attack.</summary>
    public Entity headTransfor = null!;

    public SpriteRenderer tongue = null!;
    public BoxCollider tongueCollider = null!;

    private bool atacking;

    private Animator HeadAnim => headTransfor.Require<Animator>();

    private float Length
    {
        get => tongue.size.X;
        set => tongue.size.X = value;
    }

    public override void Flip()
    {
        if (!atacking)
        {
            base.Flip();
        }
    }

    protected override void Start()
    {
        base.Start();
        Run(TongueAtack());
    }

    protected override bool Sees(Vector2 hero) =>
        Vector2.Distance(Position, hero) > BlindRange && hero.Y > Position.Y - BlindDepth && base.Sees(hero);

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Walking, Attacking);
        HeadAnim.RequireStates(check, Opening, Closing);
    }

    private Routine TongueAtack()
    {
        yield return Wait.Seconds(StartDelay);
        while (alive)
        {
            yield return UntilHeroSeen();
            WindUp();
            yield return Wait.Seconds(prepareToAtackTime / 2);
            yield return Wait.For(Stretch());
            yield return Wait.Seconds(atackDuration);
            yield return Wait.For(PullBack());
            WalkOn();
            yield return Wait.Seconds(atackDelay);
        }
    }

    private void WindUp()
    {
        atacking = true;
        Alert();
        SetPace(0);
        tongueCollider.Enabled = false;
        headTransfor.SetActive(true);
        Anim.Restart(Attacking);
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/PrimalTree/Gecko");
        if (HeroPosition is { } hero)
        {
            AimAt(hero + offsetPosition);
        }
    }

    private void AimAt(Vector2 target)
    {
        var line = target - headTransfor.Position;
        var elevation = (line with { X = line.X * dir }).Angle();
        headTransfor.LocalAngle = dir > 0 && elevation <= SteepDip ? elevation : Math.Clamp(elevation, 0, HighestAim);
    }

    private Routine Stretch()
    {
        HeadAnim.Restart(Opening);
        yield return Wait.Seconds(OpeningTime);
        while (Length < tongueLength - Slack)
        {
            Length = Calc.Lerp(Length, tongueLength, Clock.Delta * tongueVel);
            tongueCollider.Enabled = Length > tongueLength / 2;
            HurtAsFarAs(Length);
            yield return Wait.NextFrame;
        }

        HurtAsFarAs(tongueLength);
    }

    private Routine PullBack()
    {
        HeadAnim.Restart(Closing);
        yield return Wait.Seconds(ClosingTime);
        HurtAsFarAs(Slack);
        while (Length > Slack)
        {
            Length = Calc.Lerp(Length, 0, Clock.Delta * tongueVel * 2);
            yield return Wait.NextFrame;
        }

        yield return Wait.Seconds(SwallowingTime);
    }

    private void HurtAsFarAs(float length) => (tongueCollider.size.X, tongueCollider.offset.X) = (length, length / 2);

    private void WalkOn()
    {
        Length = RestingLength;
        headTransfor.SetActive(false);
        Anim.Restart(Walking);
        atacking = false;
        SetPace(1);
    }
}
