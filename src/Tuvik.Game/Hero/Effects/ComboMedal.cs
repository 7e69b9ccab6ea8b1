/*
 * Runs as one routine from Start: Swell grows the coin in place for about half a second, then Fly
 * carries it to the hero. On arrival the manager, if there is one, is told to show the reward, and
 * the coin destroys itself.
 */
namespace Tuvik.Game.Hero.Effects;

/// <summary>A coin just won: it swells at its place on the screen, and then flies to the hero ever faster.</summary>
public sealed class ComboMedal : Behaviour
{
    private const float SwellsPerSecond = 2;
    private const float ShrinksPerSecond = 5;
    private const float LeastScale = 0.6f;

    /// <summary>Shares of the way a second, gained in each second.</summary>
    private const float Acceleration = 3;

    public float scaleStart = 1.5f;
    public float ArchHeigth;
    public float minDistanceToUnit = 0.6f;

    private static Vector2 Target => Current.Room.tuvikPosition;

    protected override void Start() => Run(Travel());

    private Routine Travel()
    {
        yield return Wait.For(Swell());
        yield return Wait.For(Fly());
        Current.Manager?.SetCollectRewardFx();
        Entity.Destroy();
    }

    private Routine Swell()
    {
        var from = Entity.LocalScale;
        for (var step = 0f; step < 1;)
        {
            step += SwellsPerSecond * Clock.Delta;
            Entity.LocalScale = Calc.Lerp(from, new Vector2(scaleStart), step);
            yield return Wait.NextFrame;
        }
    }

    private Routine Fly()
    {
        var flight = new Flight(Position, ArchHeigth);
        // The lower limit keeps the division below from being by zero when the coin starts right
        // on the hero.
        var wholeWay = MathF.Max(Vector2.Distance(Position, Target), minDistanceToUnit);
        var (speed, shrunk, arrived) = (0f, 0f, false);
        while (!arrived)
        {
            if (Entity.LocalScale.X > LeastScale)
            {
                shrunk += ShrinksPerSecond * Clock.Delta;
                // Blends from the swollen size to the share of the way left, fully after about 0.2
                // seconds: 4 units left of 8 gives 0.5. That is under LeastScale, so the size then
                // stays.
                Entity.LocalScale = new Vector2(Calc.Lerp(scaleStart, Vector2.Distance(Position, Target) / wholeWay, shrunk));
            }

            speed += Acceleration * Clock.Delta;
            // Target is read anew in each frame, so the coin follows a hero who moves.
            arrived = flight.Advance(speed * Clock.Delta, Target, minDistanceToUnit);
            Position = flight.Position;
            yield return Wait.NextFrame;
        }
    }
}
