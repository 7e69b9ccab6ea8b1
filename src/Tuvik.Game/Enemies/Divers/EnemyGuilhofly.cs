namespace Tuvik.Game.Enemies.Divers;

/// <summary>Drops like a blade on a hero who is below it and a little ahead.</summary>
public sealed class EnemyGuilhofly : DivingFlyer
{
    private const string Flying = "GuilhoflyRunning", Preparing = "GuilhoflyPreparing", Diving = "GuilhoflyAtacking";

    /// <summary>How far ahead it looks, as a share of its sight.</summary>
    private const float SightWidth = 0.3f;

    /// <summary>The hero must be this much lower.</summary>
    private const float LeastDrop = 0.5f;

    /// <summary>Seconds of wind-up.</summary>
    public float preparingAtack;

    protected override float WallSearch => 10;

    protected override bool Sees(Vector2 hero)
    {
        var line = hero - Position;
        return line.Length() < distanceOfSight && IsInFront(hero) && line.Y < -LeastDrop
            && MathF.Abs(line.X) < SightWidth * distanceOfSight && HasRoomToDive(dir)
            && Probe.Ray(Position + EyeOffset, hero + EyeOffset - groundChecker!.Position, line.Length(), rayMask) is null;
    }

    protected override Routine Attack()
    {
        yield return Wait.Seconds(LookInterval);
        Alert();
        Body.Velocity = default;
        Anim.Restart(Preparing);
        yield return Wait.Seconds(preparingAtack);
        yield return Wait.For(Dive());
        yield return Wait.For(Rest(Flying));
        yield return Wait.For(Climb(new Vector2(vel * dir, returningVel)));
    }

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Flying, Preparing, Diving);
    }

    private Routine Dive()
    {
        Body.Velocity = new Vector2(0, -atackingVel);
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/MonstersTrail/GuilhoFly");
        Anim.Play(Diving);
        while (startPositionY - Position.Y < atackDistance && !IsOnGround)
        {
            yield return Wait.NextFrame;
        }
    }
}
