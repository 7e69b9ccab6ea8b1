using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Enemies.Shooters;

/// <summary>Walks its patrol and, while the hero is about, stops now and then to spit its one ball straight up.</summary>
public sealed class EnemySpitter : BaseEnemy
{
    private const string Attacking = "SpitterAttacking";

    /// <summary>It spits for a hero within this distance, and for any within this much of its own height.</summary>
    private const float Range = 7, Band = 3.5f;

    public SpitterBall spitterBall = null!;
    public Entity ballSpawnPoint = null!;

    /// <summary>The ball's speed as it leaves.</summary>
    public float spiterBallForce;

    /// <summary>Seconds of walking after a spit.</summary>
    public float shotDelay;

    private bool atacking;

    private bool HeroIsAway =>
        HeroPosition is { } hero && Vector2.Distance(hero, Position) > Range && MathF.Abs(hero.Y - Position.Y) > Band;

    [ClipMark(Attacking)]
    public void ShotFireBall() => Shots.Next(spitterBall, ballSpawnPoint.Position).Launch(new Vector2(0, spiterBallForce));

    [ClipMark(Attacking)]
    public void AtackingSetToFalse() => Mark();

    protected override void Start()
    {
        base.Start();
        Shots.Release([spitterBall]);
        Run(SpawnFireBallCicle());
    }

    protected override Routine WallCheck() => FeelWay(() => atacking);

    /// <summary>The random waits keep neighbours from spitting in step.</summary>
    private Routine SpawnFireBallCicle()
    {
        yield return Wait.Seconds(Rng.Range(0.05f, 0.3f));
        while (alive)
        {
            while (HeroIsAway)
            {
                yield return Wait.Seconds(0.1f);
            }

            yield return Wait.Seconds(Rng.Range(0, 0.1f));
            yield return Wait.For(Spit());
            yield return Wait.Seconds(shotDelay);
        }
    }

    private Routine Spit()
    {
        (atacking, Body.Velocity) = (true, default);
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/MonstersTrail/Spitter");
        yield return PlayUntil(Attacking, nameof(AtackingSetToFalse));

        atacking = false;
        SetVelocity();
        FeelWayOnce(busy: false);
    }
}
