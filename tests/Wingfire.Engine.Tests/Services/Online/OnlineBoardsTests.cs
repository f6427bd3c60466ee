/*
 * Runs an OnlineAccount and its OnlineBoards against a StubServer on loopback, with a runtime and
 * a profile folder of their own for each test. Fetch starts a request and leaves State at Working;
 * the tests then step frames through Fixture.Until until State moves on, and only after that read
 * Rows, Uploads and the final State. The board's state depends on more than its own request: the
 * outbox files in the profile and the uploader's token state feed it too. Tests that need those
 * prepare them before they call Fetch.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Settings;
using Xunit;

namespace Wingfire.Engine.Tests.Services.Online;

/// <summary>The Online view's data: a level's board with the player's rows told apart, the uploads' states, and one state for a server that fails.</summary>
public class OnlineBoardsTests
{
    private const string Token = "39qd22vVQF8ibcPJvsvgm04Sy33_uWOK8Bj8IosASCc";
    /// <summary>
    /// The first row spells its player ANA while the fixture's name is Ana, and the first test
    /// still expects IsMine to be true for it and false for Bia.
    /// </summary>
    private const string Board = "{\"level\":2,\"runs\":[{\"rank\":1,\"runId\":7,\"player\":\"ANA\",\"ship\":\"Ross\",\"score\":1480,\"date\":\"d\",\"ending\":\"cleared\"},"
        + "{\"rank\":2,\"runId\":5,\"player\":\"Bia\",\"ship\":\"Sam\",\"score\":900,\"date\":\"d\",\"ending\":\"quit\"}]}";

    private sealed class Fixture : IDisposable
    {
        public readonly TempFolder Profile = new();
        public readonly Runtime Rt;
        public readonly OnlineAccount Account;
        public readonly OnlineBoards Boards;

        /// <summary>
        /// Starts signed in without a registration: the token is kept for this server and name, so
        /// both are set to the same values, and the account is built last because it takes its
        /// starting state from the settings. Account and Boards share the runtime's dispatcher,
        /// which is why stepping frames moves both along.
        /// </summary>
        public Fixture(string server, TimeSpan? timeout = null)
        {
            Rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, ProfileFolder = Profile.Path });
            OnlineSettings.SetEnabled(Rt.Settings, true);
            OnlineSettings.Set(Rt.Settings, OnlineSettings.ServerKey, server);
            OnlineSettings.Set(Rt.Settings, OnlineSettings.NameKey, "Ana");
            OnlineSettings.KeepToken(Rt.Settings, server, "Ana", Token);
            Account = new OnlineAccount(Rt.Settings, PlatformServices.For(Rt).Dispatcher, new LeaderboardServer(timeout ?? TimeSpan.FromSeconds(3)), Rt.Log);
            Boards = new OnlineBoards(Account, Rt.Settings, PlatformServices.For(Rt).Dispatcher);
        }

        /// <summary>
        /// Gives up silently after 1000 turns of 5 ms, at least five seconds, so the assertion
        /// after it is what reports a wait that ran out.
        /// </summary>
        public void Until(Func<bool> done)
        {
            for (int i = 0; i < 1000 && !done(); i++)
            {
                Rt.Step();
                Thread.Sleep(5);
            }
        }

        public void Dispose()
        {
            // The uploader goes first because it works on files in the profile folder, which is
            // removed last. It is null in tests that never call UseOutbox.
            Account.Uploader?.Dispose();
            Rt.Dispose();
            Profile.Dispose();
        }
    }

    [Fact]
    public void A_levels_board_comes_with_the_players_rows_marked_and_each_upload_in_its_state()
    {
        using var server = new StubServer();
        using var f = new Fixture(server.Address);
        // Nobody listens to the outbox here: the uploads are as a past run left them.
        var outbox = new Outbox(f.Profile.Path);
        // Three files for three states: c is only added and so waits, a is marked with run id 7,
        // and b is marked with id 0 and a refusal text.
        outbox.Add("Fase2-c.wfreplay", [1]);
        outbox.Add("Fase2-a.wfreplay", [1]);
        outbox.MarkSent(Path.Combine(outbox.Folder, "Fase2-a.wfreplay"), server.Address + "/", 7);
        outbox.Add("Fase2-b.wfreplay", [1]);
        outbox.MarkSent(Path.Combine(outbox.Folder, "Fase2-b.wfreplay"), server.Address + "/", 0, "the body is longer than 2097152 bytes");
        f.Account.UseOutbox(f.Profile.Path);
        // Stops the uploader before it can send c, which would change c's state and add a request
        // to the exact list checked at the end.
        f.Account.Uploader!.Dispose();

        // Answers by path, since one Fetch asks for the board and then for run 7. The accepted
        // status and its score are what turn a into Verified with 1480; b has no run id to ask
        // about.
        server.Route = path => path.StartsWith("/api/runs/7", StringComparison.Ordinal) ? (200, "{\"id\":7,\"status\":\"accepted\",\"score\":1480}") : (200, Board);
        f.Boards.Fetch(2);
        Assert.Equal(OnlineState.Working, f.Boards.State);
        f.Until(() => f.Boards.State != OnlineState.Working);

        Assert.Equal(OnlineState.SignedIn, f.Boards.State);
        Assert.Equal([7L, 5L], f.Boards.Rows.Select(r => r.RunId));
        Assert.Equal([true, false], f.Boards.Rows.Select(f.Boards.IsMine));
        Assert.Equal(
            [
                new OnlineUpload("Fase2-c.wfreplay", OnlineUploadState.Waiting, 0, ""),
                new OnlineUpload("Fase2-b.wfreplay", OnlineUploadState.Rejected, 0, "the body is longer than 2097152 bytes"),
                new OnlineUpload("Fase2-a.wfreplay", OnlineUploadState.Verified, 1480, ""),
            ],
            f.Boards.Uploads);
        Assert.Equal(["/api/boards/2?limit=20", "/api/runs/7"], server.Requests.Select(r => r.Path));
    }

    [Theory]
    [InlineData(0, "", OnlineState.Unreachable)]
    [InlineData(200, "<html>captive portal</html>", OnlineState.Garbage)]
    [InlineData(503, "", OnlineState.Unreachable)]
    [InlineData(429, "{\"error\":\"too many requests: try again later\"}", OnlineState.Busy)]
    public void A_server_that_fails_is_one_state_and_no_rows(int status, string body, OnlineState state)
    {
        // Status 0 is this test's own mark for no server at all: the address then points to a port
        // nobody listens on, and the stub gets no request.
        using var server = new StubServer { Status = status == 0 ? 200 : status, Body = body };
        string address = status == 0 ? $"http://127.0.0.1:{StubServer.FreePort()}" : server.Address;
        using var f = new Fixture(address);
        f.Boards.Fetch(1);
        f.Until(() => f.Boards.State != OnlineState.Working);
        Assert.Equal(state, f.Boards.State);
        Assert.Empty(f.Boards.Rows);
    }

    [Fact]
    public void A_slow_server_leaves_the_frames_running_and_ends_as_unreachable()
    {
        using var server = new StubServer { Body = Board, Wait = TimeSpan.FromSeconds(30) };
        using var f = new Fixture(server.Address, TimeSpan.FromMilliseconds(400));
        f.Boards.Fetch(1);
        int frame = f.Rt.Clock.FrameCount;
        // Steps without the sleep in Until, to stay inside the 400 ms timeout, as State must still
        // read Working afterwards.
        for (int i = 0; i < 10; i++) f.Rt.Step();
        Assert.Equal(frame + 10, f.Rt.Clock.FrameCount);
        Assert.Equal(OnlineState.Working, f.Boards.State);
        f.Until(() => f.Boards.State != OnlineState.Working);
        Assert.Equal(OnlineState.Unreachable, f.Boards.State);
    }

    [Fact]
    public void A_token_the_server_refused_for_an_upload_is_the_boards_line()
    {
        using var server = new StubServer { Status = 401, Body = "{\"error\":\"the token is not a player's\"}" };
        using var f = new Fixture(server.Address);
        f.Account.UseOutbox(f.Profile.Path);
        f.Account.RunSaved("Fase1-a.wfreplay", [1, 2]);
        f.Until(() => f.Account.Uploader!.State == UploadState.TokenRefused);
        // Switched only after the upload was refused, so the board itself is answered well and its
        // two rows arrive; Refused can then come only from the uploader's token.
        server.Status = 200;
        server.Body = Board;
        f.Boards.Fetch(1);
        f.Until(() => f.Boards.State != OnlineState.Working);
        Assert.Equal(OnlineState.Refused, f.Boards.State);
        Assert.Equal(2, f.Boards.Rows.Count);
    }

    [Fact]
    public void An_answer_to_an_earlier_level_is_dropped_and_online_off_asks_nothing()
    {
        using var server = new StubServer { Body = Board, Wait = TimeSpan.FromMilliseconds(200) };
        using var f = new Fixture(server.Address);
        f.Boards.Fetch(1);
        OnlineSettings.SetEnabled(f.Rt.Settings, false);
        f.Boards.Fetch(3);
        Assert.Equal(OnlineState.Off, f.Boards.State);
        // Longer than the stub's 200 ms wait, so the answer for level 1 has had time to come; the
        // frames after it give the dispatcher its chance to deliver it over level 3.
        Thread.Sleep(600);
        for (int i = 0; i < 5; i++) f.Rt.Step();
        Assert.Equal((OnlineState.Off, 3), (f.Boards.State, f.Boards.Level));
        Assert.Empty(f.Boards.Rows);
    }
}
