/*
 * Ties a hub stall to the rescuedAlfredo flag and opens its store with the pause sound instead of
 * the confirm sound.
 */
namespace Tuvik.Game.Story.Stores.Traders;

/// <summary>Sells equipment.</summary>
public sealed class Alfredo : Trader
{
    protected override string Name => nameof(Alfredo);

    protected override bool IsRescued => Current.Save.rescuredAlfredo;

    protected override void PlayOpening() => Current.Audio.PlayPause();
}
