/*
 * Adds a timed sprint to the hunt loop in Charger, which calls Charge after each sighting with the
 * beetle standing still. Charge winds up, waits for Sprint, then walks for sprintDelay before the
 * loop watches again. Flip and Sprint share the pace factor, which is how a turn cuts a sprint
 * short.
 */
namespace Tuvik.Game.Enemies.Chargers;

/// <summary>Paws the ground, then sprints until its time is up or it has to turn.</summary>
public sealed class HornBeetle : Charger
{
    private const string Walking = "HornedBeetleWalking", WindingUp = "HornedBeetleStoped", Sprinting = "HornedBeetleSprint";
    private const string RunningParameter = "BettleRunning";
    private const float WindUp = 0.5f;

    /// <summary>How far above or below itself it sees.</summary>
    public float maxDistY = 5;

    /// <summary>Seconds that a sprint lasts at most, and seconds of walking after it.</summary>
    public float sprintDuration, sprintDelay;

    private SoundInstance? hornBeetle;

    public override void Damage(int d)
    {
        // Only the sound is told to end here; the sprint loop does not look at damage.
        BeetleRunEnd();
        base.Damage(d);
    }

    public override void Flip()
    {
        base.Flip();
        SetPace(1);
    }

    protected override void Start()
    {
        base.Start();
        hornBeetle = Sounds.Current.Create("event:/SFX/Enemies/MonstersTrail/HornBeetle");
    }

    protected override void OnDestroy() => hornBeetle?.StopNow();

    protected override bool Sees(Vector2 hero) => MathF.Abs(hero.Y - Position.Y) < maxDistY && base.Sees(hero);

    protected override Routine Charge()
    {
        Anim.Play(WindingUp);
        yield return Wait.Seconds(WindUp);
        yield return Wait.For(Sprint());
        Anim.Play(Walking);
        SetPace(1);
        yield return Wait.Seconds(sprintDelay);
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Walking, WindingUp, Sprinting);
    }

    private Routine Sprint()
    {
        SetPace(velFactorMultiplyer);
        Anim.Play(Sprinting);
        BeetleRunStart();
        var end = Clock.Now + sprintDuration;
        // Flip sets the pace to 1, which fails the second test: a 2-second sprint begun at 10 ends
        // at 12, or at the first check after a turn. A multiplier of 1 or less ends it
        // immediately.
        while (Clock.Now < end && currentVelFactor > 1)
        {
            yield return Wait.NextFrame;
        }

        BeetleRunEnd();
    }

    private void BeetleRunStart()
    {
        hornBeetle?.Set(RunningParameter, 1);
        hornBeetle?.Start();
    }

    private void BeetleRunEnd() => hornBeetle?.Set(RunningParameter, 0);
}
