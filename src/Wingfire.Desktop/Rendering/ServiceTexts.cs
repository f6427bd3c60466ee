using System;
using System.Collections.Generic;
using System.Globalization;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// The words of the screens drawn over the game (ads, banner, leaderboard), made once and kept:
/// the countdowns come from a table of numbers and the leaderboard's lines are written when the
/// screen opens, so drawing them each frame makes no new text.
/// </summary>
internal sealed class ServiceTexts
{
    public const string AdTag = "Ad";
    public const string TestAdTag = "Test ad";
    public const string HouseTitle = "WINGFIRE";
    public const string HouseLine = "Six seas. Three ships. One sky.";
    public const string BannerLine = "Wingfire: fly all six seas!";
    public const string Close = "X";
    public const string RewardEarned = "Reward earned: close to collect";
    public const string EarlyCloseWarning = "Closing now gives no reward";
    public const string ClosableNow = "You may close this ad";
    public const string VideoSkip = "Close to skip";
    public const string LeaderboardTitle = "Leaderboard";
    public const string NoScores = "No scores yet: finish a game to post one";
    public const string CloseBoard = "Close";
    public const string HeadRank = "#";
    public const string HeadScore = "Score";
    public const string HeadShip = "Ship";
    public const string HeadDate = "Date";

    private readonly Dictionary<int, string> _rewardIn = new();
    private readonly Dictionary<int, string> _closeIn = new();
    private readonly Dictionary<int, string> _videoEnds = new();
    private IReadOnlyList<LeaderboardEntry>? _entries;

    public string[] Ranks = [];
    public string[] Scores = [];
    public string[] Ships = [];
    public string[] Dates = [];
    public int Rows;

    public string RewardIn(int seconds) => Cached(_rewardIn, seconds, "Reward in {0} s");
    public string CloseIn(int seconds) => Cached(_closeIn, seconds, "Close in {0} s");
    public string VideoEnds(int seconds) => Cached(_videoEnds, seconds, "Video ends in {0} s");

    private static string Cached(Dictionary<int, string> table, int seconds, string format)
    {
        if (!table.TryGetValue(seconds, out string? text))
        {
            text = string.Format(CultureInfo.InvariantCulture, format, seconds);
            table[seconds] = text;
        }
        return text;
    }

    /// <summary>Writes the leaderboard's lines when the screen shows another table than last time.</summary>
    public void Board(IReadOnlyList<LeaderboardEntry> entries)
    {
        if (ReferenceEquals(entries, _entries)) return;
        _entries = entries;
        Rows = Math.Min(entries.Count, ServiceScreenLayout.LeaderboardRows);
        Ranks = new string[Rows];
        Scores = new string[Rows];
        Ships = new string[Rows];
        Dates = new string[Rows];
        for (int i = 0; i < Rows; i++)
        {
            LeaderboardEntry e = entries[i];
            Ranks[i] = (i + 1).ToString(CultureInfo.InvariantCulture);
            Scores[i] = e.Score.ToString("N0", CultureInfo.InvariantCulture);
            Ships[i] = string.IsNullOrEmpty(e.Ship) ? "-" : e.Ship;
            // Scores are kept in UTC and shown on the player's own calendar.
            Dates[i] = e.Utc.ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        }
    }
}
