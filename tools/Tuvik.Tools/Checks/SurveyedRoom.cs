namespace Tuvik.Tools.Checks;

/// <summary>A room's file with a sleeping copy of all that stands in it.</summary>
internal sealed class SurveyedRoom(RoomFile file, Entity copy)
{
    public RoomFile File { get; } = file;

    public string Name => File.Name;

    public Place Place => File.Node.Place;

    public RoomContents Contents { get; } = new([copy]);

    public BaseSceneManager Controller { get; } = copy.GetInChildren<BaseSceneManager>()!;

    /// <summary>One for all its crystals, and one for its full combo, placed coin or cage.</summary>
    public int Coins => (Contents.Crystals > 0 ? 1 : 0) + (Contents.HasOwnCoin ? 1 : 0);

    public IEnumerable<T> All<T>()
        where T : class => copy.GetAllInChildren<T>();
}
