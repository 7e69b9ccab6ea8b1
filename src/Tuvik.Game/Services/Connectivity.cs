namespace Tuvik.Game.Services;

/// <summary>Fetches a web page now and then to tell whether the network is up.</summary>
public static class Connectivity
{
    // Seconds of real time.
    private const float FirstDelay = 30;
    private const float DelayWhileConnected = 60;
    private const float DelayWhileDown = 10;
    private const float Timeout = 9;

    /// <summary>Only every third failure is reported, whatever successes lie between them.</summary>
    private const int FailuresToReport = 3;

    public static bool Connected => Stage.Current.Shared<State>().connected;

    /// <summary>The endless probe, which the root object runs. With no page to fetch, the network counts as up.</summary>
    public static Routine ContinuousCheckConnectivity()
    {
        var state = Stage.Current.Shared<State>();
        var timesDesconnect = 0;
        state.connected = true;
        yield return Wait.RealSeconds(FirstDelay);
        while (ServiceSettings.Current.probeUrl is { Length: > 0 } page)
        {
            using (var request = WebRequest.Get(page, TimeSpan.FromSeconds(Timeout)))
            {
                yield return Wait.Until(() => request.IsDone);
                state.connected = request.Succeeded || ++timesDesconnect % FailuresToReport != 0;
            }

            yield return Wait.RealSeconds(state.connected ? DelayWhileConnected : DelayWhileDown);
        }
    }

    private sealed class State
    {
        public bool connected;
    }
}
