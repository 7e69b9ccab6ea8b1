namespace Tuvik.Engine.Platform;

/// <summary>Files in a folder on disk, which is made at the first write.</summary>
public sealed class FolderStorage(string folder) : Storage
{
    private const string LockName = "GameSave.lock";

    /// <summary>Held open, and so locked, for as long as this process lives; the system lets go of it when the process ends.</summary>
    private FileStream? folderLock;

    private bool inUseElsewhere;

    public override bool InUseElsewhere => inUseElsewhere;

    /// <summary>
    /// Locks the folder for this process, or finds that another process has it, after which nothing is written or moved
    /// here. A folder that cannot be made or written is left unlocked: every write into it fails anyway.
    /// </summary>
    /// <returns>Whether no other process holds the folder.</returns>
    public bool Claim()
    {
        try
        {
            Directory.CreateDirectory(folder);
            folderLock ??= new FileStream(PathOf(LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (IsFailure(error))
        {
            try
            {
                // A folder that may only be read can still be locked by a lock file that it has.
                folderLock = new FileStream(PathOf(LockName), FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (IOException) when (File.Exists(PathOf(LockName)))
            {
                inUseElsewhere = true;
            }
            catch (Exception again) when (IsFailure(again))
            {
                Log.Error($"{folder} could not be locked: {error.Message}");
            }
        }

        return !inUseElsewhere;
    }

    public override bool Has(string name) => File.Exists(PathOf(name));

    public override byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public override void Write(string name, ReadOnlySpan<byte> bytes)
    {
        RefuseIfInUse();
        Directory.CreateDirectory(folder);
        var temporary = PathOf($"{name}.tmp");
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, PathOf(name), overwrite: true);
        }
        catch (Exception error) when (IsFailure(error))
        {
            // A part-written file would only take up the space that a full disk lacks.
            TryDelete(temporary);
            throw;
        }
    }

    protected override void Rename(string name, string newName)
    {
        RefuseIfInUse();
        File.Move(PathOf(name), PathOf(newName));
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (IsFailure(error))
        {
            Log.Error($"{path} could not be removed: {error.Message}");
        }
    }

    private void RefuseIfInUse()
    {
        if (InUseElsewhere)
        {
            throw new FolderInUseException(folder);
        }
    }

    private string PathOf(string name) => Path.Combine(folder, name);
}
