/*
 * Plays small games against a loopback server with scripted replies, and checks what the sequence
 * upload, the connectivity probe and a plain web request send, log and report. Launch puts the
 * server's address into the settings of a new in-memory device, so the server has to be running
 * before the game starts. The server records the requests it receives and the log spy the lines
 * written, and the assertions read those two records. Replies travel in real time while the game
 * runs on its own ticks, so the tests wait on a condition with Await before they assert.
 */
using System.Text.Json.Nodes;
using System.Web;
using Tuvik.Game.Services;
using static Tuvik.Game.Tests.Services.LoopbackServer;

namespace Tuvik.Game.Tests.Services;

public sealed class OnlineTests
{
    private const string Key = "0123secret";

    /// <summary>
    /// Each row pairs a raw reply with the start of the log line it must lead to: success, a
    /// refusal, a body that is not JSON, an empty body, an HTTP error and bytes that are not HTTP.
    /// The refusal echoes the key in its message, which must be logged as ***.
    /// </summary>
    public static TheoryData<string, string> Outcomes => new()
    {
        { Reply("""{"success":true,"data":"x"}"""), "Sequencia enviada com sucesso!" },
        { Reply($$"""{"resultCode":7,"errorMessage":"bad key {{Key}}"}"""), "Erro no envio\nCodigo: 7 \nMensagem: bad key ***" },
        { Reply("<html>"), "Erro no envio\nRetorno inválido!" },
        { Reply(""), "Error : " },
        { Reply("{}", status: 500), "Error : HTTP 500" },
        { "\u0001rubbish\r\n\r\n", "Error : " },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void An_upload_only_logs_its_outcome(string reply, string logged)
    {
        using var server = new LoopbackServer(reply);
        using var log = new LogSpy();
        var game = Launch(server);
        BackendAnalytics.PostAnalytics();

        // Only the start is compared, because the rows that begin with "Error : " leave the rest
        // of the message open.
        Await(game, () => log.Lines.Exists(line => line.StartsWith(logged)));
        Assert.DoesNotContain(log.Lines, line => line.Contains(Key));
    }

    [Fact]
    public void A_long_reply_reaches_the_log_cut_short()
    {
        // The data alone is 20,000 characters, so the limit of 1000 a line asserted below can hold
        // only if the reply is shortened before it is logged.
        using var server = new LoopbackServer(Reply($$"""{"success":true,"data":"{{new string('x', 20_000)}}"}"""));
        using var log = new LogSpy();
        var game = Launch(server);
        BackendAnalytics.PostAnalytics();

        Await(game, () => log.Lines.Exists(line => line.StartsWith("Sequencia enviada")));
        Assert.Contains(log.Lines, line => line.StartsWith("{\"success\":true") && line.EndsWith(" characters)"));
        Assert.All(log.Lines, line => Assert.InRange(line.Length, 0, 1000));
    }

    [Fact]
    public void Uploads_overlap_a_stalled_one_and_carry_the_record_as_it_was()
    {
        // A null reply leaves its request unanswered, so the first upload is still pending when
        // the second is posted.
        using var server = new LoopbackServer(null, null);
        var game = Launch(server);
        BackendAnalytics.PostAnalytics();
        // The save changes after the first upload is posted. The first body must still hold an
        // empty list, which shows that the record was captured at the time of the call.
        Current.Save.levelSequenceItems.Add(new LevelSequenceItem("a", "", "b", 0, Regions.AP));
        BackendAnalytics.PostAnalytics();
        Await(game, () => server.Requests.Count == 2);

        // The two requests may arrive in either order. Sorting by length puts the body without the
        // added item at forms[0] and the longer one at forms[1].
        var forms = server.Requests.Select(request => request.Body).OrderBy(body => body.Length)
            .Select(HttpUtility.ParseQueryString).ToArray();
        Assert.StartsWith("POST /SendTuvikUserData ", server.Requests.First().Line);
        Assert.Equal("engineKey slot deviceId version saveData", string.Join(' ', forms[0].AllKeys));
        Assert.Equal((Key, "1", Device.Current.Identifier), (forms[0]["engineKey"], forms[0]["slot"], forms[0]["deviceId"]));
        Assert.Contains("\"levelSequenceItems\":[],", forms[0]["saveData"]);
        Assert.Contains("""[{"levelName":"a","enter":"","exit":"b","die":0,"reg":5}]""", forms[1]["saveData"]);

        // 113 stored fields, less the eight dictionaries.
        var record = JsonNode.Parse(forms[0]["saveData"]!)!.AsObject();
        Assert.Equal(105, record.Count);
        Assert.DoesNotContain(record, member => member.Value is null);
    }

    [Fact]
    public void Nothing_is_sent_without_an_address_or_with_the_switch_off()
    {
        using var server = new LoopbackServer();
        using var log = new LogSpy();
        Launch(server);
        Current.God.sendLevelSequence = false;
        BackendAnalytics.PostAnalytics();

        // This game is started without Launch, so no services.json gives it an address. The first
        // half had the address but the switch off.
        var game = Playtest.Objects();
        BackendAnalytics.PostAnalytics();
        game.Wait(31);

        Assert.DoesNotContain(log.Lines, line => line.StartsWith("DeviceID"));
        Assert.True(Connectivity.Connected);
    }

    [Fact]
    public void The_probe_reports_every_third_failure_until_the_next_probe()
    {
        // The failures are replies 1, 3 and 4. The success in between does not clear the count, so
        // the third failure falls on the fourth probe and takes the game offline.
        using var server = new LoopbackServer(Reply("", 503), Reply("up"), "rubbish\r\n\r\n", Reply("", 404), Reply("", 500));
        var game = Launch(server);
        game.Wait(29);
        Assert.Empty(server.Requests);

        for (var probe = 1; probe <= 4; probe++)
        {
            Assert.True(Connectivity.Connected);
            Await(game, () => server.Requests.Count == probe);
            // The server counts a request before its reply has reached the game, so some real time
            // is allowed before game time moves on.
            Thread.Sleep(20);
            game.Wait(probe < 4 ? 59 : 0);
        }

        Await(game, () => !Connectivity.Connected);
        game.Wait(9);
        Assert.Equal((false, 4), (Connectivity.Connected, server.Requests.Count));
        // The fifth reply is a 500, so it is the start of a new probe and not a success that ends
        // the offline state.
        Await(game, () => Connectivity.Connected);
    }

    [Fact]
    public void A_stalled_request_ends_at_its_time_out()
    {
        // The brackets make a list that holds one null reply, where a bare null could be taken for
        // the list itself.
        using var server = new LoopbackServer([null]);
        using var request = WebRequest.Get(server.Address, TimeSpan.FromSeconds(0.2));
        Await(Playtest.Objects(), () => request.IsDone);
        Assert.Equal((false, "Request timeout"), (request.Succeeded, request.Error));
    }

    private static Playtest Launch(LoopbackServer server)
    {
        var storage = new MemoryStorage();
        var settings = $$"""
            {"sendLevelUrl":"{{server.Address}}SendTuvikUserData","engineKey":"{{Key}}","probeUrl":"{{server.Address}}"}
            """;
        storage.Write("services.json", System.Text.Encoding.UTF8.GetBytes(settings));
        Playtest.Content.Add("scenes/Empty.yaml", "objects: []");
        return Playtest.Scene("Empty", configure: options => options with { Device = new Device(storage) });
    }
}
