using Tuvik.Game.Enemies;
using Tuvik.Game.World;

namespace Tuvik.Game.Finale.NightmareKing;

/// <summary>The King's orb, which follows the hero through walls and breaks the blocks that it meets.</summary>
public sealed class NightmareMissile : EnemySpike
{
    /// <summary>How sharply it turns. The further away the hero is, the more it counts.</summary>
    public float velRot = 0.5f;

    public Template explosion = null!;

    private float speed;

    public static void StopHum() => Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/BigOrbStop");

    public void SetDirection(float flightSpeed, float duration)
    {
        speed = flightSpeed;
        After(duration, DestroyIt);
    }

    public void DestroyIt()
    {
        StopHum();
        explosion.Create(Position);
        Entity.Destroy();
    }

    protected override void Step()
    {
        if (HeroPosition is { } hero)
        {
            Body.Velocity = Calc.Lerp(Body.Velocity.Normalized(), hero - Position, velRot * Clock.StepLength).Normalized() * speed;
        }
    }

    protected override void OnOverlapBegin(Collider other) => other.Entity.Get<IDestructible>()?.DestroyIt();
}
