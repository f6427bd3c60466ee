/*
 * Saves runs through OnlineAccount.RunSaved and follows each one from the outbox folder to a
 * StubServer and into the list of sent runs. UseOutbox comes first, because it gives the account
 * its folder and its Uploader. The uploader works in the background while the tests step frames
 * with Fixture.Until, and its State tells whether it is idle, waiting to try again or stopped by a
 * refused token. The folder in the profile is the shared state: the tests read it through Outbox
 * objects of their own and compare it with the requests the stub wrote down.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Settings;
using Xunit;

namespace Wingfire.Engine.Tests.Services.Online;

/// <summary>
/// The outbox and its uploader: a saved run is on disk in the outbox at once, goes to the server in
/// the background under the player's token, and leaves the outbox only when the server has answered
/// for it; a server that is down, busy or answers garbage keeps it there and is tried again.
/// </summary>
public class UploaderTests
{
    private const string Token = "39qd22vVQF8ibcPJvsvgm04Sy33_uWOK8Bj8IosASCc";
    /// <summary>
    /// Every byte is below 128, so the body survives the stub's reading it as UTF-8 text and can be
    /// compared as a string.
    /// </summary>
    private static readonly byte[] s_replay = [.. "WFREPLAY"u8, 1, 2, 3, 4, 5];

    private sealed class Fixture : IDisposable
    {
        public readonly TempFolder Profile = new();
        public readonly Runtime Rt;
        public readonly OnlineAccount Account;

        /// <summary>
        /// With registered left true the player has a token from the start, so runs can be sent
        /// without a SignIn. The token is kept for this server and name and must match the settings
        /// above it.
        /// </summary>
        public Fixture(string server, bool enabled = true, bool registered = true)
        {
            Rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, ProfileFolder = Profile.Path });
            OnlineSettings.SetEnabled(Rt.Settings, enabled);
            OnlineSettings.Set(Rt.Settings, OnlineSettings.ServerKey, server);
            OnlineSettings.Set(Rt.Settings, OnlineSettings.NameKey, "Ana");
            if (registered) OnlineSettings.KeepToken(Rt.Settings, server, "Ana", Token);
            Account = new OnlineAccount(Rt.Settings, PlatformServices.For(Rt).Dispatcher, new LeaderboardServer(TimeSpan.FromSeconds(3)), Rt.Log);
            PlatformServices.For(Rt).Online = Account;
        }

        /// <summary>
        /// A new object on each read, apart from the one the uploader uses, so the tests look at
        /// the folder from outside.
        /// </summary>
        public Outbox Outbox => new(Profile.Path);

        public string[] Waiting => [.. Outbox.Waiting().Select(Path.GetFileName)!];

        /// <summary>Steps frames (a frame never waits on the upload) until <paramref name="done"/> holds or about ten seconds pass.</summary>
        public void Until(Func<bool> done)
        {
            for (int i = 0; i < 1000 && !done(); i++)
            {
                Rt.Step();
                Thread.Sleep(10);
            }
            Rt.Step();
        }

        public void Dispose()
        {
            // The uploader stops before the runtime and the folder it works with go away.
            Account.Uploader?.Dispose();
            Rt.Dispose();
            Profile.Dispose();
        }
    }

    [Fact]
    public void A_saved_run_is_in_the_outbox_at_once_and_leaves_it_only_when_the_server_has_taken_it()
    {
        // The 300 ms wait holds the answer back, so the test can see the file in the outbox before
        // it is taken out.
        using var server = new StubServer { Status = 202, Body = "{\"id\":7,\"status\":\"pending\"}", Wait = TimeSpan.FromMilliseconds(300) };
        using var f = new Fixture(server.Address);
        f.Account.UseOutbox(f.Profile.Path);
        // The outbox keeps the file under its bare name, without the replays folder. No file was
        // written at this path, so the stored bytes come from the second argument.
        f.Account.RunSaved(Path.Combine(f.Profile.Path, "replays", "Fase1-20270103T100000.000Z.wfreplay"), s_replay);
        // On disk before the call returned, whatever the server does next.
        Assert.Equal(["Fase1-20270103T100000.000Z.wfreplay"], f.Waiting);
        Assert.Equal(s_replay, File.ReadAllBytes(Path.Combine(f.Outbox.Folder, "Fase1-20270103T100000.000Z.wfreplay")));

        f.Until(() => f.Waiting.Length == 0);
        Assert.Empty(f.Waiting);
        StubServer.Request sent = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/api/runs", "Bearer " + Token), (sent.Method, sent.Path, sent.Authorization));
        Assert.Equal(System.Text.Encoding.UTF8.GetString(s_replay), sent.Body);
        // The run id 7 comes from the server's answer, and the address is noted with a closing
        // slash.
        Assert.Equal([new Outbox.Sent("Fase1-20270103T100000.000Z.wfreplay", server.Address + "/", 7)], f.Outbox.ReadSent());
        Assert.DoesNotContain(f.Rt.Log.Entries, e => e.Message.Contains(Token, StringComparison.Ordinal));
    }

    [Fact]
    public void With_online_off_a_saved_run_stays_out_of_the_outbox_and_nothing_is_sent()
    {
        using var server = new StubServer { Status = 202, Body = "{\"id\":7}" };
        using var f = new Fixture(server.Address, enabled: false);
        f.Account.UseOutbox(f.Profile.Path);
        f.Account.RunSaved("Fase1-a.wfreplay", s_replay);
        Assert.Empty(f.Waiting);
        // Even the outbox folder is not created while online is off.
        Assert.False(Directory.Exists(f.Outbox.Folder));
    }

    [Fact]
    public void A_server_that_is_down_keeps_the_run_waiting_and_gets_it_when_it_comes_back()
    {
        // The port is picked before any server exists, so that the stub started later can come up
        // at the address the account already has.
        int port = StubServer.FreePort();
        using var f = new Fixture($"http://127.0.0.1:{port}");
        f.Account.UseOutbox(f.Profile.Path);
        f.Account.RunSaved("Fase2-a.wfreplay", s_replay);
        f.Until(() => f.Account.Uploader!.State == UploadState.Waiting);
        Assert.Equal(UploadState.Waiting, f.Account.Uploader!.State);
        Assert.Equal(["Fase2-a.wfreplay"], f.Waiting);

        // Back up: the next try after the back-off's wait takes it, without a wake.
        using var server = new StubServer(port) { Status = 202, Body = "{\"id\":3,\"status\":\"pending\"}" };
        // Until's ten seconds or more have to outlast the wait the uploader chose after its failed
        // try.
        f.Until(() => f.Waiting.Length == 0);
        Assert.Empty(f.Waiting);
        Assert.Single(server.Requests);
        Assert.Equal(UploadState.Idle, f.Account.Uploader.State);
    }

    /// <summary>
    /// A 202 counts only with a readable body, so the portal's page leaves the run waiting. The 413
    /// is a verdict on the run itself: it leaves the outbox with its refusal noted and the uploader
    /// goes idle.
    /// </summary>
    [Theory]
    [InlineData(500, "", UploadState.Waiting, true)]
    [InlineData(202, "<html>a portal</html>", UploadState.Waiting, true)]
    [InlineData(429, "{\"error\":\"too many requests: try again later\"}", UploadState.Waiting, true)]
    [InlineData(401, "{\"error\":\"the token is not a player's\"}", UploadState.TokenRefused, true)]
    [InlineData(413, "{\"error\":\"the body is longer than 2097152 bytes\"}", UploadState.Idle, false)]
    public void Each_answer_keeps_or_takes_out_the_run_as_the_server_meant(int status, string body, UploadState state, bool stays)
    {
        using var server = new StubServer { Status = status, Body = body };
        using var f = new Fixture(server.Address);
        f.Account.UseOutbox(f.Profile.Path);
        f.Account.RunSaved("Fase1-a.wfreplay", s_replay);
        // Waits for the request as well as for the state and the folder, so a state that matches
        // before the server was asked cannot end the wait.
        f.Until(() => !server.Requests.IsEmpty && f.Account.Uploader!.State == state && f.Waiting.Length == (stays ? 1 : 0));
        Assert.Equal(state, f.Account.Uploader!.State);
        Assert.Equal(stays ? ["Fase1-a.wfreplay"] : [], f.Waiting);
        if (!stays) Assert.Equal("the body is longer than 2097152 bytes", Assert.Single(f.Outbox.ReadSent()).Refusal);
        else Assert.Empty(f.Outbox.ReadSent());
    }

    [Fact]
    public void A_refused_token_stops_the_sending_until_a_new_sign_in_gives_one()
    {
        using var server = new StubServer { Status = 401, Body = "{\"error\":\"the token is not a player's\"}" };
        using var f = new Fixture(server.Address);
        f.Account.UseOutbox(f.Profile.Path);
        f.Account.RunSaved("Fase1-a.wfreplay", s_replay);
        f.Until(() => f.Account.Uploader!.State == UploadState.TokenRefused);
        // A wake while the token stands refused (another run saved, say) sends nothing with it.
        f.Account.Uploader!.Wake();
        // Half a second longer than the first back-off, so a retry on a timer would show up as a
        // second request too.
        Thread.Sleep(Uploader.FirstWait + TimeSpan.FromMilliseconds(500));
        f.Rt.Step();
        Assert.Single(server.Requests);

        server.Status = 201;
        server.Body = "{\"token\":\"" + "n" + Token[1..] + "\"}";
        // The new name has no token, so SignIn registers it instead of trying the refused one. The
        // token in the answer starts with n to tell it from the old one in the Authorization
        // header.
        OnlineSettings.Set(f.Rt.Settings, OnlineSettings.NameKey, "Bia");
        f.Account.SignIn();
        f.Until(() => f.Account.State != OnlineState.Working);
        Assert.Equal(OnlineState.SignedIn, f.Account.State);
        // The stub gives the same answer on every path, so it is switched from the token answer to
        // the run answer only after the sign-in is done.
        server.Status = 202;
        server.Body = "{\"id\":4}";
        f.Account.Uploader!.Wake();
        f.Until(() => f.Waiting.Length == 0);
        Assert.Equal("Bearer n" + Token[1..], server.Requests.Last().Authorization);
    }

    [Fact]
    public void A_run_noted_as_answered_before_a_kill_is_not_sent_again()
    {
        using var server = new StubServer { Status = 202, Body = "{\"id\":9}" };
        using var f = new Fixture(server.Address);
        Outbox outbox = f.Outbox;
        // Both files are put in place before UseOutbox, so no uploader runs while the interrupted
        // state is built.
        outbox.Add("Fase1-a.wfreplay", s_replay);
        outbox.Add("Fase1-b.wfreplay", s_replay);
        // The kill came after the note and before the file's removal.
        outbox.MarkSent(Path.Combine(outbox.Folder, "Fase1-a.wfreplay"), server.Address + "/", 8);
        // Puts the file back after the note, which gives the state a kill between the two steps
        // leaves behind.
        File.WriteAllBytes(Path.Combine(outbox.Folder, "Fase1-a.wfreplay"), s_replay);

        f.Account.UseOutbox(f.Profile.Path);
        f.Until(() => f.Waiting.Length == 0);
        Assert.Empty(f.Waiting);
        Assert.Single(server.Requests);
        // Id 8 is from the earlier note and 9 from the stub, so the one request was for b; sending
        // a again would have added a second.
        Assert.Equal([8L, 9L], f.Outbox.ReadSent().Select(s => s.RunId));
    }
}
