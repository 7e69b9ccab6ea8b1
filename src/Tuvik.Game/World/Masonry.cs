namespace Tuvik.Game.World;

/// <summary>Redraws the stonework of its object in the stone of the room's region.</summary>
public sealed class Masonry : Behaviour
{
    /// <summary>Holds a sheet for each region, all with the same sprites.</summary>
    private const string Folder = "world/masonry/";

    /// <summary>A region other than the room's own.</summary>
    public Regions? look;

    private IEnumerable<SpriteRenderer> Stonework => Entity.GetAllInChildren<SpriteRenderer>()
        .Where(picture => picture.sprite?.Name.StartsWith(Folder, StringComparison.Ordinal) == true);

    protected override void Wake()
    {
        var content = Stage.Current.Content;
        var region = look ?? RoomFile.Find(Stage.Current.SceneName, content)?.Look ?? Regions.TDM;
        foreach (var picture in Stonework)
        {
            picture.sprite = Recut(picture.sprite!, region, content);
        }
    }

    protected override void Check(ContentCheck check)
    {
        foreach (var picture in Stonework)
        {
            Array.ForEach(Enum.GetValues<Regions>(), region => check.Try(() => Recut(picture.sprite!, region, check.Content)));
        }
    }

    private static Sprite Recut(Sprite sprite, Regions region, ContentLibrary content) =>
        region is Regions.NEUTRAL or Regions.CUSTOM
            ? sprite
            : Sprite.Load(content, Folder + region.ToString().ToLowerInvariant() + sprite.Name[sprite.Name.IndexOf('#')..]);
}
