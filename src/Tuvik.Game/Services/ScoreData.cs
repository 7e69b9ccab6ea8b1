using System.Globalization;

namespace Tuvik.Game.Services;

/// <summary>One entry of the leaderboard, as the server sends it. Any member may be missing or nonsense.</summary>
public sealed class ScoreData
{
    public string? id;
    public string? name;

    /// <summary>The time in hundredths of a second.</summary>
    public string? score;

    public string? deviceID;

    /// <summary>A time as it is posted.</summary>
    public static string ScoreOf(float seconds) => Math.Round(seconds * 100.0).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>Null when the score is no possible time.</summary>
    public TimeSpan? GetTime() =>
        double.TryParse(score, NumberStyles.Float, CultureInfo.InvariantCulture, out var hundredths) && hundredths is >= 0 and < int.MaxValue
            ? TimeSpan.FromMilliseconds((long)Math.Round(hundredths * 10))
            : null;
}
