namespace Tuvik.Game.Framework.Rooms;

/// <summary>All the game's scenes: the rooms, and the plain scenes beside them.</summary>
public sealed class RoomCatalog(ContentLibrary content) : SceneCatalog(content)
{
    public override IEnumerable<string> Names => base.Names.Concat(Content.NamesIn(RoomFile.Folder).Keys);

    public override Template Load(string name) => Content.NamesIn(RoomFile.Folder).TryGetValue(name, out var path)
        ? Content.Load(path, static (content, path) => new RoomBuilder(RoomFile.At(path, content), content).Build())
        : base.Load(name);
}
