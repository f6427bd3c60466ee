using System;

namespace Wingfire.Engine;

/// <summary>
/// The game-services account: configure, activate, sign the local user in, report scores to a
/// leaderboard, show a leaderboard screen. Each result callback is called exactly once per request,
/// on the game loop. Signing in before activation, or reporting without being signed in, fails.
/// </summary>
public interface IGameServicesClient
{
    bool IsConfigured { get; }
    bool IsActive { get; }
    bool IsAuthenticated { get; }

    /// <summary>The signed-in player's name, or "".</summary>
    string UserName { get; }

    void Configure(GameServicesConfiguration configuration);
    void Activate();
    void Authenticate(Action<bool> onResult);
    void ReportScore(long score, string leaderboardId, Action<bool> onResult);
    void ShowLeaderboardUI(string leaderboardId);
}
