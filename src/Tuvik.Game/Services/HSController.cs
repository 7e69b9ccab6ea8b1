namespace Tuvik.Game.Services;

/// <summary>The score server's client. Its requests run on the script that asks for them, and end with it.</summary>
public sealed class HSController
{
    /// <summary>The least game time between two fetches of the list.</summary>
    private const float updateDelay = 15;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private double lastUpdate;
    private bool postingScore;
    private bool requestingScore;

    public static HSController Instance => Stage.Current.Shared<HSController>();

    public static bool HasServer => ServiceSettings.Current.kavrinUrl.Length > 0;

    /// <summary>The list last received, best first.</summary>
    public IReadOnlyList<ScoreData> scores { get; private set; } = [];

    public bool IsBusy => postingScore || requestingScore;

    private static string Version => $"score{Current.God.gameVersion}";

    /// <summary>Posts the save's finished time, and then fetches the list.</summary>
    public void SendPlayerStats(Behaviour owner) => owner.Run(PostScore());

    /// <summary>Fetches the list, unless that was done a moment ago.</summary>
    public void GetScore(Behaviour owner)
    {
        if (Clock.Now >= lastUpdate)
        {
            lastUpdate = Clock.Now + updateDelay;
            owner.Run(GetRequest());
        }
    }

    private static WebRequest Post(string path, params IEnumerable<(string, string)> fields) =>
        WebRequest.PostForm(ServiceSettings.Current.kavrinUrl + path, Timeout, fields);

    private static T? ReplyOf<T>(WebRequest request)
        where T : class
    {
        Log.Info(request.Succeeded ? $"HandlesText : {request.Body}" : $"Error : {request.Error}");
        return request.Succeeded ? PlainJson.Read<T>(request.Body) : null;
    }

    private Routine PostScore()
    {
        while (postingScore)
        {
            yield return Wait.NextFrame;
        }

        var save = Current.Save;
        var score = ScoreData.ScoreOf(save.timeAttack);
        Log.Info($"Postin Score {score}");
        postingScore = true;
        try
        {
            using var request = Post(
                "RegisterUser.php", ("userName", save.playerName ?? ""), ("userScore", score), ("deviceID", Device.Current.Identifier), ("version", Version));
            yield return Wait.Until(() => request.IsDone);
            if (ReplyOf<SendScoreRequestResult>(request) is { error: false })
            {
                save.highScoreSended = true;
                Current.Slots.SaveGame();
            }
        }
        finally
        {
            postingScore = false;
        }

        yield return Wait.For(GetRequest());
    }

    private Routine GetRequest()
    {
        while (IsBusy)
        {
            yield return Wait.NextFrame;
        }

        requestingScore = true;
        try
        {
            using var request = Post("GetData.php", ("version", Version));
            yield return Wait.Until(() => request.IsDone);
            if (ReplyOf<GetScoreRequestResult>(request) is { error: false } reply)
            {
                scores = [.. reply.data?.OfType<ScoreData>() ?? []];
            }
            else if (request.Succeeded)
            {
                Log.Info("Error to get list of scores");
            }
        }
        finally
        {
            requestingScore = false;
        }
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
