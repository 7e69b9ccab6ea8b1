using System.Text.Json;

namespace Tuvik.Game.Services;

/// <summary>
/// The score server's client, used through its static operations; its state lasts as long as the game. Its requests run on
/// the script that asks for them, and end with it.
/// </summary>
public static class HSController
{
    /// <summary>The least game time between two fetches of the list.</summary>
    private const float updateDelay = 15;

    private const int LongestLogged = 400;

    /// <summary>
    /// A request that the server never answers would otherwise hold the board, and every later post, for as long as the game
    /// runs.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    public static bool HasServer => ServiceSettings.Current.kavrinUrl.Length > 0;

    /// <summary>The list last received, best first.</summary>
    public static IReadOnlyList<ScoreData> scores => State.scores;

    public static bool IsBusy => State.postingScore || State.requestingScore;

    private static Requests State => Stage.Current.Shared<Requests>();

    private static string Version => $"score{Current.God.gameVersion}";

    /// <summary>Posts the save's finished time, and then fetches the list.</summary>
    public static void SendPlayerStats(Behaviour owner) => owner.Run(PostScore());

    /// <summary>Fetches the list, unless that was done a moment ago.</summary>
    public static void GetScore(Behaviour owner)
    {
        if (Clock.Now >= State.lastUpdate)
        {
            State.lastUpdate = Clock.Now + updateDelay;
            owner.Run(GetRequest());
        }
    }

    private static WebRequest Post(string path, params IEnumerable<(string, string)> fields) =>
        WebRequest.PostForm(ServiceSettings.Current.kavrinUrl + path, Timeout, fields);

    /// <summary>The reply as logged: a server may send far more than a log should hold.</summary>
    public static string Excerpt(string body) => body.Length <= LongestLogged ? body : $"{body[..LongestLogged]}… ({body.Length} characters)";

    private static bool Answered(WebRequest request)
    {
        Log.Info(request.Succeeded ? $"HandlesText : {Excerpt(request.Body)}" : $"Error : {request.Error}");
        return request.Succeeded;
    }

    /// <summary>The list of a reply, row by row, so that one row the server garbled costs only that row.</summary>
    private static GetScoreRequestResult? ListOf(string body)
    {
        try
        {
            using var reply = JsonDocument.Parse(body);
            var root = reply.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var result = new GetScoreRequestResult { error = root.TryGetProperty("error", out var error) && error.ValueKind == JsonValueKind.True };
            if (root.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Array)
            {
                result.data = [.. data.EnumerateArray().Select(row => PlainJson.Read<ScoreData>(row.GetRawText())).OfType<ScoreData>()];
            }

            return result;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Routine PostScore()
    {
        var state = State;
        while (state.postingScore)
        {
            yield return Wait.NextFrame;
        }

        var save = Current.Save;
        var score = ScoreData.ScoreOf(save.timeAttack);
        Log.Info($"Postin Score {score}");
        state.postingScore = true;
        try
        {
            using var request = Post(
                "RegisterUser.php", ("userName", save.playerName ?? ""), ("userScore", score), ("deviceID", Device.Current.Identifier), ("version", Version));
            yield return Wait.Until(() => request.IsDone);
            if (Answered(request) && PlainJson.Read<SendScoreRequestResult>(request.Body) is { error: false })
            {
                save.highScoreSended = true;
                Current.Slots.SaveGame();
            }
        }
        finally
        {
            state.postingScore = false;
        }

        yield return Wait.For(GetRequest());
    }

    private static Routine GetRequest()
    {
        var state = State;
        while (state.postingScore || state.requestingScore)
        {
            yield return Wait.NextFrame;
        }

        state.requestingScore = true;
        try
        {
            using var request = Post("GetData.php", ("version", Version));
            yield return Wait.Until(() => request.IsDone);
            if (Answered(request) && ListOf(request.Body) is { error: false } reply)
            {
                state.scores = [.. reply.data?.OfType<ScoreData>() ?? []];
            }
            else if (request.Succeeded)
            {
                Log.Info("Error to get list of scores");
            }
        }
        finally
        {
            state.requestingScore = false;
        }
    }

    private sealed class Requests
    {
        public double lastUpdate;
        public bool postingScore;
        public bool requestingScore;
        public IReadOnlyList<ScoreData> scores = [];
    }

    public class SendScoreRequestResult
    {
        public bool error;
        public string? errorInfo;
    }

    public sealed class GetScoreRequestResult : SendScoreRequestResult
    {
        public ScoreData?[]? data;
    }
}
