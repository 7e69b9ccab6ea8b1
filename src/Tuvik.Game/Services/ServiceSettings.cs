using System.Text;

namespace Tuvik.Game.Services;

/// <summary>Where the online services are, read from the data folder. Nothing is sent to an address that is empty.</summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    /// <summary>The score server's base address, ending with "/".</summary>
    public string kavrinUrl = "";

    /// <summary>The analytics endpoint.</summary>
    public string sendLevelUrl = "";

    /// <summary>The client key that the analytics endpoint expects. It must never reach the log.</summary>
    public string engineKey = "";

    /// <summary>The page that the connectivity probe fetches.</summary>
    public string probeUrl = "";

    public static ServiceSettings Current => Stage.Current.Shared<Loaded>().settings;

    private static ServiceSettings Read(Storage storage)
    {
        try
        {
            var json = storage.Has(FileName) ? Encoding.UTF8.GetString(storage.Read(FileName)).TrimStart('\uFEFF') : "{}";
            if (PlainJson.Read<ServiceSettings>(json) is { } settings)
            {
                return settings;
            }

            Log.Error($"{FileName} is not a JSON object of texts");
        }
        catch (Exception error) when (Storage.IsFailure(error))
        {
            Log.Error($"{FileName} is unreadable: {error.Message}");
        }

        return new ServiceSettings();
    }

    private sealed class Loaded
    {
        public readonly ServiceSettings settings = Read(Device.Current.Storage);
    }
}
