namespace Tuvik.Game.UI.Settings;

/// <summary>The sizes of the window among which the player chooses, numbered from 1.</summary>
public static class ResolutionPresets
{
    public const string Key = "Resolution";
    public const int FullScreen = 1;
    public const int Window = 2;
    public const int SmallWindow = 3;

    /// <summary>The size of the window, which the game opens with until another is chosen.</summary>
    public static readonly (int Width, int Height) WindowSize = (1152, 648);

    public static readonly (int Width, int Height) SmallWindowSize = (576, 324);

    /// <summary>What the window is now. A window that the player has resized by hand is still the window.</summary>
    public static int Chosen =>
        Device.Current.IsFullScreen ? FullScreen : Device.Current.WindowedSize == SmallWindowSize ? SmallWindow : Window;

    /// <summary>The size in pixels that a preset gives on this display, if that is known.</summary>
    public static (int Width, int Height)? SizeOf(int preset) => preset switch
    {
        FullScreen => Device.Current.FullScreenSize,
        SmallWindow => Device.Current.WindowSizeFor(SmallWindowSize.Width, SmallWindowSize.Height),
        _ => Device.Current.WindowSizeFor(WindowSize.Width, WindowSize.Height),
    };

    /// <summary>Stores and applies a preset; numbers beyond the ends wrap round.</summary>
    public static void Choose(int preset)
    {
        PlayerSettingsData.SetInt(Key, preset > SmallWindow ? FullScreen : preset < FullScreen ? SmallWindow : preset);
        ApplyStored();
    }

    public static void ApplyStored()
    {
        switch (PlayerSettingsData.GetInt(Key))
        {
            case FullScreen:
                Device.Current.SetFullScreen();
                break;
            case Window:
                Device.Current.SetWindowed(WindowSize.Width, WindowSize.Height);
                break;
            case SmallWindow:
                Device.Current.SetWindowed(SmallWindowSize.Width, SmallWindowSize.Height);
                break;
        }
    }
}
