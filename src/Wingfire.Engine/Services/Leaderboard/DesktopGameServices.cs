using System;

namespace Wingfire.Engine;

/// <summary>
/// The desktop's game services: signing in means taking the local profile under the configured
/// player name; scores go to the <see cref="LocalLeaderboard"/> in the profile folder; the
/// leaderboard screen opens as a <see cref="LeaderboardScreen"/> drawn over the game (also without
/// signing in: the scores are local). Results arrive through the dispatcher, one per request.
/// <see cref="Offline"/> plays a machine without the service: every sign-in fails, so no score is
/// taken. Each kept score carries the ship of the run, as <see cref="ScoreTag"/> tells it.
/// </summary>
public sealed class DesktopGameServices : IGameServicesClient
{
    private readonly ServiceDispatcher _dispatcher;
    private readonly LocalLeaderboard _store;
    private readonly LeaderboardScreen _screen;
    private readonly string _playerName;
    private readonly GameLog? _log;
    private readonly Func<DateTime> _utcNow;
    private GameServicesConfiguration? _configuration;

    public DesktopGameServices(ServiceDispatcher dispatcher, LocalLeaderboard store, LeaderboardScreen screen, string playerName, GameLog? log = null, Func<DateTime>? utcNow = null)
    {
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _screen = screen ?? throw new ArgumentNullException(nameof(screen));
        if (string.IsNullOrWhiteSpace(playerName)) throw new ArgumentException("the local player needs a name", nameof(playerName));
        _playerName = playerName;
        _log = log;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public bool IsConfigured => _configuration is not null;
    public bool IsActive { get; private set; }
    public bool IsAuthenticated { get; private set; }
    public string UserName => IsAuthenticated ? _playerName : "";
    public LocalLeaderboard Store => _store;

    /// <summary>The service cannot be reached (the command line's <c>--offline-services</c>): sign-ins fail.</summary>
    public bool Offline { get; set; }

    /// <summary>
    /// The leaderboard server's sign-in, asked at each sign-in: while online is turned on, signing
    /// in also means the server taking the player, and the result waits for its answer. The local
    /// board keeps its scores whatever the server says.
    /// </summary>
    public Func<OnlineAccount?>? Online { get; set; }

    /// <summary>What a kept score is tagged with: the ship of the run, asked at each report.</summary>
    public Func<string>? ScoreTag { get; set; }

    public void Configure(GameServicesConfiguration configuration)
    {
        _configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));
    }

    /// <summary>Activation without a configuration takes the default one.</summary>
    public void Activate()
    {
        _configuration ??= GameServicesConfiguration.Default;
        IsActive = true;
        Trace("game services active (local profile)");
    }

    public void Authenticate(Action<bool> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        bool ok = IsActive && !Offline;
        Trace(ok ? $"signing in '{_playerName}' to the local profile" : Offline ? "sign-in refused: the game services are offline" : "sign-in asked before activation");
        OnlineAccount? online = Online?.Invoke();
        if (ok && online is not null && online.IsEnabled)
        {
            _dispatcher.Post(() => IsAuthenticated = true);
            online.SignIn(onResult);
            return;
        }
        _dispatcher.Post(() =>
        {
            IsAuthenticated = ok;
            onResult(ok);
        });
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        bool ok = IsAuthenticated && !string.IsNullOrWhiteSpace(leaderboardId) && _store.Report(leaderboardId, _playerName, score, _utcNow(), ScoreTag?.Invoke() ?? "");
        Trace($"score {score} to '{leaderboardId}': {(ok ? "kept" : "refused")}");
        _dispatcher.Post(() => onResult(ok));
    }

    public void ShowLeaderboardUI(string leaderboardId)
    {
        string id = leaderboardId ?? "";
        _screen.Open(id, _store.GetEntries(id));
    }

    private void Trace(string message)
    {
        if (_configuration?.DebugLogging == true) _log?.Info(message);
    }
}
