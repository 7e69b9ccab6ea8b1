namespace Tuvik.Engine.Platform;

/// <summary>
/// The player's own files, by name. A failure is an <see cref="IOException"/> or an <see cref="UnauthorizedAccessException"/>.
/// </summary>
public abstract class Storage
{
    public abstract bool Has(string name);

    public abstract byte[] Read(string name);

    /// <summary>Replaces the file whole or not at all, whenever the process dies.</summary>
    public abstract void Write(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Moves a file out of the way under a name that no other file has, and returns that name.</summary>
    public string SetAside(string name)
    {
        var newName = Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.unreadable-{number}").First(free => !Has(free));
        Rename(name, newName);
        return newName;
    }

    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    protected abstract void Rename(string name, string newName);
}
