namespace Tuvik.Game.Enemies;

/// <summary>What an enemy's touch is made of. Some of the hero's forms shrug off their own element.</summary>
public enum DamageElement
{
    Neutral,
    Eletric,
    Fire,
    Acid,
}
