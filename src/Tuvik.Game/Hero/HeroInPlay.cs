namespace Tuvik.Game.Hero;

/// <summary>The hero, for scripts that also run while there is none: before his first form is set, and during a restart.</summary>
public static class HeroInPlay
{
    public static BaseTuvik? Form => TuvikManager.Instance?.forms._baseTuvik.Live();

    public static Entity? Entity => Form?.Entity;

    public static Vector2? Position => Entity?.Position;
}
