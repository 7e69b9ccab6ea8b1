namespace Tuvik.Game.Story.Stores.Traders;

/// <summary>Sells replays of the fights that the hero has won.</summary>
public sealed class Adamastor : Trader
{
    protected override string Name => nameof(Adamastor);

    protected override bool IsRescued => Current.Save.rescuredAdamastor;
}
