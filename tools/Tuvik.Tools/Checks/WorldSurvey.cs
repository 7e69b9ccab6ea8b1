namespace Tuvik.Tools.Checks;

/// <summary>Builds every scene and template without waking them, and keeps what the rules need of the rooms.</summary>
internal sealed class WorldSurvey
{
    private readonly Dictionary<string, SurveyedRoom> rooms = [];

    public IReadOnlyDictionary<string, SurveyedRoom> Rooms => rooms;

    /// <summary>The rooms of the world itself, without those for development.</summary>
    public IEnumerable<SurveyedRoom> Mapped => rooms.Values.Where(room => room.File.IsOnMap);

    public int Coins => Mapped.Where(room => room.File.Region is not (Regions.TLAIR or Regions.OPOUSO)).Sum(room => room.Coins);

    public int Cages => Mapped.Count(room => room.Contents.HasCage);

    public int Arenas => Mapped.Count(room => room.Controller.isArena);

    public int CoinsOf(Regions region) => Mapped.Where(room => room.CountsIn(region)).Sum(room => room.Coins);

    public static WorldSurvey Take(ContentCheck check, SceneCatalog scenes)
    {
        var (survey, content) = (new WorldSurvey(), check.Content);
        check.Try(() => check.Inspect(Template.Named(nameof(God), content)));
        foreach (var name in scenes.Names)
        {
            check.Try(() =>
            {
                if (check.Inspect(scenes.Load(name)) is { } copy && RoomFile.Find(name, content) is { } file)
                {
                    survey.rooms[name] = new SurveyedRoom(file, copy, content);
                }
            });
        }

        return survey;
    }
}
