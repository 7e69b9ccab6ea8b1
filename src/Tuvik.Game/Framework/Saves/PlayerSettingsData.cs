using Tuvik.Game.Framework.Saves.Format;

namespace Tuvik.Game.Framework.Saves;

/// <summary>
/// The store of every setting and save slot, by key. It is read from its file on first use, and written back whole only by
/// <see cref="Save"/>. A getter gives its default for a key that is missing or holds another kind of value.
/// </summary>
public sealed class PlayerSettingsData
{
    public const string saveName = "GameSave.dat";

    /// <summary>The entries, the one written last at the end.</summary>
    public List<SettingAttribute> data = [];

    public static PlayerSettingsData Instance => Stage.Current.Shared<Loaded>().store;

    /// <summary>
    /// The name under which an unreadable file was kept, until the title has told the player; null when there is nothing to
    /// tell.
    /// </summary>
    public static string? UntoldKeptFile => Stage.Current.Shared<Loaded>().untoldKeptFile;

    /// <summary>Whether an unreadable file could not be moved aside, so that nothing can be saved, until the title has told.</summary>
    public static bool UntoldUnmovedFile => Stage.Current.Shared<Loaded>().untoldUnmovedFile;

    /// <summary>Whether another copy of the game holds the folder, so that nothing is saved, until the title has told.</summary>
    public static bool UntoldInUse => Stage.Current.Shared<Loaded>().untoldInUse;

    /// <summary>Whether the store has been read from its file, or found to have none.</summary>
    public static bool Initialized => Stage.Current.Shared<Readiness>().loaded;

    public static bool HasKey(string key) => Instance.data.Exists(entry => entry.key == key);

    public static object? GetValue(string key) => Instance.data.Find(entry => entry.key == key)?.value;

    public static string GetString(string key, string defaultValue = "") => GetValue(key) as string ?? defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) => GetValue(key) as float? ?? defaultValue;

    public static int GetInt(string key, int defaultValue = 0) => GetValue(key) as int? ?? defaultValue;

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>Holds the record itself, so every later <see cref="Save"/> writes it as it then is.</summary>
    public static void SetValue(string key, GameSaveData record) => Set(key, record);

    public static void DeleteKey(string key)
    {
        if (Remove(key))
        {
            Log.Info($"Saved Key Removed: {key}");
        }
    }

    /// <summary>
    /// Writes the whole store. A failure is logged, and leaves the last file and the game as they were; the first of each
    /// kind waits to be told to the player.
    /// </summary>
    public static void Save()
    {
        var loaded = Stage.Current.Shared<Loaded>();
        try
        {
            loaded.SetUnreadableFileAside();
            Device.Current.Storage.Write(saveName, SaveFile.Encode(loaded.store));
        }
        catch (Exception error) when (Storage.IsFailure(error))
        {
            Log.Error($"{saveName} could not be written: {error.Message}");
            if (loaded.failuresMet.Add(Storage.KindOf(error)))
            {
                loaded.untoldFailures.Enqueue(Storage.KindOf(error));
            }
        }
    }

    /// <summary>The next kind of failure to save that the player has not been told of, if any; it is then told.</summary>
    public static bool TakeUntoldFailure(out StorageFailure failure) =>
        Stage.Current.Shared<Loaded>().untoldFailures.TryDequeue(out failure);

    /// <summary>Marks what the title tells of the file as told, so that the player hears of each once.</summary>
    public static void TellOfFile()
    {
        var loaded = Stage.Current.Shared<Loaded>();
        (loaded.untoldKeptFile, loaded.untoldUnmovedFile, loaded.untoldInUse) = (null, false, false);
    }

    private static void Set(string key, object value)
    {
        Remove(key);
        Instance.data.Add(new SettingAttribute { key = key, value = value });
    }

    private static bool Remove(string key) => Instance.data.RemoveAll(entry => entry.key == key) > 0;

    /// <summary>A key with a float, an int, a string or a <see cref="GameSaveData"/>.</summary>
    public sealed class SettingAttribute
    {
        public string key = "";
        public object? value;
    }

    private sealed class Readiness
    {
        public bool loaded;
    }

    /// <summary>A game's one store, as its file had it.</summary>
    private sealed class Loaded
    {
        public readonly PlayerSettingsData store = new();
        private readonly Storage storage = Device.Current.Storage;
        private bool fileIsUnreadable;

        public readonly HashSet<StorageFailure> failuresMet = [];
        public readonly Queue<StorageFailure> untoldFailures = [];
        public string? untoldKeptFile;
        public bool untoldUnmovedFile;
        public bool untoldInUse;

        public Loaded()
        {
            Log.Info("Initializing PlayerSettingsData");
            SaveFile.WarmUp();
            Stage.Current.Shared<Readiness>().loaded = true;
            untoldInUse = storage.InUseElsewhere;
            if (!storage.Has(saveName))
            {
                return;
            }

            try
            {
                store = SaveFile.Decode(storage.Read(saveName));
                Log.Info("Settings  loaded!");
                store.data.ForEach(entry => Log.Info($"Setting Att: Name {entry.key}   Value {entry.value}"));
            }
            catch (Exception error) when (error is InvalidDataException || Storage.IsFailure(error))
            {
                Log.Error($"{saveName} is unreadable: {error.Message}");
                fileIsUnreadable = true;
                TrySetAside();
            }
        }

        /// <summary>Until this has succeeded, nothing may be written over the file.</summary>
        public void SetUnreadableFileAside()
        {
            if (fileIsUnreadable && storage.Has(saveName))
            {
                untoldKeptFile = storage.SetAside(saveName);
                Log.Error($"{saveName} was kept as {untoldKeptFile}");
            }

            fileIsUnreadable = false;
        }

        private void TrySetAside()
        {
            try
            {
                SetUnreadableFileAside();
            }
            catch (Exception error) when (Storage.IsFailure(error))
            {
                Log.Error($"{saveName} could not be moved aside: {error.Message}");
                untoldUnmovedFile = true;
            }
        }
    }
}
