using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Game services for tests: each sign-in and each score report takes the next scripted answer (or
/// the default), delivered at the next pump. Sign-in before activation and reports without a
/// sign-in fail as they would for real. It records what the game asked for.
/// </summary>
public sealed class ScriptedGameServices : IGameServicesClient
{
    private readonly ServiceDispatcher _dispatcher;

    public ScriptedGameServices(ServiceDispatcher dispatcher, string playerName = "Tester")
    {
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        PlayerName = playerName ?? "";
    }

    public string PlayerName { get; }
    public bool IsConfigured { get; private set; }
    public bool IsActive { get; private set; }
    public bool IsAuthenticated { get; private set; }
    public string UserName => IsAuthenticated ? PlayerName : "";

    public Queue<ScriptedOutcome> SignInOutcomes { get; } = new();
    public ScriptedOutcome DefaultSignInOutcome { get; set; } = ScriptedOutcome.Success;
    public Queue<ScriptedOutcome> ReportOutcomes { get; } = new();
    public ScriptedOutcome DefaultReportOutcome { get; set; } = ScriptedOutcome.Success;

    public int SignInCalls { get; private set; }

    /// <summary>Every report the game made, in order, whatever its outcome.</summary>
    public List<(string LeaderboardId, long Score)> Reports { get; } = new();

    /// <summary>Leaderboard ids of every screen the game opened.</summary>
    public List<string> ShownLeaderboards { get; } = new();

    public void Configure(GameServicesConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        IsConfigured = true;
    }

    public void Activate() => IsActive = true;

    public void Authenticate(Action<bool> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        SignInCalls++;
        ScriptedOutcome outcome = SignInOutcomes.Count > 0 ? SignInOutcomes.Dequeue() : DefaultSignInOutcome;
        bool ok = IsActive && outcome.Succeeds;
        _dispatcher.Post(() =>
        {
            IsAuthenticated = ok;
            onResult(ok);
        });
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        Reports.Add((leaderboardId ?? "", score));
        ScriptedOutcome outcome = ReportOutcomes.Count > 0 ? ReportOutcomes.Dequeue() : DefaultReportOutcome;
        bool ok = IsAuthenticated && !string.IsNullOrWhiteSpace(leaderboardId) && outcome.Succeeds;
        _dispatcher.Post(() => onResult(ok));
    }

    public void ShowLeaderboardUI(string leaderboardId) => ShownLeaderboards.Add(leaderboardId ?? "");
}
