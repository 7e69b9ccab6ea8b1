namespace Tuvik.Engine.Scenes;

/// <summary>The names of the layers that an entity can be on. A layer's number is its place in the list; the first is the default.</summary>
public sealed class Layers
{
    public const string File = "data/layers.yaml";

    private readonly string[] names;

    private Layers(string[] names) => this.names = names;

    public IReadOnlyList<string> Names => names;

    public static Layers Of(ContentLibrary content) => content.Load(File, static (content, path) =>
        new Layers(content.Has(path) ? [.. content.ReadYaml(path).Required("layers").Items.Select(name => name.Text)] : ["Default"]));

    /// <summary>The number of a layer in the running game.</summary>
    public static int Named(string name) => Of(Stage.Current.Content).Find(name, ContentLibrary.PlaceOf(File));

    public int Find(Node name) => Find(name.Text, name.Place);

    public int Find(string name, Place place) =>
        Array.IndexOf(names, name) is >= 0 and var layer ? layer : throw place.Unknown("layer", name, names);
}
