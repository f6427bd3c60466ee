/*
 * Drives OnlineAccount.SignIn against a StubServer and checks the resulting state, the callback,
 * the requests made and the token left in the settings. SignIn returns at once; while a request is
 * out the state is Working, and the answer is taken in as frames are stepped, which
 * Fixture.UntilAnswered does. With no token kept for the current server and name it registers with
 * a POST, and with one it only asks for a board to see that the server is there. Server, name and
 * the on switch are read from the runtime's settings, so a test changes those to change what the
 * next SignIn does.
 */
using System;
using System.Linq;
using System.Threading;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Settings;
using Xunit;

namespace Wingfire.Engine.Tests.Services.Online;

/// <summary>
/// The sign-in to the leaderboard server: registration on first use, the token kept in the profile
/// and nowhere else, and every way a server can fail answered with a state the game shows.
/// </summary>
public class OnlineSignInTests
{
    private const string Token = "39qd22vVQF8ibcPJvsvgm04Sy33_uWOK8Bj8IosASCc";
    /// <summary>
    /// The braces are doubled because the string is interpolated. The name in it stays Ana even
    /// where a test registers Bia with it; only the token is taken from the answer there.
    /// </summary>
    private static readonly string s_created = $"{{\"id\":1,\"name\":\"Ana\",\"token\":\"{Token}\"}}";

    private sealed class Fixture : IDisposable
    {
        public readonly TempFolder Profile = new();
        public readonly Runtime Rt;
        public readonly OnlineAccount Account;

        /// <summary>
        /// Keeps no token, so the first SignIn of a test has to register. The settings are written
        /// before the account is built because its starting state comes from them.
        /// </summary>
        public Fixture(string server, string name = "Ana", bool enabled = true, TimeSpan? timeout = null)
        {
            Rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, ProfileFolder = Profile.Path });
            OnlineSettings.SetEnabled(Rt.Settings, enabled);
            OnlineSettings.Set(Rt.Settings, OnlineSettings.ServerKey, server);
            OnlineSettings.Set(Rt.Settings, OnlineSettings.NameKey, name);
            Account = new OnlineAccount(Rt.Settings, PlatformServices.For(Rt).Dispatcher, new LeaderboardServer(timeout ?? TimeSpan.FromSeconds(5)), Rt.Log);
            // Makes this the account behind the runtime's game services, so that Authenticate on
            // the client can be followed through Account.State.
            PlatformServices.For(Rt).Online = Account;
        }

        /// <summary>Steps frames until the answer is in (a frame never waits for it).</summary>
        public void UntilAnswered()
        {
            // Ends at once when the state is not Working, and after 2000 turns of 5 ms, at least
            // ten seconds, in any case.
            for (int i = 0; i < 2000 && Account.State == OnlineState.Working; i++)
            {
                Rt.Step();
                Thread.Sleep(5);
            }
            // One more frame lets a callback that is still queued when the state changes run
            // before the test looks at what it heard.
            Rt.Step();
        }

        public void Dispose()
        {
            Rt.Dispose();
            Profile.Dispose();
        }
    }

    /// <summary>
    /// The bodies "created" and "huge" are keys that the switch below replaces; the others are sent
    /// as written. A 201 alone is not enough: a token with spaces and quotes, a number as token, or
    /// an array in place of an object all end as Garbage and keep nothing.
    /// </summary>
    [Theory]
    [InlineData(201, "created", OnlineState.SignedIn, true)]
    [InlineData(409, "{\"error\":\"the name is taken\"}", OnlineState.NameTaken, false)]
    [InlineData(400, "{\"error\":\"a name holds only letters\"}", OnlineState.Refused, false)]
    [InlineData(429, "{\"error\":\"too many requests: try again later\"}", OnlineState.Busy, false)]
    [InlineData(500, "", OnlineState.Unreachable, false)]
    [InlineData(200, "<html><body>Welcome to the router</body></html>", OnlineState.Garbage, false)]
    [InlineData(201, "{\"id\":1,\"token\":\"has spaces, and \\\"quotes\\\"\"}", OnlineState.Garbage, false)]
    [InlineData(201, "{\"id\":1,\"token\":12345678901234567890}", OnlineState.Garbage, false)]
    [InlineData(201, "[\"token\"]", OnlineState.Garbage, false)]
    [InlineData(404, "Not Found", OnlineState.Garbage, false)]
    [InlineData(201, "huge", OnlineState.Garbage, false)]
    public void A_first_sign_in_registers_the_name_and_each_answer_is_told(int status, string body, OnlineState expected, bool keepsToken)
    {
        // The huge body holds a well-formed token, but its padding alone is MaxAnswerBytes long,
        // so the size is the only reason to turn it down.
        using var server = new StubServer
        {
            Status = status,
            Body = body switch
            {
                "created" => s_created,
                // A token past the size any answer of the server has.
                "huge" => "{\"token\":\"" + Token + "\",\"pad\":\"" + new string('x', LeaderboardServer.MaxAnswerBytes) + "\"}",
                _ => body,
            },
        };
        using var f = new Fixture(server.Address);
        var heard = new System.Collections.Generic.List<bool>();
        f.Account.SignIn(heard.Add);
        f.UntilAnswered();

        Assert.Equal(expected, f.Account.State);
        // Comparing with a list of one also proves that the callback ran exactly once, with true
        // for SignedIn only.
        Assert.Equal([expected == OnlineState.SignedIn], heard);
        StubServer.Request request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/api/players", "{\"name\":\"Ana\"}"), (request.Method, request.Path, request.Body));
        Assert.Equal(keepsToken ? Token : "", OnlineSettings.Token(f.Rt.Settings));
        Assert.DoesNotContain(f.Rt.Log.Entries, e => e.Message.Contains(Token, StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_is_down_or_too_slow_is_unreachable_and_the_frames_run_on_meanwhile()
    {
        // Disposed before the slow case starts, so the two runtimes do not overlap.
        using (var down = new Fixture($"http://127.0.0.1:{StubServer.FreePort()}"))
        {
            down.Account.SignIn();
            down.UntilAnswered();
            Assert.Equal(OnlineState.Unreachable, down.Account.State);
        }

        using var slow = new StubServer { Status = 201, Body = s_created, Wait = TimeSpan.FromSeconds(30) };
        // The 400 ms timeout against the stub's 30 seconds makes the client end the wait.
        using var f = new Fixture(slow.Address, timeout: TimeSpan.FromMilliseconds(400));
        f.Account.SignIn();
        int before = f.Rt.Clock.FrameCount;
        for (int i = 0; i < 5; i++) f.Rt.Step();
        // The frames ran while the server sat on the request.
        Assert.Equal(before + 5, f.Rt.Clock.FrameCount);
        Assert.Equal(OnlineState.Working, f.Account.State);
        f.UntilAnswered();
        Assert.Equal(OnlineState.Unreachable, f.Account.State);
        Assert.Equal("", OnlineSettings.Token(f.Rt.Settings));
    }

    [Fact]
    public void The_name_is_registered_once_a_kept_token_only_reaches_the_server_and_a_new_name_registers_again()
    {
        using var server = new StubServer { Status = 201, Body = s_created };
        using var f = new Fixture(server.Address);
        // Two sign-ins while the first is on its way are one registration.
        f.Account.SignIn();
        f.Account.SignIn();
        f.UntilAnswered();
        Assert.Equal(OnlineState.SignedIn, f.Account.State);
        Assert.Single(server.Requests);

        // From here the name has a token, so the next sign-in must be a GET for one board row and
        // not a second POST.
        server.Status = 200;
        server.Body = "{\"level\":1,\"scene\":\"Fase1\",\"ship\":\"\",\"runs\":[]}";
        f.Account.SignIn();
        f.UntilAnswered();
        Assert.Equal(OnlineState.SignedIn, f.Account.State);
        Assert.Equal(["POST /api/players", "GET /api/boards/1?limit=1"], server.Requests.Select(r => r.Method + " " + r.Path));

        // The kept token is the old name's: the new name has none until it registers.
        OnlineSettings.Set(f.Rt.Settings, OnlineSettings.NameKey, "Bia");
        Assert.Equal("", OnlineSettings.Token(f.Rt.Settings));
        server.Status = 201;
        // Only the first character differs, which is enough to tell Bia's token from Ana's in the
        // settings.
        server.Body = s_created.Replace(Token, "b" + Token[1..], StringComparison.Ordinal);
        f.Account.SignIn();
        f.UntilAnswered();
        Assert.Equal("POST /api/players {\"name\":\"Bia\"}", server.Requests.Select(r => r.Method + " " + r.Path + " " + r.Body).Last());
        Assert.Equal("b" + Token[1..], OnlineSettings.Token(f.Rt.Settings));
        // Going back to Ana finds no token: one is kept at a time, and Bia's registration replaced
        // hers.
        OnlineSettings.Set(f.Rt.Settings, OnlineSettings.NameKey, "Ana");
        Assert.Equal("", OnlineSettings.Token(f.Rt.Settings));
    }

    [Fact]
    public void The_token_is_kept_on_disk_at_once_and_a_new_run_starts_signed_in()
    {
        using var server = new StubServer { Status = 201, Body = s_created };
        using var f = new Fixture(server.Address);
        f.Account.SignIn();
        f.UntilAnswered();
        // Opened on the same folder while the first runtime is still alive, so the token must have
        // been written at sign-in and not at shutdown.
        using var next = new Runtime(new RuntimeOptions { ThrowExceptions = true, ProfileFolder = f.Profile.Path });
        Assert.Equal(Token, OnlineSettings.Token(next.Settings));
        // Nobody calls SignIn on this account; the kept token alone makes it SignedIn.
        Assert.Equal(OnlineState.SignedIn, new OnlineAccount(next.Settings, new ServiceDispatcher(), new LeaderboardServer()).State);
    }

    /// <summary>
    /// Each row spoils one setting: the switch, then the address by scheme, query or emptiness,
    /// then the name. Ana with three letters passes elsewhere, while Al with two and
    /// Seventeen_letters with 17 characters do not.
    /// </summary>
    [Theory]
    [InlineData(false, "http://127.0.0.1:1", "Ana", OnlineState.Off)]
    [InlineData(true, "ftp://example.invalid", "Ana", OnlineState.BadAddress)]
    [InlineData(true, "http://127.0.0.1:1/?x=1", "Ana", OnlineState.BadAddress)]
    [InlineData(true, "", "Ana", OnlineState.BadAddress)]
    [InlineData(true, "http://127.0.0.1:1", "Al", OnlineState.BadName)]
    [InlineData(true, "http://127.0.0.1:1", " Ana", OnlineState.BadName)]
    [InlineData(true, "http://127.0.0.1:1", "Ana!", OnlineState.BadName)]
    [InlineData(true, "http://127.0.0.1:1", "Seventeen_letters", OnlineState.BadName)]
    public void Online_off_or_a_name_or_address_that_cannot_be_used_asks_nothing_and_says_why(bool enabled, string address, string name, OnlineState expected)
    {
        using var f = new Fixture(address, name, enabled);
        var heard = new System.Collections.Generic.List<bool>();
        f.Account.SignIn(heard.Add);
        // The reason stands in State as soon as SignIn returns; the callback is looked at after a
        // frame.
        Assert.Equal(expected, f.Account.State);
        f.Rt.Step();
        Assert.Equal([false], heard);
    }

    [Fact]
    public void Turned_off_while_asking_the_late_answer_keeps_its_token_but_changes_nothing_shown()
    {
        // The wait keeps the request open long enough for online to be turned off while it is out.
        using var server = new StubServer { Status = 201, Body = s_created, Wait = TimeSpan.FromMilliseconds(300) };
        using var f = new Fixture(server.Address);
        var heard = new System.Collections.Generic.List<bool>();
        f.Account.SignIn(heard.Add);
        OnlineSettings.SetEnabled(f.Rt.Settings, false);
        f.Account.TurnedOff();
        // UntilAnswered would stop at once here, since the state is Off and not Working, so the
        // loop watches for the callback, for at least two seconds.
        for (int i = 0; i < 400 && heard.Count == 0; i++)
        {
            f.Rt.Step();
            Thread.Sleep(5);
        }
        Assert.Equal([false], heard);
        Assert.Equal(OnlineState.Off, f.Account.State);
        // The server has registered the name by now, so its token is stored although the state
        // stays Off and the callback says false.
        Assert.Equal(Token, OnlineSettings.Token(f.Rt.Settings));
    }

    [Fact]
    public void The_games_sign_in_reaches_the_server_while_online_is_on_and_the_local_board_keeps_scores_whatever_it_answers()
    {
        using var f = new Fixture($"http://127.0.0.1:{StubServer.FreePort()}");
        PlatformServices services = PlatformServices.For(f.Rt);
        IGameServicesClient client = services.GameServices;
        client.Activate();
        var heard = new System.Collections.Generic.List<bool>();
        client.Authenticate(heard.Add);
        f.UntilAnswered();
        Assert.Equal([false], heard);
        Assert.Equal(OnlineState.Unreachable, f.Account.State);

        var posted = new System.Collections.Generic.List<bool>();
        client.ReportScore(1200, "board", posted.Add);
        f.Rt.Step();
        // The score is accepted although the sign-in just failed and nothing listens at the
        // server's address.
        Assert.Equal([true], posted);
    }
}
