using System;
using System.IO;

namespace Wingfire.Engine;

/// <summary>
/// The ids of the game's ad and game-services accounts, supplied at deployment (a
/// <c>services.json</c> beside the program, with any of these names as keys). Nothing secret is
/// built in: production ids are empty until deployment fills them, and the other defaults only
/// name things on the desktop stand-ins (their test units, the local leaderboard, the placements).
/// </summary>
public sealed class ServiceAccounts
{
    public const string FileName = "services.json";

    /// <summary>The ad network's app id of the game.</summary>
    public string AdAppId { get; set; } = "";

    public string BannerUnitId { get; set; } = "";
    public string InterstitialUnitId { get; set; } = "";
    public string RewardedUnitId { get; set; } = "";

    /// <summary>The ad network's public test units, loaded while an ad controller is in test mode.</summary>
    public string TestBannerUnitId { get; set; } = "test-banner";
    public string TestInterstitialUnitId { get; set; } = "test-interstitial";
    public string TestRewardedUnitId { get; set; } = "test-rewarded";

    /// <summary>The video-ads service's game id (the app's package id).</summary>
    public string VideoAdsGameId { get; set; } = "wingfire";

    public string InterstitialPlacement { get; set; } = "video";
    public string RewardedPlacement { get; set; } = "rewardedVideo";

    /// <summary>The one high-score leaderboard of the game-services account.</summary>
    public string LeaderboardId { get; set; } = "wingfire-high-scores";

    /// <summary>
    /// The accounts in <paramref name="path"/>, over the defaults. No file is the defaults; a file
    /// that cannot be read is one warning and the defaults.
    /// </summary>
    public static ServiceAccounts Load(string path, GameLog? log)
    {
        ArgumentNullException.ThrowIfNull(path);
        var accounts = new ServiceAccounts();
        if (!File.Exists(path)) return accounts;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"the service accounts in '{path}' could not be read ({ex.Message}); the defaults serve");
            return accounts;
        }
        JsonReadResult read = JsonRecordReader.Fill(accounts, text);
        if (!read.Success) log?.Warning($"the service accounts in '{path}' are not usable ({read.Error}); the defaults serve");
        return accounts;
    }
}
