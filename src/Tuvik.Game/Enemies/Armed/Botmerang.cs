namespace Tuvik.Game.Enemies.Armed;

/// <summary>A robot that turns to the hero, throws its arm like a boomerang, and stands until the arm is back.</summary>
public sealed class Botmerang : WatchfulEnemy
{
    private const string Walking = "Botmerang", Attacking = "BotMerangAtacking";
    private const string AliveParameter = "RobotAlive";

    /// <summary>Seconds after the throw in which the arm is harmless.</summary>
    private const float ArmingTime = 0.2f;

    /// <summary>How far above itself it sees. It sees half as far below.</summary>
    public float verticalRange;

    /// <summary>Seconds of walking after an attack.</summary>
    public float delayBetweenAtack;

    public Entity arm = null!;
    public Collider armCollider = null!;

    /// <summary>The arm's flight, whose end is the end of the attack.</summary>
    public PathTween tweenPath = null!;

    /// <summary>Holds the arm from the robot's start, so that a throw outlives the robot.</summary>
    private Entity? armParent;

    private SoundInstance? attackSoundInstance;
    private bool atacking;
    private bool armInAir;

    [ClipMark(Attacking)]
    public void ArmEnable()
    {
        armInAir = true;
        armParent!.Position = Position;
        armCollider.Enabled = false;
        arm.SetActive(true);
        After(ArmingTime, () => armCollider.Enabled = true);
    }

    public override void Flip()
    {
        base.Flip();
        armParent?.Mirror();
    }

    protected override void Start()
    {
        base.Start();
        DetachArm();
        attackSoundInstance = Sounds.Current.Create("event:/SFX/Enemies/ForgottenLabyrinth/GiantRobot");
        Run(BotBehaviour());
    }

    /// <summary>The arm is back, or has come to the end of its flight after the robot's end.</summary>
    public void ArmDisable()
    {
        armInAir = atacking = false;
        arm.SetActive(false);
        if (!this.Exists())
        {
            Silence();
            armParent!.Destroy();
        }
    }

    /// <summary>A robot that ends with its arm out leaves the arm, and its whirr, to finish the flight.</summary>
    protected override void OnDestroy()
    {
        if (!armInAir)
        {
            Silence();
            armParent?.Destroy();
        }
    }

    protected override bool Sees(Vector2 hero)
    {
        var rise = hero.Y - Position.Y;
        return rise > -verticalRange / 2 && rise < verticalRange && IsInRange(hero) && HasClearLine(hero);
    }

    protected override Routine WallCheck() => FeelWay(() => atacking);

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Walking);
    }

    private void DetachArm()
    {
        armParent = Entity.Create($"{Entity.Name}_ArmParent");
        (armParent.Position, armParent.LocalScale) = (Position, Entity.Scale);
        arm.SetParent(armParent, keepWorldPose: false);
        tweenPath.completed.Raised += ArmDisable;
    }

    private Routine BotBehaviour()
    {
        while (alive)
        {
            yield return UntilHeroSeen();
            Alert();
            FaceHero();
            SetPace(0);
            AttackStarted();
            yield return Wait.Until(() => !atacking);

            Anim.Play(Walking);
            SetPace(1);
            yield return Wait.Seconds(delayBetweenAtack);
        }
    }

    private void AttackStarted()
    {
        attackSoundInstance!.Set(AliveParameter, 1);
        attackSoundInstance.Start();
        Anim.Play(Attacking);
        atacking = true;
    }

    private void Silence()
    {
        attackSoundInstance?.Set(AliveParameter, 0);
        attackSoundInstance?.StopNow();
    }
}
