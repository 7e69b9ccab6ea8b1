namespace Tuvik.Game.Enemies.Chargers;

/// <summary>Lunges with a punch. Once it has warmed up, its wind-up is shorter.</summary>
public sealed class PuncherPig : Charger
{
    private const string Walking = "PuncherPig", Attacking = "PuncherPigAtacking";

    /// <summary>Seconds of walking after a punch.</summary>
    public float punchDelay;

    /// <summary>Seconds of wind-up for a first punch, and for one that follows soon. In the clip it takes one second.</summary>
    public float prepareToAtackTime, sequenceAtackTime;

    private double warmUntil;

    [ClipMark(Attacking)]
    public void StartAtack() => Anim.speed = 1;

    [ClipMark(Attacking)]
    public void Punched() => SetVelocity();

    [ClipMark(Attacking)]
    public void FinishAtack() => Mark();

    public override void Flip()
    {
        base.Flip();
        SetPace(1);
    }

    protected override Routine Charge()
    {
        Anim.speed = 1 / (warmUntil < Clock.Now ? prepareToAtackTime : sequenceAtackTime);
        warmUntil = Clock.Now + 1 / prepareToAtackTime + 1;
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/VulcanAltar/PunchPig");

        // It takes effect at Punched, unless a turn has called the lunge off by then.
        currentVelFactor = velFactorMultiplyer;
        yield return PlayUntil(Attacking, nameof(FinishAtack));

        Anim.Play(Walking);
        SetPace(1);
        yield return Wait.Seconds(punchDelay);
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Walking);
    }
}
