namespace Tuvik.Game.World;

/// <summary>The ways in which the hero touches an <see cref="IInteractableObject"/>.</summary>
public static class ContactCode
{
    /// <summary>He landed on it, or a wall slide ended over it.</summary>
    public const int Landing = 0;

    /// <summary>His feet or his side touch an object tagged <see cref="SandTag"/>; sent in every step.</summary>
    public const int Sand = 1;

    /// <summary>He stomped it, from the air or standing on it.</summary>
    public const int Stomp = 2;

    /// <summary>A dash hitbox entered it.</summary>
    public const int Dash = 3;

    public const string SandTag = "SandBlock";
}
