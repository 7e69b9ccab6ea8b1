namespace Tuvik.Game.Story;

/// <summary>
/// Lets one talk start by itself as a room opens; the others stay pending. The claimants ask in their Start, so their script
/// order is their rank, and the traders come last.
/// </summary>
public static class AutomaticTalk
{
    public const int ClosingGroupOrder = -3;
    public const int HubTomeOrder = -2;
    public const int CoinDoorTomeOrder = -1;

    /// <summary>True for the first caller of a visit.</summary>
    public static bool Claim()
    {
        var latest = Stage.Current.Shared<LatestClaim>();
        var isFirst = latest.room != Current.Room;
        latest.room = Current.Room;
        return isFirst;
    }

    private sealed class LatestClaim
    {
        public BaseSceneManager? room;
    }
}
