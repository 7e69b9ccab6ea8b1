namespace Tuvik.Game.UI.Settings;

/// <summary>The sizes of the window among which the player chooses, numbered from 1.</summary>
public static class ResolutionPresets
{
    public const string Key = "Resolution";
    public const int FullScreen = 1;
    public const int Window = 2;
    public const int SmallWindow = 3;

    /// <summary>The stored choice. Until there is one, the game runs in the window that it opened with.</summary>
    public static int Chosen =>
        PlayerSettingsData.GetInt(Key) is >= FullScreen and <= SmallWindow and var preset ? preset : Window;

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
                Device.Current.SetWindowed(1152, 648);
                break;
            case SmallWindow:
                Device.Current.SetWindowed(576, 324);
                break;
        }
    }
}
