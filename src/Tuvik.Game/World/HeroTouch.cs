namespace Tuvik.Game.World;

/// <summary>Tells the hero's body from whatever else touches a level object.</summary>
internal static class HeroTouch
{
    public static bool IsHero(this Collider other) => other.Entity == Current.Hero?.Entity;
}
