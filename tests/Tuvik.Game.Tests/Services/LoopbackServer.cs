/*
 * Stands in for a web service in tests that use the network. The constructor starts listening and
 * hands the replies to Serve, which works on a background task, one connection per reply, and
 * queues what it read in Requests. Meanwhile the test calls Await to keep the game ticking until
 * the answer has taken effect.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tuvik.Game.Tests.Services;

/// <summary>Answers requests on this machine with given raw replies in turn. A null reply stalls.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free one, so the real port is known only after Start, and
    /// Address must be read after that.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Filled by the background task and emptied by Dispose on the test's thread, hence a
    /// concurrent collection.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> clients = [];

    public LoopbackServer(params string?[] replies)
    {
        listener.Start();
        _ = Task.Run(() => Serve(replies));
    }

    public string Address => $"http://{listener.LocalEndpoint}/";

    /// <summary>The first line and the body of each request received.</summary>
    public ConcurrentQueue<(string Line, string Body)> Requests { get; } = [];

    /// <summary>
    /// The length is counted in UTF-8 bytes, not characters: "é" is one character but two bytes,
    /// and too small a number would cut the body short.
    /// </summary>
    public static string Reply(string body, int status = 200) =>
        $"HTTP/1.1 {status} Status\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    /// <summary>Ticks the game, leaving the network time to work, until something holds.</summary>
    public static void Await(Playtest game, Func<bool> condition, float seconds = 15)
    {
        // The limit is real time, unlike the ticks counted by Playtest.Until, because the network
        // does not speed up with the game.
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The network did not answer.");
            Thread.Sleep(1);
            game.Tick();
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        clients.ToList().ForEach(client => client.Dispose());
    }

    private async Task Serve(string?[] replies)
    {
        foreach (var reply in replies)
        {
            var client = await listener.AcceptTcpClientAsync();
            clients.Add(client);
            Requests.Enqueue(await Read(new StreamReader(client.GetStream())));
            // After a null reply the connection stays open and unanswered until Dispose, while the
            // loop goes on to accept the next one.
            if (reply is not null)
            {
                await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(reply));
                client.Close();
            }
        }
    }

    private static async Task<(string, string)> Read(StreamReader reader)
    {
        var first = await reader.ReadLineAsync();
        var body = Array.Empty<char>();
        // An empty line ends the headers. "Content-Length: 5" sets up a buffer of 5, other headers
        // leave it as it is, and without that header the body stays empty.
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            body = header.Split(": ") is ["Content-Length", var length] ? new char[int.Parse(length)] : body;
        }

        if (body.Length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        return (first!, new string(body));
    }
}
