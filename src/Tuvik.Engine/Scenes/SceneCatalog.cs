namespace Tuvik.Engine.Scenes;

/// <summary>The scenes that can be loaded: the files under scenes/, each a list or map of <c>objects</c>.</summary>
public class SceneCatalog(ContentLibrary content)
{
    private const string Folder = "scenes";

    public virtual IEnumerable<string> Names => Content.NamesIn(Folder).Keys;

    protected ContentLibrary Content { get; } = content;

    /// <summary>A template whose children are the scene's roots.</summary>
    public virtual Template Load(string name)
    {
        var path = Content.NamesIn(Folder).GetValueOrDefault(name) ?? throw ContentLibrary.PlaceOf(Folder).Unknown("scene", name, Names);
        return Content.Load(path, static (content, path) =>
        {
            var file = content.ReadYaml(path);
            file.AllowOnly("objects");
            return Template.Read(Node.Map(file.Place, ("children", file.Required("objects"))), content);
        });
    }
}
