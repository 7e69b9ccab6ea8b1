namespace Tuvik.Engine.Content;

/// <summary>
/// A record of authored values that many objects share and none changes. A field of such a type takes the bare name of
/// a file under data/ (which may say <c>extends: OTHER</c>), or the values in place.
/// </summary>
public abstract class DataAsset
{
    private const string Folder = "data";

    /// <summary>The file's bare name; empty for values given in place.</summary>
    public string AssetName { get; private set; } = "";

    public static T Named<T>(string name, ContentLibrary content)
        where T : DataAsset => (T)Read(typeof(T), Node.Of(ContentLibrary.PlaceOf(Folder), name), new Binder(content));

    internal static DataAsset Read(Type type, Node node, Binder binder) => node.IsText
        ? binder.Content.Load(binder.Content.Resolve(Folder, type.Name, node), (content, path) =>
        {
            var asset = Read(type, content.ReadYaml(path), binder);
            asset.AssetName = node.Text;
            return asset;
        })
        : (DataAsset)binder.ReadRecord(type, WithInherited(node, binder.Content), owner: null);

    private static Node WithInherited(Node node, ContentLibrary content) => node["extends"] is { } basis
        ? node.Without("extends").Over(WithInherited(content.ReadYaml(content.Resolve(Folder, "data file", basis)), content))
        : node;
}
