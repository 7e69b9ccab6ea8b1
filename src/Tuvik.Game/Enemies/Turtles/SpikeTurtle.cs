namespace Tuvik.Game.Enemies.Turtles;

/// <summary>
/// A walker that hides in its shell while the hero is near. Its clips put the spikes out and in, by setting its damage type.
/// </summary>
public sealed class SpikeTurtle : WatchfulEnemy
{
    private const string Hiding = "SpikeTurtleHide", Unhiding = "SpikeTurtleUnhide";

    public float distanceToHide;

    /// <summary>Seconds that it takes to come out, and seconds of walking before it can be frightened again.</summary>
    public float animationDuration = 0.3f, delayAfterUnhide;

    /// <summary>Whether it overlooks a hero behind a wall.</summary>
    public bool checkWalls;

    protected override void Start()
    {
        base.Start();
        Run(Sprint());
    }

    protected override bool Sees(Vector2 hero) =>
        Vector2.Distance(Position, hero) < distanceToHide && (!checkWalls || HasClearLine(hero));

    protected override void Check(ContentCheck check)
    {
        base.Check(check);
        Anim.RequireStates(check, Hiding, Unhiding);
    }

    private Routine Sprint()
    {
        while (alive)
        {
            yield return UntilHeroSeen();
            Alert();
            SetPace(0);
            Anim.Restart(Hiding);
            yield return Wait.Until(() => HeroPosition is { } hero && !Sees(hero));

            Anim.Restart(Unhiding);
            yield return Wait.Seconds(animationDuration);
            SetPace(1);
            yield return Wait.Seconds(delayAfterUnhide);
        }
    }
}
