namespace Tuvik.Game.Enemies.Spiders;

/// <summary>
/// A spider that paces its web and rushes along it when the hero touches it. Its <c>dir</c> is 1 going right or up.
/// </summary>
public class EnemyAranhaNeural : WatchfulEnemy
{
    private const string Crawling = "Crawl", WindingUp = "Bristle", Rushing = "Rush";
    private const string MovingParameter = "SpiderMoving";
    private const int ShortestWeb = 3;

    /// <summary>From its feet to the middle of its cell, through which the web runs.</summary>
    private static readonly Vector2 Middle = new(0, 0.5f);

    public AranhaNeuralWeb web = null!;

    /// <summary>The web runs to the right; otherwise upward.</summary>
    public bool isHorizontal;

    /// <summary>The web's length in cells.</summary>
    public float webSize = ShortestWeb;

    /// <summary>The web's start: the middle of its left end, or of its foot when it runs upward.</summary>
    public Entity webTransform = null!;

    /// <summary>Rushing speed as a multiple of the pacing speed.</summary>
    public float hasteMultiplyer;

    /// <summary>Seconds of wind-up.</summary>
    public float attackDelay = 0.5f;

    private float starterPoint;
    private RunningRoutine? attack;
    private SoundInstance? spiderMoving;

    public EnemyAranhaNeural() => alertOffset = new Vector2(-0.5f, 0);

    public bool attacking { get; private set; }

    protected override bool FacesItsWay => false;

    /// <summary>Whether reaching an end of the web makes it answer every touch again.</summary>
    protected virtual bool CalmsDown => true;

    private Vector2 Axis => isHorizontal ? Vector2.UnitX : Vector2.UnitY;

    private float Along => Vector2.Dot(Position, Axis);

    private bool IsPastTheEnd => dir == 1 ? Along > starterPoint + webSize - 1 : Along < starterPoint;

    public void TuvikColidedWithWeb()
    {
        if (HeroPosition is not { } hero || (attacking && dir == SideOf(hero, Vector2.UnitX)))
        {
            return;
        }

        attack?.Stop();
        attack = Run(Attack());
    }

    public override void SetVelocity() => Body.Velocity = Axis * (vel * currentVelFactor * dir);

    public override void Damage(int d)
    {
        SpiderMovingEnd();
        base.Damage(d);
    }

    protected override void Appear()
    {
        var start = webTransform.Position;
        starterPoint = Vector2.Dot(start + Axis * 0.5f - Middle, Axis);
        web.Spin(start, Axis, webSize);
        CountTowardCombo();
    }

    protected override void Start()
    {
        base.Start();
        spiderMoving = Sounds.Current.Create("event:/SFX/Enemies/PrimalTree/Spider");
    }

    protected override void OnDestroy() => spiderMoving?.StopNow();

    protected override Routine WallCheck()
    {
        SetVelocity();
        while (alive)
        {
            // A spider that is winding up stays still, even just past an end.
            if (currentVelFactor > 0 && IsPastTheEnd)
            {
                dir = -dir;
                Move(1, Crawling, animationSpeed: 1);
                attacking &= !CalmsDown;
                SpiderMovingEnd();
            }

            yield return Wait.Seconds(verifyPositionRate);
        }
    }

    protected override void Check(ContentCheck check)
    {
        Anim.RequireStates(check, Crawling, WindingUp, Rushing);
        check.Require(webSize >= ShortestWeb, this, $"a web is at least {ShortestWeb} cells long");
        var along = Vector2.Dot(webTransform.Position + Axis * 0.5f - Middle, Axis);
        check.Require(Along >= along - 0.01f && Along <= along + webSize - 0.99f, this, "it must start on its web");
    }

    private Routine Attack()
    {
        attacking = true;
        Move(0, WindingUp, animationSpeed: 1);
        Alert();
        yield return Wait.Seconds(attackDelay);

        if (HeroPosition is { } hero)
        {
            dir = SideOf(hero, Axis);
        }

        SpiderMovingStart();
        Move(hasteMultiplyer, Rushing, hasteMultiplyer / 2);
    }

    private void Move(float pace, string state, float animationSpeed)
    {
        SetPace(pace);
        Anim.Play(state);
        Anim.speed = animationSpeed;
    }

    private int SideOf(Vector2 point, Vector2 axis) => Vector2.Dot(point - Position, axis) < 0 ? -1 : 1;

    private void SpiderMovingStart()
    {
        spiderMoving?.Set(MovingParameter, 1);
        spiderMoving?.Start();
    }

    private void SpiderMovingEnd() => spiderMoving?.Set(MovingParameter, 0);
}
