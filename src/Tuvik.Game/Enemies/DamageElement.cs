namespace Tuvik.Game.Enemies;

/// <summary>What a harmful touch is made of; some forms are proof against one.</summary>
public enum DamageElement
{
    Neutral,
    Eletric,
    Fire,
    Acid,
}
