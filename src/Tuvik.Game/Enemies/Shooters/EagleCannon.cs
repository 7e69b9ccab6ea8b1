using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Enemies.Shooters;

/// <summary>A gun that fires in one direction at a fixed period. It is part of the room, and cannot be hit.</summary>
public sealed class EagleCannon : Behaviour
{
    private const string Shooting = "EagleCannonShooting";

    public EagleCannonBullet[] bullet = [];
    public Entity bulletSpawnPosition = null!;
    public Vector2 bulletDirection;
    public float bulletVel;

    /// <summary>Seconds to the first wind-up, and from each to the next.</summary>
    public float initialDelay, delayBetweenShoots;

    /// <summary>On the barrel, which is drawn pointing right and turned to the direction of fire.</summary>
    public Animator animator = null!;

    private int currentBullet;

    [ClipMark(Shooting)]
    public void ShootBullet()
    {
        Shots.Next(bullet, ref currentBullet, bulletSpawnPosition.Position).Launch(bulletDirection * bulletVel);
        Earshot.Play("event:/SFX/Enemies/ForgottenLabyrinth/Cannon", Position);
    }

    protected override void Wake()
    {
        animator.Entity.LocalAngle = bulletDirection.Angle();
        animator.Entity.LocalScale = new Vector2(1, bulletDirection.X < 0 ? -1 : 1);
    }

    /// <summary>Its shots stay under it: it never moves, and its barrel, which turns, is not their parent.</summary>
    protected override void Start() => Repeat(initialDelay, delayBetweenShoots, StartAnimation);

    protected override void Check(ContentCheck check)
    {
        ClipMarkAttribute.CheckAll(this, check);
        Shots.Check(check, this, bullet, nameof(bullet));
        check.Require(delayBetweenShoots >= 1, this, "a period under a second leaves no time for its wind-up");
    }

    private void StartAnimation() => animator.Restart(Shooting);
}
