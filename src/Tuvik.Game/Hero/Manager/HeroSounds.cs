/*
 * Keeps audio event paths as compile-time constants; HeroHealth passes some of them to
 * Current.Audio.PlayGenericFx on death and recovery.
 */
namespace Tuvik.Game.Hero.Manager;

/// <summary>The sound events of the hero's gains and losses.</summary>
internal static class HeroSounds
{
    /// <summary>
    /// Played by LooseLife when a hit leaves 0 hit points, in place of the damage sound.
    /// </summary>
    public const string Death = "event:/SFX/Tuvik/TuvikEvents/Death";
    public const string EnergyRecover = "event:/SFX/Tuvik/TuvikEvents/EnergyRecover";
    /// <summary>
    /// RecoverInShrine plays this itself, because RecoverLife skips EnergyRecover when shrine is
    /// true.
    /// </summary>
    public const string FountainRecover = "event:/SFX/Tuvik/TuvikEvents/FountainRecover";
    public const string NewTuvikUnlocked = "event:/SFX/Tuvik/TuvikEvents/NewTuvikUnlocked";
    public const string TuvikCombo = "event:/SFX/Tuvik/TuvikEvents/TuvikCombo";
    public const string CrystalCollectionComplete = "event:/SFX/Tuvik/TuvikEvents/CrystalCollectionComplete";
}
