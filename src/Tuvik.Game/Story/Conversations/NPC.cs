namespace Tuvik.Game.Story.Conversations;

/// <summary>Those who take part in conversations.</summary>
public enum NPC
{
    Tome,
    Adamastor,
    Filomena,
    Alfredo,
    Ursula,
    NightmareKing,
}
