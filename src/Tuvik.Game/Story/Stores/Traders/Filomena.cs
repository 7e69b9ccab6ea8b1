/*
 * Gives the shared stall logic its pending-arrival entry and the rescuedFilomena flag that fills
 * the stall.
 */
namespace Tuvik.Game.Story.Stores.Traders;

/// <summary>Sells the hero's upgrades.</summary>
public sealed class Filomena : Trader
{
    protected override string Name => nameof(Filomena);

    protected override bool IsRescued => Current.Save.rescuredFilomena;
}
