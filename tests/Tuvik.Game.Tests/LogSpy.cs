namespace Tuvik.Game.Tests;

/// <summary>Collects the debug log until it is disposed of.</summary>
internal sealed class LogSpy : IDisposable
{
    public LogSpy() => Log.Written += Note;

    public List<string> Lines { get; } = [];

    public void Dispose() => Log.Written -= Note;

    private void Note(LogLevel level, string line) => Lines.Add(line);
}
