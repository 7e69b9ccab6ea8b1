namespace Tuvik.Engine.Platform;

/// <summary>
/// The player's own files, by name. A failure is an <see cref="IOException"/> or an <see cref="UnauthorizedAccessException"/>.
/// </summary>
public abstract class Storage
{
    /// <summary>Whether another copy of the game holds these files, so that this one may read them but write nothing.</summary>
    public virtual bool InUseElsewhere => false;

    public abstract bool Has(string name);

    public abstract byte[] Read(string name);

    /// <summary>Replaces the file whole or not at all, whenever the process dies, and leaves no part of it behind.</summary>
    public abstract void Write(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Moves a file out of the way under a name that no other file has, and returns that name.</summary>
    public string SetAside(string name)
    {
        var newName = Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.unreadable-{number}").First(free => !Has(free));
        Rename(name, newName);
        return newName;
    }

    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Why a write failed, in the terms that the player is told.</summary>
    public static StorageFailure KindOf(Exception error) => error switch
    {
        FolderInUseException => StorageFailure.InUse,
        UnauthorizedAccessException => StorageFailure.NotAllowed,
        IOException { HResult: DiskFullOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows } => StorageFailure.DiskFull,
        _ => StorageFailure.Other,
    };

    protected abstract void Rename(string name, string newName);

    // The error numbers that the runtime gives its exceptions: the system's own on Unix, HRESULTs on Windows.
    private const int DiskFullOnUnix = 28;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullOnWindows = unchecked((int)0x80070027);
}

public enum StorageFailure
{
    DiskFull,
    NotAllowed,
    InUse,
    Other,
}

/// <summary>Another copy of the game holds the folder.</summary>
public sealed class FolderInUseException(string folder) : IOException($"Another copy of the game is using {folder}");
