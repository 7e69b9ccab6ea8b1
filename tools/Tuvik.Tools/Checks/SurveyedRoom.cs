using Tuvik.Game;

namespace Tuvik.Tools.Checks;

/// <summary>A room's file with a sleeping copy of all that stands in it.</summary>
internal sealed class SurveyedRoom
{
    private readonly Entity copy;

    /// <summary>Also starts a game in the room, since only waking its enemies tells what they add to its combo.</summary>
    public SurveyedRoom(RoomFile file, Entity copy, ContentLibrary content)
    {
        (File, this.copy) = (file, copy);
        Contents = new RoomContents([copy]);
        Controller = copy.GetInChildren<BaseSceneManager>()!;
        TuvikGame.Start(TuvikGame.DefaultOptions(content), new LaunchOptions { Scene = Name });
        FullCombo = Current.Room.maxSceneCombo;
    }

    public RoomFile File { get; }

    public string Name => File.Name;

    public Place Place => File.Node.Place;

    public RoomContents Contents { get; }

    public BaseSceneManager Controller { get; }

    public int FullCombo { get; }

    /// <summary>Whether its coins add to a region's counter: a passage's count in each region on whose map it is.</summary>
    public bool CountsIn(Regions region) => File.MapArea(region) is not null;

    public bool IsFight => Controller.isArena || Controller.bossScene || Controller.forceBossScene;

    /// <summary>Whether it pays the coin of a full combo, a placed coin, a cage or a fight.</summary>
    public bool HasCoin => FullCombo > 0 || Contents.HasOwnCoin || IsFight;

    public int Coins => (Contents.Crystals > 0 ? 1 : 0) + (HasCoin ? 1 : 0);

    public IEnumerable<T> All<T>()
        where T : class => copy.GetAllInChildren<T>();
}
