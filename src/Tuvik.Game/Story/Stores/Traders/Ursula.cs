namespace Tuvik.Game.Story.Stores.Traders;

/// <summary>Sells upgrades of the map, and counts each region's coins.</summary>
public sealed class Ursula : Trader
{
    protected override string Name => nameof(Ursula);

    protected override bool IsRescued => Current.Save.recuredUrsula;
}
