using Tuvik.Game.Enemies.Projectiles;

namespace Tuvik.Game.Enemies.Shooters;

/// <summary>Lurks in its hole, rises when the hero comes near, and shoots along the ground until he has gone.</summary>
public sealed class DesertWorm : WatchfulEnemy
{
    private const string Rising = "DesertWormPrepareToAtack", Attacking = "DesertWormAtack", Hiding = "DesertWormHiding";
    private const float FirstLook = 0.75f;

    /// <summary>How far beyond its range the hero must go for it to hide again.</summary>
    private const float Persistence = 1;

    public DesertWormBullet[] bullets = [];
    public Entity spawnPoint = null!;
    public float bulletVel;

    /// <summary>The mound, which stays when the worm is gone.</summary>
    public Entity hole = null!;

    private int currentBullet;
    private bool isOnRange;

    [ClipMark(Attacking)]
    public void SpawnBullet()
    {
        Shots.Next(bullets, ref currentBullet, spawnPoint.Position).ShootBullet(Forward * bulletVel);
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/Desert/Worm");
    }

    [ClipMark(Attacking)]
    public void FinishAtack() => VerifyPosition();

    protected override void Start()
    {
        Run(CicleBehaviour());
        Shots.Release(bullets);
        hole.SetParent(null);
    }

    protected override bool Sees(Vector2 hero) => IsInRange(hero) && HasClearLine(hero);

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Rising, Hiding);
        Shots.Check(check, this, bullets, nameof(bullets));
    }

    private Routine CicleBehaviour()
    {
        var heroGone = Wait.Until(() => !isOnRange);
        yield return Wait.Seconds(FirstLook);
        while (alive)
        {
            yield return UntilHeroSeen();
            isOnRange = true;
            Alert();
            VerifyPosition();
            Anim.Restart(Rising);
            yield return heroGone;
        }
    }

    private void VerifyPosition()
    {
        FaceHero();
        if (HeroPosition is { } hero && Vector2.Distance(hero, Position) > minDistance + Persistence)
        {
            isOnRange = false;
            Anim.Play(Hiding);
        }
    }
}
