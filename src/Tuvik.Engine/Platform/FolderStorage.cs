namespace Tuvik.Engine.Platform;

/// <summary>Files in a folder on disk, which is made at the first write.</summary>
public sealed class FolderStorage(string folder) : Storage
{
    public override bool Has(string name) => File.Exists(PathOf(name));

    public override byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public override void Write(string name, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(folder);
        var temporary = PathOf($"{name}.tmp");
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, PathOf(name), overwrite: true);
    }

    protected override void Rename(string name, string newName) => File.Move(PathOf(name), PathOf(newName));

    private string PathOf(string name) => Path.Combine(folder, name);
}
