/*
 * Keeps byte arrays in a dictionary, copied on the way in and out, so no caller shares a stored
 * buffer.
 */
namespace Tuvik.Engine.Platform;

/// <summary>Files that never reach the disk, for tests, tools and scratch saves.</summary>
public sealed class MemoryStorage : Storage
{
    private readonly Dictionary<string, byte[]> files = [];

    public override bool Has(string name) => files.ContainsKey(name);

    /// <summary>
    /// A missing file throws an IOException, which IsFailure recognises.
    /// </summary>
    public override byte[] Read(string name) => [.. files.GetValueOrDefault(name) ?? throw new FileNotFoundException(null, name)];

    public override void Write(string name, ReadOnlySpan<byte> bytes) => files[name] = bytes.ToArray();

    protected override void Rename(string name, string newName)
    {
        files[newName] = Read(name);
        files.Remove(name);
    }
}
