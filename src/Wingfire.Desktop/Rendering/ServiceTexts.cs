using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Wingfire.Engine;
using Wingfire.Game.Localization;

namespace Wingfire.Desktop;

/// <summary>
/// The words of the screens drawn over the game (ads, banner, leaderboard) in the language the player
/// chose, made once per language and kept: the countdowns come from a table of numbers and the
/// leaderboard's lines are written when the screen opens, so drawing them each frame makes no new
/// text. A key the language lacks shows the English words, never an empty panel.
/// </summary>
internal sealed class ServiceTexts
{
    // Names and signs, the same in every language.
    public const string HouseTitle = "WINGFIRE";
    public const string Close = "X";
    public const string HeadRank = "#";

    public const string AdTagKey = "adTag";
    public const string TestAdTagKey = "adTestTag";
    public const string HouseLineKey = "adHouseLine";
    public const string BannerLineKey = "adBannerLine";
    public const string RewardEarnedKey = "adRewardEarned";
    public const string RewardInKey = "adRewardIn";
    public const string EarlyCloseWarningKey = "adEarlyClose";
    public const string CloseInKey = "adCloseIn";
    public const string ClosableNowKey = "adClosableNow";
    public const string VideoEndsKey = "adVideoEnds";
    public const string VideoSkipKey = "adVideoSkip";
    public const string LeaderboardTitleKey = "boardTitle";
    public const string NoScoresKey = "boardEmpty";
    public const string CloseBoardKey = "boardClose";
    public const string HeadScoreKey = "boardScore";
    public const string HeadShipKey = "boardShip";
    public const string HeadDateKey = "boardDate";

    /// <summary>The longest countdown line taken from a language file; a longer one is a warning and the English line.</summary>
    public const int MaxCountdownLength = 200;

    /// <summary>Every key these screens read, with its English words (shown when a language lacks the key).</summary>
    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [AdTagKey] = "Ad",
        [TestAdTagKey] = "Test ad",
        [HouseLineKey] = "Six seas. Three ships. One sky.",
        [BannerLineKey] = "Wingfire: fly all six seas!",
        [RewardEarnedKey] = "Reward earned: close to collect",
        [RewardInKey] = "Reward in {0} s",
        [EarlyCloseWarningKey] = "Closing now gives no reward",
        [CloseInKey] = "Close in {0} s",
        [ClosableNowKey] = "You may close this ad",
        [VideoEndsKey] = "Video ends in {0} s",
        [VideoSkipKey] = "Close to skip",
        [LeaderboardTitleKey] = "RANKING",
        [NoScoresKey] = "No scores yet: finish a game to post one",
        [CloseBoardKey] = "Close",
        [HeadScoreKey] = "Score",
        [HeadShipKey] = "Ship",
        [HeadDateKey] = "Date",
    };

    private readonly Dictionary<int, string> _rewardIn = new();
    private readonly Dictionary<int, string> _closeIn = new();
    private readonly Dictionary<int, string> _videoEnds = new();
    private IReadOnlyList<LeaderboardEntry>? _entries;
    private LanguageTable? _table;
    private int _version = -1;
    private string _rewardInFormat = English[RewardInKey];
    private string _closeInFormat = English[CloseInKey];
    private string _videoEndsFormat = English[VideoEndsKey];

    public string AdTag = English[AdTagKey];
    public string TestAdTag = English[TestAdTagKey];
    public string HouseLine = English[HouseLineKey];
    public string BannerLine = English[BannerLineKey];
    public string RewardEarned = English[RewardEarnedKey];
    public string EarlyCloseWarning = English[EarlyCloseWarningKey];
    public string ClosableNow = English[ClosableNowKey];
    public string VideoSkip = English[VideoSkipKey];
    public string LeaderboardTitle = English[LeaderboardTitleKey];
    public string NoScores = English[NoScoresKey];
    public string CloseBoard = English[CloseBoardKey];
    public string HeadScore = English[HeadScoreKey];
    public string HeadShip = English[HeadShipKey];
    public string HeadDate = English[HeadDateKey];

    /// <summary>The face the words are drawn in: the Chinese one for Chinese, as the menus do.</summary>
    public Font Font = Font.Default;

    public string[] Ranks = [];
    public string[] Scores = [];
    public string[] Ships = [];
    public string[] Dates = [];
    public int Rows;

    /// <summary>
    /// Takes the words of the language chosen in <paramref name="runtime"/>; they are made again only
    /// when the choice changed since the last call, so calling this every frame costs no text.
    /// </summary>
    public void Follow(Runtime runtime)
    {
        LanguageTable table = LanguageTable.For(runtime);
        table.Refresh();
        if (ReferenceEquals(table, _table) && table.Version == _version) return;
        _table = table;
        _version = table.Version;

        AdTag = Word(table, AdTagKey);
        TestAdTag = Word(table, TestAdTagKey);
        HouseLine = Word(table, HouseLineKey);
        BannerLine = Word(table, BannerLineKey);
        RewardEarned = Word(table, RewardEarnedKey);
        EarlyCloseWarning = Word(table, EarlyCloseWarningKey);
        ClosableNow = Word(table, ClosableNowKey);
        VideoSkip = Word(table, VideoSkipKey);
        LeaderboardTitle = Word(table, LeaderboardTitleKey);
        NoScores = Word(table, NoScoresKey);
        CloseBoard = Word(table, CloseBoardKey);
        HeadScore = Word(table, HeadScoreKey);
        HeadShip = Word(table, HeadShipKey);
        HeadDate = Word(table, HeadDateKey);
        _rewardInFormat = Countdown(runtime, table, RewardInKey);
        _closeInFormat = Countdown(runtime, table, CloseInKey);
        _videoEndsFormat = Countdown(runtime, table, VideoEndsKey);
        _rewardIn.Clear();
        _closeIn.Clear();
        _videoEnds.Clear();
        Font = LanguageTexts.IsChines(table.Idioma) ? Font.Chinese : Font.Default;
    }

    private static string Word(LanguageTable table, string key)
    {
        string text = table.Get(key);
        return text.Length > 0 ? text : English[key];
    }

    // A countdown must show its seconds: a translation without "{0}", or one that cannot be
    // formatted, would show a wrong line or stop the drawing, so it is a warning and the English one.
    // So is one whose line would not fit a panel many times over ("{0:D99999999}"): it is tried in a
    // small buffer, since written out as a string it would cost hundreds of megabytes a second shown.
    private static string Countdown(Runtime runtime, LanguageTable table, string key)
    {
        string format = Word(table, key);
        if (ReferenceEquals(format, English[key])) return format;
        bool usable = format.Contains("{0}", StringComparison.Ordinal);
        if (usable)
        {
            Span<char> line = stackalloc char[MaxCountdownLength];
            try
            {
                usable = line.TryWrite(CultureInfo.InvariantCulture, CompositeFormat.Parse(format), out _, 0);
            }
            catch (FormatException)
            {
                usable = false;
            }
        }
        if (usable) return format;
        runtime.Log.Warning($"the language texts '{table.Idioma}' have a countdown '{key}' that cannot show its seconds (\"{format}\"); English is used instead");
        return English[key];
    }

    public string RewardIn(int seconds) => Cached(_rewardIn, seconds, _rewardInFormat);
    public string CloseIn(int seconds) => Cached(_closeIn, seconds, _closeInFormat);
    public string VideoEnds(int seconds) => Cached(_videoEnds, seconds, _videoEndsFormat);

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
