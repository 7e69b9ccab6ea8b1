using System.Text;

namespace Tuvik.Engine.Platform;

/// <summary>The machine that the game runs on. This one has no window: it only remembers what it was asked for.</summary>
public class Device(Storage storage)
{
    private const string IdentifierFile = "installation.id";

    public Device()
        : this(new MemoryStorage())
    {
    }

    public static Device Current => Stage.Current.Options.Device;

    /// <summary>The application's version, as "1.2.3".</summary>
    public static string Version { get; } = typeof(Device).Assembly.GetName().Version!.ToString(3);

    public Storage Storage { get; } = storage;

    /// <summary>
    /// A random name of this installation, made on first use. It tells nothing about the machine or the player.
    /// </summary>
    public string Identifier => field ??= LoadIdentifier();

    /// <summary>The two-letter code of the player's preferred language.</summary>
    public virtual string SystemLanguage => "en";

    /// <summary>Pictures a second that the display shows.</summary>
    public virtual float RefreshRate => 60;

    /// <summary>The most pictures a second to draw, or 0 to follow the display. The game's speed does not depend on it.</summary>
    public virtual int FrameRateLimit { get; set; }

    /// <summary>Refreshes of the display to each picture; 0 does not wait for the display.</summary>
    public int SyncInterval { get; set; } = 1;

    public bool IsFullScreen { get; protected set; }

    /// <summary>The size in pixels last asked of <see cref="SetWindowed"/>.</summary>
    public (int Width, int Height) WindowedSize { get; private set; }

    /// <summary>The loop that runs the game ends when this is set.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The size that full screen gives, when there is a display to know it by.</summary>
    public virtual (int Width, int Height)? FullScreenSize => null;

    /// <summary>The size that a window asked for at a size is given, which a small display may make smaller.</summary>
    public virtual (int Width, int Height) WindowSizeFor(int width, int height) => (width, height);

    /// <summary>The web page last asked of <see cref="OpenLink"/>.</summary>
    public Uri? OpenedLink { get; private set; }

    /// <summary>Shows a web page in the system's browser.</summary>
    public virtual void OpenLink(Uri page) => OpenedLink = page;

    public virtual void SetFullScreen() => IsFullScreen = true;

    public virtual void SetWindowed(int width, int height)
    {
        IsFullScreen = false;
        WindowedSize = (width, height);
    }

    public void Quit() => QuitRequested = true;

    private string LoadIdentifier()
    {
        var fresh = Guid.NewGuid().ToString("N");
        try
        {
            if (Storage.Has(IdentifierFile)
                && Guid.TryParse(Encoding.UTF8.GetString(Storage.Read(IdentifierFile)), out var stored))
            {
                return stored.ToString("N");
            }

            Storage.Write(IdentifierFile, Encoding.UTF8.GetBytes(fresh));
        }
        catch (Exception error) when (Storage.IsFailure(error))
        {
            Log.Error($"The installation's identifier cannot be kept: {error.Message}");
        }

        return fresh;
    }
}
