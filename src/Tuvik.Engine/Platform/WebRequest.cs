using System.Text;

namespace Tuvik.Engine.Platform;

/// <summary>
/// An HTTP request under way. It runs in the background and calls nobody back: a routine waits for <see cref="IsDone"/> and
/// then reads the result, so results are only ever handled on the main thread. Disposing of it gives the request up.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private const int LargestReply = 8 << 20;

    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = LargestReply });

    private readonly CancellationTokenSource cancellation = new();
    private readonly Task<(string Body, string? Error)> reply;

    private WebRequest(string address, KeyValuePair<string, string>[]? form, TimeSpan? timeout)
    {
        cancellation.CancelAfter(timeout ?? System.Threading.Timeout.InfiniteTimeSpan);
        reply = Task.Run(() => Send(address, form, cancellation.Token));
    }

    public bool IsDone => reply.IsCompleted;

    /// <summary>Whether a reply has arrived with a status below 400.</summary>
    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why the finished request failed, or null.</summary>
    public string? Error => IsDone ? reply.Result.Error : null;

    /// <summary>The text of a successful reply; otherwise empty.</summary>
    public string Body => IsDone ? reply.Result.Body : "";

    public static WebRequest Get(string address, TimeSpan? timeout = null) => new(address, null, timeout);

    /// <summary>Posts a URL-encoded form with its fields in the order given.</summary>
    public static WebRequest PostForm(string address, params IEnumerable<(string Name, string Value)> fields) =>
        PostForm(address, timeout: null, fields);

    /// <inheritdoc cref="PostForm(string, IEnumerable{ValueTuple{string, string}})"/>
    public static WebRequest PostForm(string address, TimeSpan? timeout, IEnumerable<(string Name, string Value)> fields) =>
        new(address, [.. fields.Select(entry => KeyValuePair.Create(entry.Name, entry.Value))], timeout);

    public void Dispose() => cancellation.Cancel();

    internal static Uri? ParseAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    private static async Task<(string, string?)> Send(
        string address, KeyValuePair<string, string>[]? form, CancellationToken token)
    {
        if (ParseAddress(address) is not { } uri)
        {
            return ("", "Not a web address");
        }

        try
        {
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, uri);
            request.Content = form is null ? null : new FormUrlEncodedContent(form);
            using var response = await Client.Value.SendAsync(request, token);
            return (int)response.StatusCode < 400
                ? (Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(token)), null)
                : ("", $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            return ("", "Request timeout");
        }
        catch (Exception error)
        {
            // Whatever a server sends, the game only ever sees a failed request.
            return ("", error.Message);
        }
    }
}
