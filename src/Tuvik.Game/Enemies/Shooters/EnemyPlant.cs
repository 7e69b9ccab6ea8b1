namespace Tuvik.Game.Enemies.Shooters;

/// <summary>A biting plant that gapes while the hero is in front of it. It can be landed on only while it is shut.</summary>
public sealed class EnemyPlant : WatchfulEnemy
{
    private const string Opening = "PlantOpening", Closing = "PlantClosing";
    private const float FirstLook = 0.75f, OpeningTime = 0.6f, LeastOpenTime = 0.4f, ClosingTime = 0.1f;

    /// <summary>How far beyond its range the hero must go for it to shut again.</summary>
    private const float Persistence = 0.5f;

    /// <summary>It does not open for a hero this close to straight above it.</summary>
    public float minFrontDistance = 0.5f;

    private bool HeroHasLeft =>
        HeroPosition is { } hero && (!IsInFront(hero) || Vector2.Distance(hero, Position) > minDistance + Persistence);

    protected override bool Sees(Vector2 hero) => MathF.Abs(hero.X - Position.X) > minFrontDistance && base.Sees(hero);

    protected override void Start() => Run(Lurk());

    protected override void Check(ContentCheck check) => Anim.RequireStates(check, Opening, Closing);

    private Routine Lurk()
    {
        yield return Wait.Seconds(FirstLook);
        while (alive)
        {
            yield return UntilHeroSeen();
            Anim.Restart(Opening);
            yield return Wait.Seconds(OpeningTime);

            _damageType = DamageType.SpikeTemp;
            yield return Wait.Seconds(LeastOpenTime);
            do
            {
                yield return Wait.Seconds(LookInterval);
            }
            while (!HeroHasLeft);

            Anim.Restart(Closing);
            yield return Wait.Seconds(ClosingTime);
            _damageType = DamageType.Simple;
        }
    }
}
