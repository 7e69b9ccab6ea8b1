namespace Tuvik.Game.Enemies;

/// <summary>The flashing of a figure that has been hit.</summary>
public static class HitFlash
{
    /// <summary>Flashes in the figure's flash colour. Stopped early, it leaves the figure unlit.</summary>
    /// <param name="duration">Seconds that a flash lasts.</param>
    /// <param name="interval">Seconds between two.</param>
    public static Routine Flash(this SpriteRenderer figure, int times, float duration, float interval)
    {
        try
        {
            for (var i = 0; i < times; i++)
            {
                figure.flashAmount = 1;
                yield return Wait.Seconds(duration);
                figure.flashAmount = 0;
                yield return Wait.Seconds(interval);
            }
        }
        finally
        {
            figure.flashAmount = 0;
        }
    }
}
