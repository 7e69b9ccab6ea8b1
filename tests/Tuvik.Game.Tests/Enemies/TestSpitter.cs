/*
 * Hunt, started by Start, repeats one round while the enemy lives: wait for the hero, alert, play
 * the clip until its mark calls Shoot, then launch a pooled shot forwards and count it in Spat.
 */
using Tuvik.Game.Enemies;
using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Tests.Enemies;

/// <summary>The smallest enemy that watches, waits for its clip and shoots from a pool.</summary>
public sealed class TestSpitter : WatchfulEnemy
{
    /// <summary>
    /// Collisions do not destroy a shot, so the pool's two objects can be launched again.
    /// </summary>
    public const string Values =
        "vel: 0, TestSpitter: { minDistance: 5, rayMask: [Walls], "
        + "shots: { count: 2, template: { extends: Projectile, BulletBase: { destroyOnCollide: false } } } }";

    public RingPool<BulletBase> shots = null!;

    public int Spat { get; private set; }

    [ClipMark("Spit")]
    public void Shoot() => Mark();

    protected override void Start() => Run(Hunt());

    private Routine Hunt()
    {
        while (alive)
        {
            yield return UntilHeroSeen();
            Alert();
            yield return PlayUntil("Spit", nameof(Shoot));
            var shot = shots.Next(Position + new Vector2(0, 0.5f));
            shot.Entity.SetActive(true);
            shot.Body.Velocity = Forward * 6;
            Spat++;
        }
    }
}
