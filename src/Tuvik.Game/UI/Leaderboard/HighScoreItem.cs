using Tuvik.Game.Services;

namespace Tuvik.Game.UI.Leaderboard;

/// <summary>One row of the leaderboard.</summary>
public sealed class HighScoreItem : Behaviour
{
    /// <summary>A name is the server's word, so it is cut to what a row can hold.</summary>
    private const int LongestName = 24;

    public Label placing = null!;
    public Label playerName = null!;
    public Label time = null!;

    /// <param name="place">From 1; 0 for an entry that is not on the list.</param>
    public void SetItem(int place, ScoreData scoreData)
    {
        placing.Text = place > 0 ? $"{place}" : "-";
        playerName.Text = string.Concat((scoreData.name ?? "").Where(letter => !char.IsControl(letter)).Take(LongestName));
        time.Text = scoreData.GetTime()?.ToString("mm':'ss':'ff") ?? "--:--:--";
        Entity.SetActive(true);
    }
}
