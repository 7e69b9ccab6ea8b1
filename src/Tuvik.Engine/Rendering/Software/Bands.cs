namespace Tuvik.Engine.Rendering.Software;

/// <summary>
/// Threads that draw the bands of a picture beside the thread that asks for it. Between pictures they sleep rather
/// than spin, so that a picture costs the processor little more than it would on one thread.
/// </summary>
/// <param name="helpers">The most threads beside the asking one.</param>
internal sealed class Bands(int helpers) : IDisposable
{
    private readonly List<AutoResetEvent> starts = [];
    private readonly ManualResetEventSlim finished = new(false, spinCount: 0);
    private Action<int> draw = static _ => { };
    private int count;
    private int next;
    private int working;
    private Exception? fault;
    private volatile bool isDisposed;

    /// <summary>Draws bands from 0 up to a count, and returns once all are drawn.</summary>
    public void Draw(int bands, Action<int> drawBand)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        var helping = Math.Clamp(bands - 1, 0, helpers);
        while (starts.Count < helping)
        {
            var start = new AutoResetEvent(false);
            starts.Add(start);
            new Thread(() => Help(start)) { IsBackground = true, Name = "Drawing" }.Start();
        }

        (draw, count, next, working, fault) = (drawBand, bands, 0, helping + 1, null);
        finished.Reset();
        for (var i = 0; i < helping; i++)
        {
            starts[i].Set();
        }

        DrawWhatIsLeft();
        if (Interlocked.Decrement(ref working) > 0)
        {
            finished.Wait();
        }

        if (fault is { } thrown)
        {
            throw new AggregateException(thrown);
        }
    }

    public void Dispose()
    {
        isDisposed = true;
        foreach (var start in starts)
        {
            start.Set();
        }
    }

    private void Help(AutoResetEvent start)
    {
        while (true)
        {
            start.WaitOne();
            if (isDisposed)
            {
                start.Dispose();
                return;
            }

            DrawWhatIsLeft();
            if (Interlocked.Decrement(ref working) == 0)
            {
                finished.Set();
            }
        }
    }

    private void DrawWhatIsLeft()
    {
        try
        {
            for (var band = Interlocked.Increment(ref next) - 1; band < count; band = Interlocked.Increment(ref next) - 1)
            {
                draw(band);
            }
        }
        catch (Exception thrown)
        {
            fault = thrown;
            next = count;
        }
    }
}
