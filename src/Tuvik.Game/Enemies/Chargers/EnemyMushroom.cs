namespace Tuvik.Game.Enemies.Chargers;

/// <summary>The war mushroom, which dashes for as long as its clip says. A turn does not end the dash.</summary>
public sealed class EnemyMushroom : Charger
{
    private const string Walking = "EnemyMushroomWalking", Attacking = "EnemyMushroomAtacking";

    /// <summary>How quickly it eases from one speed to another, per second.</summary>
    private const float Easing = 10;

    /// <summary>Seconds of walking after a dash.</summary>
    public float atackDelay;

    private bool atacking;
    private bool lerpVelocity;

    /// <summary>Called as the dash starts, and again as it ends.</summary>
    [ClipMark(Attacking, Times = 2)]
    public void AtackInstance() => atacking = !atacking;

    protected override void Update()
    {
        if (lerpVelocity)
        {
            Body.VelocityX = Calc.Lerp(Body.VelocityX, currentVelFactor * vel * dir, Easing * Clock.Delta);
        }
    }

    protected override Routine Charge()
    {
        Anim.Play(Attacking);
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/InfestedForest/WarMushroom");
        lerpVelocity = true;
        yield return Wait.Until(() => atacking);

        currentVelFactor = velFactorMultiplyer;
        yield return Wait.Until(() => !atacking);

        Anim.Play(Walking);
        currentVelFactor = 1;
        yield return Wait.Seconds(atackDelay);

        lerpVelocity = false;
        SetVelocity();
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Walking);
    }
}
