namespace Tuvik.Game.Enemies.Shooters;

/// <summary>Lurks in its hole, rises when the hero comes near, and shoots along the ground until he has gone.</summary>
public sealed class DesertWorm : WatchfulEnemy
{
    private const string Rising = "DesertWormPrepareToAtack", Attacking = "DesertWormAtack", Hiding = "DesertWormHiding";
    private const float FirstLook = 0.75f;

    /// <summary>How far beyond its range the hero must go for it to hide again.</summary>
    private const float Persistence = 1;

    public RingPool<DesertWormBullet> bullets = null!;
    public Entity spawnPoint = null!;
    public float bulletVel;

    /// <summary>The mound, which stays when the worm is gone.</summary>
    public Entity hole = null!;

    private bool isOnRange;

    [ClipMark(Attacking)]
    public void SpawnBullet()
    {
        bullets.Next(spawnPoint.Position).ShootBullet(Forward * bulletVel);
        Current.Audio.PlayGenericFx("event:/SFX/Enemies/Desert/Worm");
    }

    [ClipMark(Attacking)]
    public void FinishAtack() => VerifyPosition();

    protected override void Start()
    {
        hole.SetParent(null);
        Run(CicleBehaviour());
    }

    protected override bool Sees(Vector2 hero) => IsInRange(hero) && HasClearLine(hero);

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Rising, Hiding);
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
