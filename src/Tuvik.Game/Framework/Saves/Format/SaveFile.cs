using System.Buffers;
using System.Buffers.Text;
using System.Text;

namespace Tuvik.Game.Framework.Saves.Format;

/// <summary>
/// The bytes of the save file: an MS-NRBF stream of one string, which holds a 16-letter prefix and then, in Base64, the
/// MS-NRBF stream of the store.
/// </summary>
public static class SaveFile
{
    private const string criptografKey = "trobelvinzakepoh";

    private static readonly Lazy<Task> WarmingUp = new(() => Task.Run(() =>
    {
        var record = new GameSaveData { levelSequenceItems = [default, default] };
        record.tdm_to_flinBoss = PlainJson.Read<SavedLevelData>(PlainJson.Write(new SavedLevelData()));
        Encode(new PlayerSettingsData { data = [new() { value = record }] });
    }));

    /// <summary>
    /// The first encoding in a process is slow, for all the code that it compiles. This has it done in the background.
    /// </summary>
    public static void WarmUp() => _ = WarmingUp.Value;

    /// <summary>Kept from save to save, as each would otherwise make several large arrays for the collector.</summary>
    private static readonly (MemoryStream Store, MemoryStream File) Buffers = (new(), new());

    public static byte[] Encode(PlayerSettingsData store)
    {
        lock (Buffers.Store)
        {
            var (inner, file) = Buffers;
            inner.SetLength(0);
            NrbfWriter.Write(store, inner);
            var text = ArrayPool<byte>.Shared.Rent(criptografKey.Length + Base64.GetMaxEncodedToUtf8Length((int)inner.Length));
            try
            {
                var prefix = Encoding.ASCII.GetBytes(criptografKey, text);
                Base64.EncodeToUtf8(inner.GetBuffer().AsSpan(0, (int)inner.Length), text.AsSpan(prefix), out _, out var written);
                file.SetLength(0);
                NrbfWriter.WriteText(text.AsSpan(0, prefix + written), file);
                return file.ToArray();
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(text);
            }
        }
    }

    /// <exception cref="InvalidDataException">The bytes are not a save file.</exception>
    public static PlayerSettingsData Decode(byte[] bytes)
    {
        try
        {
            var text = NrbfReader.Read<string>(bytes);
            var store = NrbfReader.Read<PlayerSettingsData>(Convert.FromBase64String(text[criptografKey.Length..]));
            foreach (var entry in store.data)
            {
                (entry.value as GameSaveData)?.Repair();
            }

            return store;
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // Damage surfaces from the decoders as a dozen kinds of exception, which all mean the same here.
            throw new InvalidDataException(error.Message, error);
        }
    }
}
