namespace Tuvik.Engine.Scenes;

/// <summary>The debug log. It goes nowhere until something listens.</summary>
public static class Log
{
    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string line) => Written?.Invoke(LogLevel.Info, line);

    public static void Error(string line) => Written?.Invoke(LogLevel.Error, line);
}
