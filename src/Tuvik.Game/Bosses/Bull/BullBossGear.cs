using Tuvik.Game.Enemies;

namespace Tuvik.Game.Bosses.Bull;

/// <summary>A gear that the bull throws. It bounces about the room for a while, and blinks out.</summary>
public sealed class BullBossGear : BaseEnemy
{
    private static readonly string[] Looks = ["LabBossGear1", "LabBossGear2"];

    /// <summary>The launch, a force for one physics step, and how far each axis may stray from it either way.</summary>
    public float forceX = 100, forceY = 100, forceVariation = 15;

    /// <summary>Seconds from the launch to the first blink.</summary>
    public float timeToDestroy = 8;

    public int destroyBlinkCount = 4;

    /// <summary>Seconds that a blink hides it, and seconds for which it then shows.</summary>
    public float destroyBlinkDuration = 0.3f, destroyBlinkInterval = 1;

    public SpriteRenderer figure = null!;

    public void Initilize(int direction)
    {
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/MechBullBoss/LaunchBall");
        Anim.Play(Rng.Pick(Looks));
        Body.AddLocalForce(new Vector2(Vary(forceX) * direction, Vary(forceY)));
        After(timeToDestroy, DestroyGear);
    }

    /// <summary>Blinks it out of the room.</summary>
    public void DestroyGear() => Run(BlinkToDestroy());

    protected override void OnContactBegin(Contact contact) => Current.Audio.PlayGenericFx("event:/SFX/Bosses/MechBullBoss/BallImpact");

    protected override void Check(ContentCheck check) => Anim.RequireStates(check, Looks);

    private float Vary(float force) => Rng.Range(force - forceVariation, force + forceVariation);

    private Routine BlinkToDestroy()
    {
        for (var i = 0; i < destroyBlinkCount; i++)
        {
            figure.Alpha = 0;
            yield return Wait.Seconds(destroyBlinkDuration);
            figure.Alpha = 1;
            yield return Wait.Seconds(destroyBlinkInterval);
        }

        Entity.Destroy();
    }
}
