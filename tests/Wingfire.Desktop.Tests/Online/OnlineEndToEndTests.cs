using System;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Threading;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Desktop.Tests.Online;

/// <summary>
/// The last look of tests/online/end-to-end.sh: the game's leaderboard screen, on its Online view,
/// against the real server the script runs, for the profile the pilot played in. It shows the run
/// the script names as the player's own on level 1's board, and the upload verified with its score.
/// Skipped, with the reason, unless the script names the server, the profile and the run.
/// </summary>
public sealed class OnlineEndToEndTests
{
    [OnlineEndToEndFact]
    public void The_games_online_board_shows_the_uploaded_run_as_the_players_verified()
    {
        string server = Environment.GetEnvironmentVariable(OnlineEndToEndFactAttribute.ServerVariable)!;
        string played = Environment.GetEnvironmentVariable(OnlineEndToEndFactAttribute.ProfileVariable)!;
        long run = long.Parse(Environment.GetEnvironmentVariable(OnlineEndToEndFactAttribute.RunVariable)!, CultureInfo.InvariantCulture);
        // A copy of what the game keeps: the look changes nothing of the pilot's profile.
        string profile = Directory.CreateTempSubdirectory("wingfire-e2e-").FullName;
        try
        {
            foreach (string name in new[] { SettingsStore.FileName, Outbox.SentFileName }) File.Copy(Path.Combine(played, name), Path.Combine(profile, name));
            using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, ProfileFolder = profile });
            PlatformServices services = PlatformServices.For(rt);
            services.Online.UseOutbox(profile);
            services.GameServices.ShowLeaderboardUI("wingfire-high-scores");
            services.LeaderboardScreen.ShowOnline();
            for (int i = 0; i < 2000 && services.OnlineBoards.State == OnlineState.Working; i++)
            {
                rt.Step();
                Thread.Sleep(5);
            }
            var texts = new ServiceTexts();
            texts.Follow(rt);
            texts.Online(services.OnlineBoards, services.LeaderboardScreen.OnlineLevel);

            Assert.Equal((ServiceTexts.English[ServiceTexts.StatusFineKey], false), (texts.Status, texts.StatusFails));
            int row = services.OnlineBoards.Rows.ToList().FindIndex(r => r.RunId == run);
            Assert.True(row >= 0 && row < texts.OnlineRows, $"run {run} is on the board shown");
            Assert.True(texts.OnlineMine[row]);
            int upload = services.OnlineBoards.Uploads.ToList().FindLastIndex(u => u.State == OnlineUploadState.Verified && u.Score == services.OnlineBoards.Rows[row].Score);
            Assert.True(upload >= 0, "the upload is listed verified with the board's score");
            services.Online.Uploader?.Dispose();
        }
        finally
        {
            Directory.Delete(profile, true);
        }
    }
}

/// <summary>Skipped unless tests/online/end-to-end.sh names its server, profile and run.</summary>
public sealed class OnlineEndToEndFactAttribute : FactAttribute
{
    public const string ServerVariable = "WINGFIRE_E2E_SERVER";
    public const string ProfileVariable = "WINGFIRE_E2E_PROFILE";
    public const string RunVariable = "WINGFIRE_E2E_RUN";

    public OnlineEndToEndFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ServerVariable))) Skip = "run by tests/online/end-to-end.sh, which starts the server and plays the run";
    }
}
