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
public sealed class ServiceTexts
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
    public const string LocalTabKey = "boardLocal";
    public const string OnlineTabKey = "boardOnline";
    public const string LevelKey = "boardLevel";
    public const string HeadPlayerKey = "boardPlayer";
    public const string UploadsKey = "boardUploads";
    public const string NoUploadsKey = "boardNoUploads";
    public const string NoRunsKey = "boardNoRuns";
    public const string WaitingKey = "boardWaiting";
    public const string VerifiedKey = "boardVerified";
    public const string RejectedKey = "boardRejected";
    public const string StatusOffKey = "boardStatusOff";
    public const string StatusWorkingKey = "boardStatusWorking";
    public const string StatusFineKey = "boardStatusFine";
    public const string StatusBadAddressKey = "boardStatusBadAddress";
    public const string StatusUnreachableKey = "boardStatusUnreachable";
    public const string StatusBusyKey = "boardStatusBusy";
    public const string StatusGarbageKey = "boardStatusGarbage";
    public const string StatusRefusedKey = "boardStatusRefused";
    public const string ReplaysTitleKey = "replaysTitle";
    public const string ReplaysSavedKey = "replaysSaved";
    public const string ReplaysOnlineKey = "replaysOnline";
    public const string ReplaysNoneKey = "replaysNone";
    public const string ReplaysNoTopKey = "replaysNoTop";
    public const string ReplaysWatchKey = "replaysWatch";
    public const string ReplaysKeepKey = "replaysKeep";
    public const string ReplaysKeptKey = "replaysKept";
    public const string ReplaysEndingKey = "replaysEnding";
    public const string ReplaysClearedKey = "replaysCleared";
    public const string ReplaysGameOverKey = "replaysGameOver";
    public const string ReplaysLeftKey = "replaysLeft";
    public const string ReplaysQuitKey = "replaysQuit";
    public const string ReplaysDamagedKey = "replaysDamaged";
    public const string ReplaysDownloadingKey = "replaysDownloading";
    public const string ReplaysHintKey = "replaysHint";
    public const string TheatreYourRunKey = "theatreYourRun";
    public const string TheatreRunByKey = "theatreRunBy";
    public const string TheatrePauseKey = "theatrePause";
    public const string TheatrePlayKey = "theatrePlay";
    public const string TheatreRestartKey = "theatreRestart";
    public const string TheatreBackKey = "theatreBack";
    public const string TheatreEndedKey = "theatreEnded";
    public const string TheatrePartedKey = "theatreParted";
    public const string TheatrePausedKey = "theatrePaused";
    public const string LevelBack = "<";
    public const string LevelNext = ">";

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
        [LocalTabKey] = "This computer",
        [OnlineTabKey] = "Online",
        [LevelKey] = "Level",
        [HeadPlayerKey] = "Player",
        [UploadsKey] = "Your uploads",
        [NoUploadsKey] = "No runs sent yet",
        [NoRunsKey] = "No verified runs on this level yet",
        [WaitingKey] = "Waiting",
        [VerifiedKey] = "Verified",
        [RejectedKey] = "Rejected",
        [StatusOffKey] = "Online is off: turn it on in Settings",
        [StatusWorkingKey] = "Asking the server...",
        [StatusFineKey] = "Scores the server played back itself",
        [StatusBadAddressKey] = "The server address in Settings cannot be used",
        [StatusUnreachableKey] = "The server is down or too slow: your runs wait",
        [StatusBusyKey] = "The server is busy: try again later",
        [StatusGarbageKey] = "The server's answer made no sense",
        [StatusRefusedKey] = "The server refused your token: sign in again",
        [ReplaysTitleKey] = "REPLAYS",
        [ReplaysSavedKey] = "Saved runs",
        [ReplaysOnlineKey] = "Top runs online",
        [ReplaysNoneKey] = "No runs saved yet: play a level",
        [ReplaysNoTopKey] = "No verified runs on the server yet",
        [ReplaysWatchKey] = "Watch",
        [ReplaysKeepKey] = "Keep",
        [ReplaysKeptKey] = "Kept",
        [ReplaysEndingKey] = "Ending",
        [ReplaysClearedKey] = "Cleared",
        [ReplaysGameOverKey] = "Game over",
        [ReplaysLeftKey] = "Left",
        [ReplaysQuitKey] = "Stopped",
        [ReplaysDamagedKey] = "Damaged file",
        [ReplaysDownloadingKey] = "Downloading the run...",
        [ReplaysHintKey] = "Keep a run and it is never cleared away",
        [TheatreYourRunKey] = "Your run",
        [TheatreRunByKey] = "Run by",
        [TheatrePauseKey] = "Pause",
        [TheatrePlayKey] = "Play",
        [TheatreRestartKey] = "Restart",
        [TheatreBackKey] = "Back",
        [TheatreEndedKey] = "The run is over",
        [TheatrePartedKey] = "This file parts from its recording",
        [TheatrePausedKey] = "Paused",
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
    public string LocalTab = English[LocalTabKey];
    public string OnlineTab = English[OnlineTabKey];
    public string HeadPlayer = English[HeadPlayerKey];
    public string Uploads = English[UploadsKey];
    public string NoUploads = English[NoUploadsKey];
    public string NoRuns = English[NoRunsKey];
    private string _level = English[LevelKey];
    private string _waiting = English[WaitingKey];
    private string _verified = English[VerifiedKey];
    private string _rejected = English[RejectedKey];
    private readonly Dictionary<OnlineState, string> _status = new();
    private readonly Dictionary<string, string> _words = new(StringComparer.Ordinal);

    /// <summary>The chosen language's words under <paramref name="key"/> (one of <see cref="English"/>'s keys), English where it lacks them.</summary>
    public string this[string key] => _words.TryGetValue(key, out string? w) ? w : English[key];

    /// <summary>Goes up each time the words are made again (another language chosen).</summary>
    public int Generation { get; private set; }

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
        Generation++;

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
        LocalTab = Word(table, LocalTabKey);
        OnlineTab = Word(table, OnlineTabKey);
        HeadPlayer = Word(table, HeadPlayerKey);
        Uploads = Word(table, UploadsKey);
        NoUploads = Word(table, NoUploadsKey);
        NoRuns = Word(table, NoRunsKey);
        _level = Word(table, LevelKey);
        _waiting = Word(table, WaitingKey);
        _verified = Word(table, VerifiedKey);
        _rejected = Word(table, RejectedKey);
        _words.Clear();
        foreach (string key in English.Keys) _words[key] = Word(table, key);
        _status.Clear();
        foreach (OnlineState state in Enum.GetValues<OnlineState>()) _status[state] = Word(table, StatusKey(state));
        _online = null;
        _onlineVersion = -1;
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

    /// <summary>The key of the Online view's line for a fetch that ended in <paramref name="state"/>.</summary>
    public static string StatusKey(OnlineState state) => state switch
    {
        OnlineState.Off => StatusOffKey,
        OnlineState.Working => StatusWorkingKey,
        OnlineState.SignedIn => StatusFineKey,
        OnlineState.BadAddress => StatusBadAddressKey,
        OnlineState.Unreachable => StatusUnreachableKey,
        OnlineState.Busy => StatusBusyKey,
        OnlineState.Garbage => StatusGarbageKey,
        // A name the server will not have is a sign-in to make again, as a refused token is.
        _ => StatusRefusedKey,
    };

    /// <summary>Whether the Online view's line says something went wrong (drawn red).</summary>
    public static bool IsFailure(OnlineState state) => state is not (OnlineState.Off or OnlineState.Working or OnlineState.SignedIn);

    private OnlineBoards? _online;
    private int _onlineVersion = -1;

    public string Status = English[StatusOffKey];
    public bool StatusFails;
    public string Level = "";
    public int OnlineRows;
    public string[] OnlineRanks = [];
    public string[] OnlinePlayers = [];
    public string[] OnlineShips = [];
    public string[] OnlineScores = [];
    public bool[] OnlineMine = [];
    public int UploadCount;
    public string[] UploadNames = [];
    public string[] UploadStates = [];
    public string[] UploadDetails = [];
    public OnlineUploadState[] UploadKinds = [];

    /// <summary>
    /// Writes the Online view's lines when the boards changed since the last call: the level's name,
    /// the board's best rows (and the player's own best below them when it is further down), the
    /// newest uploads with their states, and the one line for how the fetch ended.
    /// </summary>
    public void Online(OnlineBoards boards, int level)
    {
        string levelLine = string.Concat(_level, " ", level.ToString(CultureInfo.InvariantCulture));
        if (ReferenceEquals(boards, _online) && boards.Version == _onlineVersion && levelLine == Level) return;
        _online = boards;
        _onlineVersion = boards.Version;
        Level = levelLine;
        Status = _status.TryGetValue(boards.State, out string? line) ? line : English[StatusKey(boards.State)];
        StatusFails = IsFailure(boards.State);

        var shown = new List<OnlineBoardRow>();
        IReadOnlyList<OnlineBoardRow> rows = boards.Level == level ? boards.Rows : [];
        for (int i = 0; i < rows.Count && shown.Count < ServiceScreenLayout.OnlineBoardRows; i++) shown.Add(rows[i]);
        if (shown.Count == ServiceScreenLayout.OnlineBoardRows && !shown.Exists(boards.IsMine))
        {
            for (int i = shown.Count; i < rows.Count; i++)
            {
                if (!boards.IsMine(rows[i])) continue;
                shown[^1] = rows[i];
                break;
            }
        }
        OnlineRows = shown.Count;
        OnlineRanks = new string[OnlineRows];
        OnlinePlayers = new string[OnlineRows];
        OnlineShips = new string[OnlineRows];
        OnlineScores = new string[OnlineRows];
        OnlineMine = new bool[OnlineRows];
        for (int i = 0; i < OnlineRows; i++)
        {
            OnlineBoardRow r = shown[i];
            OnlineRanks[i] = r.Rank.ToString(CultureInfo.InvariantCulture);
            OnlinePlayers[i] = r.Player.Length == 0 ? "-" : r.Player;
            OnlineShips[i] = r.Ship.Length == 0 ? "-" : r.Ship;
            OnlineScores[i] = r.Score.ToString("N0", CultureInfo.InvariantCulture);
            OnlineMine[i] = boards.IsMine(r);
        }

        UploadCount = Math.Min(boards.Uploads.Count, ServiceScreenLayout.UploadRows);
        UploadNames = new string[UploadCount];
        UploadStates = new string[UploadCount];
        UploadDetails = new string[UploadCount];
        UploadKinds = new OnlineUploadState[UploadCount];
        for (int i = 0; i < UploadCount; i++)
        {
            OnlineUpload u = boards.Uploads[i];
            UploadNames[i] = RunName(u.File);
            UploadKinds[i] = u.State;
            UploadStates[i] = u.State switch
            {
                OnlineUploadState.Verified => _verified,
                OnlineUploadState.Rejected => _rejected,
                _ => _waiting,
            };
            UploadDetails[i] = u.State switch
            {
                OnlineUploadState.Verified => u.Score.ToString("N0", CultureInfo.InvariantCulture),
                OnlineUploadState.Rejected => u.Reason,
                _ => "",
            };
        }
    }

    /// <summary>A replay's file name as a player reads it: "Fase1 2027-01-03 08:53" for "Fase1-20270103T085347.123Z.wfreplay" (in local time), the name itself otherwise.</summary>
    public static string RunName(string file)
    {
        string name = file.EndsWith(".wfreplay", StringComparison.Ordinal) ? file[..^".wfreplay".Length] : file;
        int dash = name.IndexOf('-', StringComparison.Ordinal);
        if (dash > 0 && DateTime.TryParseExact(name[(dash + 1)..], "yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out DateTime utc))
        {
            return string.Concat(name[..dash], " ", utc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
        }
        return name;
    }
}
