namespace Tuvik.Game.Enemies.Bombs;

/// <summary>Rolls at the hero until it blows up against a wall, lies burning for a while, and gets up again.</summary>
public sealed class Bombalon : WatchfulEnemy
{
    private const string Walking = "BombalonWalking", Alerted = "BombaloonAlert", Burning = "BombalonOnShell";
    private const string Exploding = "BombalonNewExplosion";
    private const float WindUp = 0.8f;

    /// <summary>How far above or below itself it sees.</summary>
    private const float SightHeight = 3;

    /// <summary>Rolling speed as a multiple of the walking speed.</summary>
    public float velFactorMultiplyer;

    /// <summary>Seconds that it lies burning.</summary>
    public float onShellTime = 4;

    public Animator explosionAnimator = null!;

    private bool bombmode;
    private bool onShell;

    /// <summary>Takes it out of the room at once, with no reward.</summary>
    public void DestroyIt() => Entity.Destroy();

    protected override void Start()
    {
        base.Start();
        Run(Roll());
    }

    protected override bool Sees(Vector2 hero) => MathF.Abs(hero.Y - Position.Y) < SightHeight && base.Sees(hero);

    protected override Routine WallCheck()
    {
        while (alive)
        {
            if (!onShell)
            {
                LookAround();
            }

            yield return Wait.Seconds(verifyPositionRate);
        }
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Walking, Alerted, Burning);
        explosionAnimator.RequireStates(check, Exploding);
    }

    private Routine Roll()
    {
        while (alive)
        {
            yield return Wait.For(Walk());
            Alert();
            SetPace(0);
            Anim.Play(Alerted);
            yield return Wait.Seconds(WindUp);

            SetPace(velFactorMultiplyer);
            bombmode = true;
            yield return Wait.Until(() => onShell);
            yield return Wait.Seconds(LookInterval + onShellTime);
            GetUp();
        }
    }

    /// <summary>Walks, taking up its pace again at every look, until it sees the hero.</summary>
    private Routine Walk()
    {
        while (true)
        {
            yield return Wait.Seconds(LookInterval);
            if (HeroPosition is not { } hero)
            {
                continue;
            }

            if (Sees(hero))
            {
                yield break;
            }

            SetVelocity();
        }
    }

    private void LookAround()
    {
        var wall = FeelsWall();
        if (wall && bombmode)
        {
            Explode();
        }
        else if (wall || (!FeelsGround() && Probe.Point(Position, whatIsGround) is not null))
        {
            Flip();
        }
    }

    private void Explode()
    {
        (bombmode, onShell) = (false, true);
        Flip();
        SetPace(0);
        explosionAnimator.Entity.Reactivate();
        explosionAnimator.Play(Exploding);
        Anim.Restart(Burning);
        (_damageType, damageElement) = (DamageType.SpikeTemp, DamageElement.Fire);
    }

    private void GetUp()
    {
        onShell = false;
        (_damageType, damageElement) = (DamageType.Simple, DamageElement.Neutral);
        Anim.Restart(Walking);
        SetPace(1);
    }
}
