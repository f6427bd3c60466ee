/*
 * Drives the online leaderboard against a local StubServer and checks the texts prepared for
 * drawing, without opening a window. Each test sets the stub's answer, builds a Fixture pointed at
 * it, opens the Online view and steps the runtime until the request is settled. Drawn then turns
 * the board's state into the lines that are compared. The Fixture owns the profile folder, the
 * runtime and the services, and is disposed before the stub.
 */
using System;
using System.Text.Json;
using System.Threading;
using Wingfire.Content.Localization;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Services.Online;
using Xunit;

namespace Wingfire.Desktop.Tests.Online;

/// <summary>
/// The leaderboard screen's Online view as the window draws it, against a stand-in server: a level's
/// board with the player's rows marked and the uploads' states, and for a server that is down, slow,
/// answers garbage, is busy or refuses the token one line in red while the game plays on.
/// </summary>
public sealed class OnlineBoardScreenTests
{
    private const string Token = "39qd22vVQF8ibcPJvsvgm04Sy33_uWOK8Bj8IosASCc";

    /// <summary>
    /// Builds a board in the server's JSON. Ranks start at 1, so a mineAt of 0 leaves the player
    /// without a row. Scores fall by 100 a rank: rank 14 has 10000 - 1400 = 8600.
    /// </summary>
    private static string Board(int rows, int mineAt)
    {
        var runs = new System.Collections.Generic.List<string>();
        for (int i = 1; i <= rows; i++)
        {
            // Lower case on purpose of the check: the settings hold "Ana", so a row is the
            // player's whatever the case of its letters.
            string player = i == mineAt ? "ana" : "Pilot" + i;
            runs.Add($"{{\"rank\":{i},\"runId\":{100 + i},\"player\":\"{player}\",\"ship\":\"Ross\",\"score\":{10000 - i * 100},\"date\":\"2027-01-03T09:00:01Z\",\"ending\":\"cleared\"}}");
        }
        return "{\"level\":1,\"runs\":[" + string.Join(",", runs) + "]}";
    }

    private sealed class Fixture : IDisposable
    {
        public readonly string Profile = System.IO.Directory.CreateTempSubdirectory("wingfire-board-").FullName;
        public readonly Runtime Rt;
        public readonly PlatformServices Services;
        public readonly ServiceTexts Texts = new();

        /// <summary>
        /// The settings are written before the services are made, so these start with the server,
        /// name and token in place.
        /// </summary>
        public Fixture(string server, string idioma = "English", TimeSpan? timeout = null)
        {
            Rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, ProfileFolder = Profile });
            LanguageResources.Install(Rt);
            Rt.Settings.SetString("Idioma", idioma);
            OnlineSettings.SetEnabled(Rt.Settings, true);
            OnlineSettings.Set(Rt.Settings, OnlineSettings.ServerKey, server);
            OnlineSettings.Set(Rt.Settings, OnlineSettings.NameKey, "Ana");
            OnlineSettings.KeepToken(Rt.Settings, server, "Ana", Token);
            Services = PlatformServices.For(Rt);
            // Takes the place of the account the services came with, so that the test decides how
            // long a request may last.
            Services.Online = new OnlineAccount(Rt.Settings, Services.Dispatcher, new LeaderboardServer(timeout ?? TimeSpan.FromSeconds(3)), Rt.Log);
        }

        public OnlineBoards Boards => Services.OnlineBoards;

        /// <summary>Opens the leaderboard on its Online view, as a click on its tab does, and waits for the answer.</summary>
        public void ShowOnline()
        {
            Services.GameServices.ShowLeaderboardUI("wingfire-high-scores");
            Services.LeaderboardScreen.ShowOnline();
            Until(() => Boards.State != OnlineState.Working);
        }

        /// <summary>
        /// Steps the runtime while real time passes for the request. The 1000 rounds of 5 ms last
        /// at least 5 s, longer than the default timeout of 3 s. It gives up without failing, so
        /// the caller's asserts must catch a state never reached.
        /// </summary>
        public void Until(Func<bool> done)
        {
            for (int i = 0; i < 1000 && !done(); i++)
            {
                Rt.Step();
                Thread.Sleep(5);
            }
        }

        /// <summary>The lines the window draws for the Online view now.</summary>
        public ServiceTexts Drawn()
        {
            // Refills the one Texts object and returns it, so a result kept from an earlier call
            // changes with the next.
            Texts.Follow(Rt);
            Texts.Online(Boards, Services.LeaderboardScreen.OnlineLevel);
            return Texts;
        }

        public void Dispose()
        {
            // The uploader goes first, while the runtime still exists, and the folder last, once
            // both have let go of it.
            Services.Online.Uploader?.Dispose();
            Rt.Dispose();
            System.IO.Directory.Delete(Profile, true);
        }
    }

    /// <summary>
    /// The case, the key of the expected line, and whether it is drawn as a failure. An unreachable
    /// server and a 5xx share one line, as do text that is not JSON and JSON of the wrong shape.
    /// </summary>
    public static TheoryData<string, string, bool> ServerCases() => new()
    {
        { "down", ServiceTexts.StatusUnreachableKey, true },
        { "5xx", ServiceTexts.StatusUnreachableKey, true },
        { "garbage", ServiceTexts.StatusGarbageKey, true },
        { "a board of the wrong shape", ServiceTexts.StatusGarbageKey, true },
        { "busy", ServiceTexts.StatusBusyKey, true },
        { "fine", ServiceTexts.StatusFineKey, false },
    };

    [Theory]
    [MemberData(nameof(ServerCases))]
    public void Each_answer_of_the_server_is_one_line_on_the_screen_in_the_chosen_language(string server, string key, bool red)
    {
        using var stub = new StubServer();
        (stub.Status, stub.Body) = server switch
        {
            "5xx" => (502, "<html>bad gateway</html>"),
            "garbage" => (200, "<html>captive portal</html>"),
            "a board of the wrong shape" => (200, "{\"runs\":[{\"rank\":\"first\"}]}"),
            "busy" => (429, "{\"error\":\"too many requests: try again later\"}"),
            _ => (200, Board(2, 1)),
        };
        // For "down" the stub is left aside and the address is a free port where nothing listens,
        // so the connection itself fails.
        string address = server == "down" ? $"http://127.0.0.1:{StubServer.FreePort()}" : stub.Address;
        // A new Fixture for each language gives each its own profile and its own request to the
        // server.
        foreach (string idioma in LanguageResources.Languages)
        {
            using var f = new Fixture(address, idioma);
            f.ShowOnline();
            ServiceTexts drawn = f.Drawn();
            Assert.Equal(Words(f.Rt, idioma, key), drawn.Status);
            Assert.Equal(red, drawn.StatusFails);
            Assert.Equal(server == "fine" ? 2 : 0, drawn.OnlineRows);
            Assert.True(f.Services.LeaderboardScreen.IsOpen);
        }
    }

    [Fact]
    public void A_slow_server_says_so_while_the_game_plays_on_and_then_is_the_down_line()
    {
        using var stub = new StubServer { Body = Board(2, 1), Wait = TimeSpan.FromSeconds(30) };
        using var f = new Fixture(stub.Address, timeout: TimeSpan.FromMilliseconds(500));
        // Opened by hand, because the Fixture's ShowOnline would wait for the answer and miss the
        // working state.
        f.Services.GameServices.ShowLeaderboardUI("wingfire-high-scores");
        f.Services.LeaderboardScreen.ShowOnline();
        int frame = f.Rt.Clock.FrameCount;
        // No sleeping between these steps, so they should be over well within the 500 ms timeout,
        // with the request still open.
        for (int i = 0; i < 20; i++) f.Rt.Step();
        Assert.Equal(frame + 20, f.Rt.Clock.FrameCount);
        Assert.Equal((ServiceTexts.English[ServiceTexts.StatusWorkingKey], false), (f.Drawn().Status, f.Drawn().StatusFails));

        // The stub would answer only after 30 s, so it is the client's timeout that ends the wait.
        f.Until(() => f.Boards.State != OnlineState.Working);
        Assert.Equal((ServiceTexts.English[ServiceTexts.StatusUnreachableKey], true), (f.Drawn().Status, f.Drawn().StatusFails));
    }

    [Fact]
    public void A_token_the_server_refused_is_the_line_and_the_run_waits_in_the_uploads()
    {
        using var stub = new StubServer { Status = 401, Body = "{\"error\":\"the token is not a player's\"}" };
        using var f = new Fixture(stub.Address);
        f.Services.Online.UseOutbox(f.Profile);
        f.Services.Online.RunSaved("Fase1-20270103T085347.123Z.wfreplay", [1, 2]);
        // The upload must meet the 401 before the stub changes its answer, or there would be no
        // refusal to show.
        f.Until(() => f.Services.Online.Uploader!.State == UploadState.TokenRefused);
        // From here the board itself loads, which shows that the refused token keeps its line even
        // above three good rows.
        stub.Status = 200;
        stub.Body = Board(3, 0);
        f.ShowOnline();

        ServiceTexts drawn = f.Drawn();
        Assert.Equal((ServiceTexts.English[ServiceTexts.StatusRefusedKey], true), (drawn.Status, drawn.StatusFails));
        Assert.Equal(3, drawn.OnlineRows);
        Assert.Equal(1, drawn.UploadCount);
        Assert.Equal(OnlineUploadState.Waiting, drawn.UploadKinds[0]);
        Assert.Equal(ServiceTexts.English[ServiceTexts.WaitingKey], drawn.UploadStates[0]);
        // Stops before the day's last digit, so a time zone that moves the run to the day before
        // does not matter.
        Assert.StartsWith("Fase1 2027-01-0", drawn.UploadNames[0]);
    }

    [Fact]
    public void The_board_marks_the_players_rows_and_brings_their_best_up_when_it_is_below_the_rows_shown()
    {
        using var stub = new StubServer { Body = Board(20, 14) };
        using var f = new Fixture(stub.Address);
        f.ShowOnline();
        ServiceTexts drawn = f.Drawn();
        Assert.Equal(ServiceScreenLayout.OnlineBoardRows, drawn.OnlineRows);
        // Six rows fit. The player's best is at rank 14, so it takes the last place and rank 6
        // gives way.
        Assert.Equal(["1", "2", "3", "4", "5", "14"], drawn.OnlineRanks);
        Assert.Equal([false, false, false, false, false, true], drawn.OnlineMine);
        Assert.Equal("ana", drawn.OnlinePlayers[5]);
        Assert.Equal("8,600", drawn.OnlineScores[5]);

        stub.Body = Board(20, 2);
        f.Services.LeaderboardScreen.ChangeLevel(1);
        // Relies on ChangeLevel having set the state to Working already; otherwise the wait would
        // end at once on the old board. The stub gives the same body for any level.
        f.Until(() => f.Boards.State != OnlineState.Working);
        drawn = f.Drawn();
        // Rank 2 is among the first six, so nothing is moved.
        Assert.Equal(["1", "2", "3", "4", "5", "6"], drawn.OnlineRanks);
        Assert.Equal([false, true, false, false, false, false], drawn.OnlineMine);
    }

    [Fact]
    public void The_uploads_show_waiting_verified_with_the_score_and_rejected_with_the_servers_reason()
    {
        using var stub = new StubServer();
        // Answers by path: one verdict for each run id, and the board for anything else.
        stub.Route = path => path switch
        {
            "/api/runs/7" => (200, "{\"id\":7,\"status\":\"accepted\",\"score\":1480}"),
            "/api/runs/8" => (200, "{\"id\":8,\"status\":\"rejected\",\"reason\":\"desync at frame 412: score is 1100\\u0007; the recording has 1200\"}"),
            "/api/runs/9" => (200, "{\"id\":9,\"status\":\"pending\"}"),
            _ => (200, Board(1, 1)),
        };
        using var f = new Fixture(stub.Address);
        var outbox = new Outbox(f.Profile);
        foreach ((string file, long id) in new[] { ("Fase1-a.wfreplay", 7L), ("Fase1-b.wfreplay", 8L), ("Fase1-c.wfreplay", 9L) })
        {
            outbox.Add(file, [1]);
            // Marks the file as sent under an id, which ties it to one of the routes above: a to
            // 7, b to 8, c to 9.
            outbox.MarkSent(System.IO.Path.Combine(outbox.Folder, file), stub.Address + "/", id);
        }
        f.Services.Online.UseOutbox(f.Profile);
        f.ShowOnline();
        ServiceTexts drawn = f.Drawn();
        // The list runs opposite to the order of adding: c, b, a.
        Assert.Equal([OnlineUploadState.Waiting, OnlineUploadState.Rejected, OnlineUploadState.Verified], drawn.UploadKinds);
        Assert.Equal(["Fase1-c", "Fase1-b", "Fase1-a"], drawn.UploadNames);
        // A waiting run has no detail, the control character in the server's reason is drawn as a
        // space, and 1480 gets its thousands separator.
        Assert.Equal(["", "desync at frame 412: score is 1100 ; the recording has 1200", "1,480"], drawn.UploadDetails);
        Assert.Equal(ServiceTexts.English[ServiceTexts.RejectedKey], drawn.UploadStates[1]);
    }

    /// <summary>
    /// Reads the expected words straight from the language's resource, so the screen is not checked
    /// against itself; a key missing there falls back to English.
    /// </summary>
    private static string Words(Runtime rt, string idioma, string key)
    {
        string? json = TextResources.For(rt).Load(idioma);
        using JsonDocument doc = JsonDocument.Parse(json!);
        return doc.RootElement.TryGetProperty(key, out JsonElement e) ? e.GetString()! : ServiceTexts.English[key];
    }
}
