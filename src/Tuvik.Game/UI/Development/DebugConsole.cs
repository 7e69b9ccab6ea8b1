using System.Collections.Concurrent;

namespace Tuvik.Game.UI.Development;

/// <summary>Shows the latest lines of the debug log over the game.</summary>
public sealed class DebugConsole : Behaviour
{
    private const int LongestLine = 110;

    public Label text = null!;
    public int lines = 8;

    /// <summary>The log may be written on any thread.</summary>
    private readonly ConcurrentQueue<string> arrived = [];
    private readonly Queue<string> shown = [];

    protected override void OnEnable() => Log.Written += Receive;

    protected override void OnDisable() => Log.Written -= Receive;

    protected override void Update()
    {
        while (arrived.TryDequeue(out var line))
        {
            shown.Enqueue(line[..Math.Min(line.Length, LongestLine)].ReplaceLineEndings(" "));
            if (shown.Count > lines)
            {
                shown.Dequeue();
            }

            text.Text = string.Join('\n', shown);
        }
    }

    private void Receive(LogLevel level, string line) => arrived.Enqueue(line);
}
