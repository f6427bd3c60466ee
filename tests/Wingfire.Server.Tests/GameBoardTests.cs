/*
 * Drives the game's online client against a test server, from a saved run to the texts on the
 * leaderboard screen. Game bundles a runtime, its platform services and a temporary profile, with
 * the online settings already filled in. A test hands a recording to RunSaved, steps frames with
 * Until while the upload proceeds, then calls Board to open the Online view and collect what it
 * shows. One test follows a valid token to a verified run, the other a refused token.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Wingfire.Desktop;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Server.Tests;

/// <summary>
/// The game's own client against the real server: a run the game uploads is verified and shows on
/// the leaderboard screen's Online view as the player's, with its upload verified; a token the
/// server refuses is the screen's red line.
/// </summary>
public sealed class GameBoardTests
{
    private const string Address = "http://localhost";

    private sealed class Game : IDisposable
    {
        public readonly string Profile = Directory.CreateTempSubdirectory("wingfire-game-").FullName;
        public readonly Runtime Rt;
        public readonly PlatformServices Services;

        public Game(ServerHost server, string name, string token)
        {
            Rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, ProfileFolder = Profile });
            OnlineSettings.SetEnabled(Rt.Settings, true);
            OnlineSettings.Set(Rt.Settings, OnlineSettings.ServerKey, Address);
            OnlineSettings.Set(Rt.Settings, OnlineSettings.NameKey, name);
            OnlineSettings.KeepToken(Rt.Settings, Address, name, token);
            Services = PlatformServices.For(Rt);
            // The account is built after the settings it receives are written, and its requests go
            // through the test server's own handler. UseOutbox then keeps the uploads in the
            // temporary profile.
            Services.Online = new OnlineAccount(Rt.Settings, Services.Dispatcher, new LeaderboardServer(TimeSpan.FromSeconds(20), server.NewHandler()), Rt.Log);
            Services.Online.UseOutbox(Profile);
        }

        /// <summary>
        /// Steps frames on the calling thread between checks, because work that is handed back to
        /// the game needs frames to run; the short sleep leaves time for the network side.
        /// </summary>
        public void Until(Func<bool> done, string what)
        {
            DateTime until = DateTime.UtcNow.AddSeconds(120);
            while (!done())
            {
                if (DateTime.UtcNow > until) throw new TimeoutException(what);
                Rt.Step();
                Thread.Sleep(10);
            }
        }

        public ServiceTexts Board()
        {
            Services.GameServices.ShowLeaderboardUI("wingfire-high-scores");
            Services.LeaderboardScreen.ShowOnline();
            // Any state but Working ends the wait, failures included, so the refused-token test
            // can read its board the same way.
            Until(() => Services.OnlineBoards.State != OnlineState.Working, "the board's answer");
            var texts = new ServiceTexts();
            texts.Follow(Rt);
            texts.Online(Services.OnlineBoards, Services.LeaderboardScreen.OnlineLevel);
            return texts;
        }

        public void Dispose()
        {
            // The uploader goes first, since its outbox lies in the profile folder deleted at the
            // end. It may be null.
            Services.Online.Uploader?.Dispose();
            Rt.Dispose();
            Directory.Delete(Profile, true);
        }
    }

    [Theory, OnSqlite]
    public async Task A_run_the_game_uploads_is_verified_and_shown_as_the_players_on_the_online_board(string backend)
    {
        await using var server = new ServerHost(backend);
        (_, string token) = await server.NewPlayerAsync("Ana");
        // The game is set up as "ana" while the server registered "Ana": the board must show the
        // server's spelling and still mark the row as the player's.
        using var game = new Game(server, "ana", token);
        game.Services.Online.RunSaved("Fase1-20270103T085347.123Z.wfreplay", Recordings.First);
        game.Until(() => game.Services.Online.Uploader!.Outbox.Waiting().Count == 0, "the upload");
        long id = game.Services.Online.Uploader!.Outbox.ReadSent().Single().RunId;
        // Waiting for the verdict before opening the board matters: an upload still being checked
        // would not show as verified.
        long score = (await server.VerdictAsync(id)).GetProperty("score").GetInt64();

        ServiceTexts board = game.Board();
        Assert.Equal((ServiceTexts.English[ServiceTexts.StatusFineKey], false), (board.Status, board.StatusFails));
        Assert.Equal(["1"], board.OnlineRanks);
        Assert.Equal(["Ana"], board.OnlinePlayers);
        Assert.Equal([true], board.OnlineMine);
        // N0 with the invariant culture groups by commas, so 12345 is expected as "12,345".
        Assert.Equal(score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), board.OnlineScores[0]);
        Assert.Equal([OnlineUploadState.Verified], board.UploadKinds);
        Assert.Equal(board.OnlineScores[0], board.UploadDetails[0]);
    }

    [Theory, OnSqlite]
    public async Task A_token_the_real_server_refuses_is_the_boards_red_line_and_the_run_waits(string backend)
    {
        await using var server = new ServerHost(backend);
        // This token was not issued by the new server, which has registered no player in this
        // test.
        using var game = new Game(server, "Ana", "39qd22vVQF8ibcPJvsvgm04Sy33_uWOK8Bj8IosASCc");
        game.Services.Online.RunSaved("Fase1-20270103T085347.123Z.wfreplay", Recordings.First);
        game.Until(() => game.Services.Online.Uploader!.State == UploadState.TokenRefused, "the refusal");

        ServiceTexts board = game.Board();
        Assert.Equal((ServiceTexts.English[ServiceTexts.StatusRefusedKey], true), (board.Status, board.StatusFails));
        Assert.Equal([OnlineUploadState.Waiting], board.UploadKinds);
        // A refusal does not drop the run: it stays in the outbox.
        Assert.Single(game.Services.Online.Uploader!.Outbox.Waiting());
    }
}
