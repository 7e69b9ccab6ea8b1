namespace Tuvik.Game.Enemies.Guards;

/// <summary>A guard that fades from its post, reappears just short of the hero, lunges, and glides back.</summary>
public sealed class EnemyWarrior : WatchfulEnemy
{
    private const string Idle = "WarriorIdle", FadeOut = "WarriorFadeOut", FadeIn = "WarriorFadeIn";
    private const string Attack = "WarriorAttack", AttackEnd = "WarriorAttackEnd";

    /// <summary>How far short of the hero it reappears.</summary>
    private const float RunUp = 2;

    /// <summary>It looks this far above the hero's feet, and reappears this far below them.</summary>
    private static readonly Vector2 Ankle = new(0, 0.25f);

    /// <summary>Its body, which is out of play during the lunge.</summary>
    public BoxCollider coll = null!;

    /// <summary>The lunge's hitbox.</summary>
    public Entity spike = null!;

    /// <summary>How far from its post the hero is attacked.</summary>
    public float maxRangeUp = 3, maxRangeDown = 1, maxRangeHorizontal = 1;

    /// <summary>Seconds from the alert to the fading.</summary>
    public float attackDelay;

    /// <summary>Seconds of fading out, of being unseen, and of fading in.</summary>
    public float fadeOutSpeed = 1, fadedDelay = 0.25f, fadeInSpeed = 1;

    /// <summary>Seconds that a lunge lasts unless a wall ends it.</summary>
    public float attackDuration;

    /// <summary>The lunge's speed as a multiple of <c>vel</c>. The glide back takes 1 / <c>vel</c> seconds.</summary>
    public float attackVelFactor = 5;

    /// <summary>Seconds of rest before the glide back, and after it.</summary>
    public float afterAttackDelay, attackColdown = 2;

    /// <summary>Seconds for which its body stays out of play after a lunge that struck the hero.</summary>
    public float timeInvulnerableAfterHitTuvik = 1;

    /// <summary>Where it last saw the hero; while it waits at its post it faces this way.</summary>
    public Vector2 lastTuvikPosi;

    private Vector2 originProsion;
    private bool attacking;
    private bool hittedTuvik;

    public void HittedTuvik() => hittedTuvik = true;

    [ClipMark(FadeOut)]
    public void EndFadeOut() => Mark();

    [ClipMark(FadeIn)]
    public void EndFadeIn() => Mark();

    [ClipMark(AttackEnd)]
    public void AttackEnded() => Mark();

    /// <summary>Any turn ends a lunge and leaves it standing.</summary>
    public override void Flip()
    {
        attacking = false;
        base.Flip();
        SetPace(0);
    }

    public override void TuvikHit(int damage, bool stompState)
    {
        if (invulnerable)
        {
            Current.Hero?.EnemyJump(Position, size, life, hasDamage: false, bullboss: false);
        }
        else
        {
            base.TuvikHit(damage, stompState);
        }
    }

    protected override void Appear() => CountTowardCombo();

    protected override void Start()
    {
        base.Start();
        originProsion = Position;
        spike.SetActive(false);
        Run(Guard());
    }

    /// <summary>Only a lunge minds walls: at its post, or gliding through a corner, it would spin on the spot.</summary>
    protected override Routine WallCheck()
    {
        var pause = Wait.Seconds(verifyPositionRate);
        while (alive)
        {
            if (attacking && Probe.Point(wallChecker!.Position, whatIsWall) is not null)
            {
                Flip();
            }

            yield return pause;
        }
    }

    protected override bool Sees(Vector2 hero)
    {
        var gap = hero + Ankle - originProsion;
        return MathF.Abs(gap.X) < maxRangeHorizontal
            && MathF.Abs(gap.Y) < (gap.Y < 0 ? maxRangeDown : maxRangeUp)
            && Probe.Line(originProsion, hero + Ankle, rayMask) is null;
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Idle, Attack);
    }

    private Routine Guard()
    {
        var rested = 0.0;
        while (alive)
        {
            yield return Wait.For(AwaitChance(rested));
            lastTuvikPosi = HeroPosition!.Value + Ankle;
            Alert();
            TurnToward(lastTuvikPosi);
            yield return Wait.Seconds(attackDelay);
            if (HeroPosition is not { } hero)
            {
                continue;
            }

            Current.Audio.PlayGenericFx("event:/SFX/Enemies/AtomTemple/Wolf");
            yield return Wait.For(Teleport(SetAttackPosition(hero)));
            yield return Wait.For(Lunge());
            yield return Wait.For(Recover());
            yield return Wait.For(ReturnToPost());
            rested = Clock.Now + attackColdown;
        }
    }

    /// <summary>Waits at its post, facing where it last saw the hero, until it is rested and sees him.</summary>
    private Routine AwaitChance(double rested)
    {
        while (true)
        {
            yield return Wait.Seconds(LookInterval);
            if (Clock.Now >= rested && HeroPosition is { } hero && Sees(hero))
            {
                yield break;
            }

            TurnToward(lastTuvikPosi);
        }
    }

    private Vector2 SetAttackPosition(Vector2 hero)
    {
        lastTuvikPosi = hero - Ankle;
        return lastTuvikPosi with { X = originProsion.X + (MathF.Abs(hero.X - originProsion.X) - RunUp) * dir };
    }

    private Routine Teleport(Vector2 target)
    {
        Anim.speed = 1 / fadeOutSpeed;
        yield return PlayUntil(FadeOut, nameof(EndFadeOut));

        var way = target - Position;
        var obstacle = Probe.CircleCast(Position + new Vector2(0, size / 2), size / 4, way, way.Length(), rayMask);
        Position = obstacle is { } hit ? Calc.MoveTowards(hit.Point, Position, size) : target;
        yield return Wait.Seconds(fadedDelay);

        Anim.speed = 1 / fadeInSpeed;
        yield return PlayUntil(FadeIn, nameof(EndFadeIn));
        Anim.speed = 1;
    }

    private Routine Lunge()
    {
        attacking = true;
        coll.Enabled = false;
        spike.SetActive(true);
        Anim.Play(Attack);
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/AtomTemple/DigitalEnemyAttack");
        SetPace(attackVelFactor);
        var end = Clock.Now + attackDuration;
        while (attacking && Clock.Now < end)
        {
            yield return Wait.NextFrame;
        }

        attacking = false;
        SetPace(0);
        spike.SetActive(false);
    }

    private Routine Recover()
    {
        Anim.Play(AttackEnd);
        if (hittedTuvik)
        {
            yield return Wait.Seconds(timeInvulnerableAfterHitTuvik);
        }

        coll.Enabled = true;
        hittedTuvik = false;
        yield return UntilMark(nameof(AttackEnded));
        Anim.Play(Idle);
        yield return Wait.Seconds(afterAttackDelay);
    }

    private Routine ReturnToPost()
    {
        var start = Position;
        TurnToward(originProsion);
        for (var progress = 0f; progress < 1;)
        {
            yield return Wait.PhysicsStep;
            progress += vel * Clock.StepLength;
            Position = Calc.Lerp(start, originProsion, progress);
        }
    }
}
