/*
 * Exercises the HTTP API from registration to leaderboard, including what it must refuse. A
 * typical test starts its own ServerHost, registers a player for a bearer token, uploads replay
 * bytes and polls until a background verifier has given a verdict, then checks that verdict and
 * the board. The replays come from Recordings, whose arrays are shared by the whole test process,
 * so forgeries are made on copies and never in place. Tests that take a backend name run on both
 * databases, while the others fix SQLite. The start check and the page renderer are also called
 * directly, with no server.
 */
using System;
using System.Net;
using System.Net.Http;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using System.Threading.Tasks;
using Wingfire.Engine;
using Wingfire.Server.Api;
using Wingfire.Server.Data;
using Wingfire.Server.Verification;
using Wingfire.Server.Web;
using Xunit;

namespace Wingfire.Server.Tests;

/// <summary>The API on each database: honest and forged uploads, the board, the page, the refusals.</summary>
public sealed class ServerApiTests
{
    /// <summary>
    /// The steps build on each other: the accepted run's id and score are what the forged upload,
    /// the board, the download and the duplicate are then compared with.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task An_honest_run_is_accepted_with_the_playbacks_score_and_a_claimed_score_counts_for_nothing(string backend)
    {
        await using var server = new ServerHost(backend);
        (_, string token) = await server.NewPlayerAsync("Ana");
        byte[] honest = Recordings.First;
        Replay recorded = Replay.Parse(honest);

        // A score in the request is no part of the API: the board's score is the playback's.
        long id = await server.UploadAsync(token, honest, "/api/runs?score=99999999");
        JsonElement run = await server.VerdictAsync(id);

        // Written as a true/false check so that a failure prints the whole run, with the reason
        // for the rejection, and not just the word "rejected".
        Assert.True(run.GetProperty("status").GetString() == "accepted", run.ToString());
        long score = run.GetProperty("score").GetInt64();
        // The first of the replay's final values is the score, so this ties the server's own
        // playback to what the game held when the recording ended.
        Assert.Equal(recorded.Final[0], score);
        Assert.True(score > 0, "the pilot scored");
        Assert.Equal("Fase1", run.GetProperty("level").GetString());
        Assert.Equal(recorded.Ship, run.GetProperty("ship").GetString());
        Assert.Equal(recorded.Frames, run.GetProperty("frames").GetInt32());

        // The same input with a higher score claimed at its end parts from its playback at the last frame.
        long[] claimed = [.. recorded.Final];
        // Only the final value changes. The input, seed and settings still play to the real score,
        // so nothing differs until the end values are compared.
        claimed[0] = 99_999_999;
        long forged = await server.UploadAsync(token, Recordings.Rebuilt(honest, final: claimed));
        JsonElement forgedRun = await server.VerdictAsync(forged);
        Assert.Equal("rejected", forgedRun.GetProperty("status").GetString());
        // The reason quotes the score the playback reached, not the claimed one. Matching only the
        // start leaves the wording after that number free.
        Assert.StartsWith($"desync at frame {recorded.Frames}: score is {score}", forgedRun.GetProperty("reason").GetString());

        JsonElement board = await server.BoardAsync("1");
        // Both uploads have their verdicts by now, so a single row shows that the rejected run was
        // left out and not merely still waiting.
        JsonElement only = Assert.Single(board.GetProperty("runs").EnumerateArray());
        Assert.Equal(score, only.GetProperty("score").GetInt64());
        Assert.Equal("Ana", only.GetProperty("player").GetString());
        Assert.Equal(id, only.GetProperty("runId").GetInt64());

        // The board's replay is the uploaded file, byte for byte; a rejected run has none to watch.
        Assert.Equal(honest, await server.Client.GetByteArrayAsync($"/api/runs/{id}/replay"));
        Assert.Equal(HttpStatusCode.NotFound, (await server.Client.GetAsync($"/api/runs/{forged}/replay")).StatusCode);

        // The same run again is a duplicate, whoever sends it.
        (_, string other) = await server.NewPlayerAsync("Bea");
        // UploadAsync insists on 202 and "pending", so this also shows that a copy from another
        // player is taken at first and turned down only by the verdict.
        JsonElement again = await server.VerdictAsync(await server.UploadAsync(other, honest));
        Assert.Equal("rejected", again.GetProperty("status").GetString());
        Assert.Equal($"duplicate: the same run as run {id}", again.GetProperty("reason").GetString());
    }

    /// <summary>
    /// Here the resend comes from the same player and yields the existing run, unlike a copy from
    /// another player, which gets a run of its own and is rejected.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task The_same_file_sent_again_by_its_player_is_the_run_already_taken_and_no_second_copy(string backend)
    {
        await using var server = new ServerHost(backend);
        (_, string token) = await server.NewPlayerAsync("Ana");
        long id = await server.UploadAsync(token, Recordings.First);

        // A game killed after the server took the run and before it noted so sends it again, at once or later.
        async Task<(long Id, string Status)> Again()
        {
            // Posts directly because UploadAsync requires the status "pending", and a resent run
            // may already have been verified.
            HttpResponseMessage response = await server.PostRunAsync(token, Recordings.First);
            Assert.Equal(HttpStatusCode.Accepted, response.StatusCode);
            using JsonDocument body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
            return (body.RootElement.GetProperty("id").GetInt64(), body.RootElement.GetProperty("status").GetString()!);
        }
        // Only the id is compared here: a worker may or may not have finished, so the status at
        // this moment is not fixed.
        Assert.Equal(id, (await Again()).Id);
        Assert.Equal("accepted", (await server.VerdictAsync(id)).GetProperty("status").GetString());
        // The verdict is in, so the status is now settled and can be compared along with the id.
        Assert.Equal((id, "accepted"), await Again());

        // The database belongs to this test alone, so a second stored copy would be expected under
        // the next id.
        Assert.Equal(HttpStatusCode.NotFound, (await server.Client.GetAsync($"/api/runs/{id + 1}")).StatusCode);
        Assert.Single((await server.BoardAsync("1")).GetProperty("runs").EnumerateArray());
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task One_input_byte_changed_is_rejected_with_the_frame_where_the_playback_parts(string backend)
    {
        await using var server = new ServerHost(backend);
        (_, string token) = await server.NewPlayerAsync("Cid");
        Replay recorded = Replay.Parse(Recordings.First);
        byte[] input = [.. recorded.Input];
        // Flipping the lowest bit always changes the byte, by exactly one: 0x40 becomes 0x41, and
        // 0x41 becomes 0x40. The length stays the same, so everything after it still decodes at
        // the same offsets.
        input[Recordings.FingerByte(recorded)] ^= 1;

        JsonElement run = await server.VerdictAsync(await server.UploadAsync(token, Recordings.Rebuilt(Recordings.First, input: input)));

        Assert.Equal("rejected", run.GetProperty("status").GetString());
        string reason = run.GetProperty("reason").GetString()!;
        // The frame depends on when the moved finger first alters the game's state, so the pattern
        // fixes the form of the message and not the number.
        Assert.Matches(@"^desync at frame \d+: ", reason);
        // A rejected run leaves the score property out altogether; it is not sent as null or zero.
        Assert.False(run.TryGetProperty("score", out _));
        Assert.Empty((await server.BoardAsync("1")).GetProperty("runs").EnumerateArray());
    }

    /// <summary>
    /// Each pair is a key for the switch in the test below and the beginning of the expected
    /// reason. A new key needs an arm there, or the test throws. Some texts stop early on purpose:
    /// the one for 'ouro' ends before the upper bound, so that bound can change without breaking
    /// the test.
    /// </summary>
    public static TheoryData<string, string> Forgeries => new()
    {
        { "version", "another game version: the run is of build 0123456789abcdef; this server verifies build " },
        { "no-version", "another game version: the run names no build" },
        { "lives", "unreachable starting state: 'jogadorVidaMax' is 9, outside the 0 to 8 the game can reach" },
        { "bought", "unreachable starting state: 'limiteVida' is 4, outside the 0 to 3 the game can reach" },
        { "negative-gold", "unreachable starting state: 'ouro' is -1, outside the 0 to" },
        { "closed-level", "unreachable starting state: level 3 was not open" },
        { "sandbox", "unreachable starting state: 'Hangar' is not a level on the board" },
        { "damaged", "damaged file: " },
        { "foreign", "damaged file: it is not a Wingfire replay" },
        { "too-long", "too long: " },
    };

    /// <summary>
    /// One theory covers every forgery because all of them are accepted for upload and refused only
    /// in the verdict, each with its own reason.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_run_of_another_build_an_unreachable_start_a_damaged_file_or_too_many_frames_is_rejected_with_why(string forgery, string reason)
    {
        byte[] honest = Recordings.First;
        // Most arms change one thing in an honest run, so the reason can only come from that
        // change. "closed-level" needs two: the level becomes Fase3 and the setting that would
        // open it is forced to 0. "damaged" drops the last byte, and "too-long" sends the honest
        // run untouched because there the server's limit is what differs.
        byte[] upload = forgery switch
        {
            "version" => Recordings.Rebuilt(honest, build: "0123456789abcdef"),
            "no-version" => Recordings.Rebuilt(honest, build: ""),
            "lives" => Recordings.Rebuilt(honest, settings: Recordings.SettingsWith(honest, "jogadorVidaMax", 9)),
            "bought" => Recordings.Rebuilt(honest, settings: Recordings.SettingsWith(honest, "limiteVida", 4)),
            "negative-gold" => Recordings.Rebuilt(honest, settings: Recordings.SettingsWith(honest, "ouro", -1)),
            "closed-level" => Recordings.Rebuilt(honest, level: "Fase3", settings: Recordings.SettingsWith(honest, "estadoFase3", 0)),
            "sandbox" => Recordings.Rebuilt(honest, level: "Hangar"),
            "damaged" => honest[..^1],
            "foreign" => Encoding.UTF8.GetBytes("{\"score\": 99999999}"),
            "too-long" => honest,
            _ => throw new ArgumentException(forgery),
        };
        // The nested copies lower only MaxFrames and keep the other limits. With 100 frames
        // allowed, the honest recording is too long; every other case runs with the normal limits.
        await using var server = new ServerHost("sqlite", forgery == "too-long" ? o => o with { Limits = o.Limits with { MaxFrames = 100 } } : null);
        (_, string token) = await server.NewPlayerAsync("Dee");

        JsonElement run = await server.VerdictAsync(await server.UploadAsync(token, upload));

        Assert.Equal("rejected", run.GetProperty("status").GetString());
        Assert.StartsWith(reason, run.GetProperty("reason").GetString());
    }

    /// <summary>
    /// The control for the forgeries: rebuilding a run and replacing a setting must not be refused
    /// in itself. A result of null means no problem was found. The value 8 is the top of the range
    /// for 'jogadorVidaMax', so together with the 9 refused above it pins the boundary from both
    /// sides.
    /// </summary>
    [Fact]
    public async Task The_unmodified_honest_start_passes_the_start_check_so_the_forgeries_above_fail_for_their_change()
    {
        Replay honest = Replay.Parse(Recordings.First);
        Assert.Null(StartingState.Problem(honest));
        Assert.Null(StartingState.Problem(Replay.Parse(Recordings.Rebuilt(Recordings.First, settings: Recordings.SettingsWith(Recordings.First, "jogadorVidaMax", 8)))));
        await Task.CompletedTask;
    }

    /// <summary>
    /// Each name breaks one rule and keeps the others where it can. "ab" has 2 characters and the
    /// long one 17, just outside 3 to 16. " abc" and "abc " have 4, so their length passes and only
    /// the space at the edge is wrong.
    /// </summary>
    public static TheoryData<string?, string> BadNames => new()
    {
        { null, "a name is needed" },
        { "ab", "3 to 16 characters" },
        { "abcdefghijklmnopq", "3 to 16 characters" },
        { "<script>", "only letters, digits" },
        { "a/b", "only letters, digits" },
        { " abc", "does not start or end with a space" },
        { "abc ", "does not start or end with a space" },
    };

    [Theory]
    [MemberData(nameof(BadNames))]
    public async Task A_bad_name_is_refused_with_what_is_wrong(string? name, string message)
    {
        await using var server = new ServerHost("sqlite");
        // Posted directly because NewPlayerAsync asserts that the player was created.
        HttpResponseMessage response = await server.Client.PostAsJsonAsync("/api/players", new { name });
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Contains(message, await response.Content.ReadAsStringAsync());
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task Names_are_unique_whatever_their_case_and_may_hold_letters_of_any_script(string backend)
    {
        await using var server = new ServerHost(backend);
        await server.NewPlayerAsync("Zoë_1 x-y");
        // The upper-case form includes Ë. A comparison that folds only ASCII letters would see ë
        // and Ë as different and let this name through, so the conflict has to hold beyond ASCII
        // on both databases.
        HttpResponseMessage taken = await server.Client.PostAsJsonAsync("/api/players", new { name = "ZOË_1 X-Y" });
        Assert.Equal(HttpStatusCode.Conflict, taken.StatusCode);
        await server.NewPlayerAsync("Zoë_2");
    }

    /// <summary>
    /// The statuses tell the causes apart: 401 for the token, 400 for content, 413 for size and 404
    /// for something that does not exist.
    /// </summary>
    [Fact]
    public async Task A_missing_or_foreign_token_an_empty_or_oversized_body_and_a_bad_request_are_refused()
    {
        await using var server = new ServerHost("sqlite");
        (_, string token) = await server.NewPlayerAsync("Eve");

        // Three ways to fail: no Authorization header, a freshly made token that no player holds,
        // and a real token with one character added, which must not match by its beginning.
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.PostRunAsync(null, Recordings.First)).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.PostRunAsync(Tokens.New(), Recordings.First)).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.PostRunAsync(token + "x", Recordings.First)).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await server.PostRunAsync(token, [])).StatusCode);
        // One byte over the limit is refused at once, while a body of exactly the limit passes on
        // the next request, so an off-by-one error on either side would show.
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await server.PostRunAsync(token, new byte[ServerOptions.MaxReplayBytes + 1])).StatusCode);
        // At the limit it is taken (and rejected later as no replay).
        Assert.Equal(HttpStatusCode.Accepted, (await server.PostRunAsync(token, new byte[ServerOptions.MaxReplayBytes])).StatusCode);

        // The name alone fills the JSON limit and the wrapping puts the body over it. The expected
        // 413 shows that size is judged before the name rule, which would answer 400.
        var bigName = new StringContent("{\"name\": \"" + new string('a', ServerOptions.MaxJsonBytes) + "\"}", Encoding.UTF8, "application/json");
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await server.Client.PostAsync("/api/players", bigName)).StatusCode);
        // The content type promises JSON but the body does not parse, which must come back as the
        // client's mistake and not as a server error.
        var notJson = new StringContent("name=Eve", Encoding.UTF8, "application/json");
        Assert.Equal(HttpStatusCode.BadRequest, (await server.Client.PostAsync("/api/players", notJson)).StatusCode);

        // An unknown level is a missing resource, so 404, while a bad ship or limit in the query
        // is a malformed request, so 400.
        Assert.Equal(HttpStatusCode.NotFound, (await server.Client.GetAsync("/api/boards/7")).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await server.Client.GetAsync("/api/boards/1?ship=Zeppelin")).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await server.Client.GetAsync("/api/boards/1?limit=0")).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await server.Client.GetAsync("/api/boards/1?limit=101")).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await server.Client.GetAsync("/api/runs/12345")).StatusCode);

        // The token was sent in many requests, good and bad; no log line holds it.
        Assert.NotEmpty(server.Log);
        // The log is kept down to trace level, framework lines included, so a header written out
        // by any layer would be found here.
        Assert.DoesNotContain(server.Log, line => line.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public async Task Past_a_rate_limit_a_request_is_told_to_wait()
    {
        // The limits are small enough to reach by hand. Three registrations use up the address's
        // allowance, so every player the test needs must exist before the fourth attempt.
        await using var server = new ServerHost("sqlite", o => o with { RateLimits = o.RateLimits with { UploadsPerHourPerToken = 2, PlayersPerHourPerAddress = 3 } });
        (_, string token) = await server.NewPlayerAsync("Fay");
        (_, string second) = await server.NewPlayerAsync("Gus");
        await server.NewPlayerAsync("Hal");
        HttpResponseMessage fourth = await server.Client.PostAsJsonAsync("/api/players", new { name = "Ivo" });
        Assert.Equal(HttpStatusCode.TooManyRequests, fourth.StatusCode);

        // The bodies differ because the same bytes from the same player would count as a run
        // already taken. They are no replays, but an upload is accepted before its content is
        // verified.
        Assert.Equal(HttpStatusCode.Accepted, (await server.PostRunAsync(token, [1])).StatusCode);
        Assert.Equal(HttpStatusCode.Accepted, (await server.PostRunAsync(token, [2])).StatusCode);
        HttpResponseMessage third = await server.PostRunAsync(token, [3]);
        Assert.Equal(HttpStatusCode.TooManyRequests, third.StatusCode);
        // A missing header gives null, and null compared with zero is false, so this checks both
        // that the header is there and that its wait is positive.
        Assert.True(third.Headers.RetryAfter?.Delta > TimeSpan.Zero, "Retry-After says when");
        // The limit is the token's: another player's uploads go on.
        Assert.Equal(HttpStatusCode.Accepted, (await server.PostRunAsync(second, [4])).StatusCode);
    }

    /// <summary>
    /// Browsers enforce CORS and HttpClient does not, so the requests themselves go through. What
    /// matters is the missing header, without which a browser refuses another origin.
    /// </summary>
    [Fact]
    public async Task No_other_site_is_let_in_by_cors()
    {
        await using var server = new ServerHost("sqlite");
        // What a browser sends before a cross-origin POST with a JSON body, to ask whether it may.
        using var preflight = new HttpRequestMessage(HttpMethod.Options, "/api/players");
        preflight.Headers.Add("Origin", "http://elsewhere.example");
        preflight.Headers.Add("Access-Control-Request-Method", "POST");
        HttpResponseMessage answer = await server.Client.SendAsync(preflight);
        Assert.False(answer.Headers.Contains("Access-Control-Allow-Origin"));

        // A plain read has no preflight, so its own response must lack the header as well.
        using var read = new HttpRequestMessage(HttpMethod.Get, "/api/boards/1");
        read.Headers.Add("Origin", "http://elsewhere.example");
        Assert.False((await server.Client.SendAsync(read)).Headers.Contains("Access-Control-Allow-Origin"));
    }

    [Fact]
    public void The_page_shows_a_name_as_text_never_as_markup()
    {
        // The first field of a row is the run's id, which is why the replay link below holds 5.
        // The second row covers the ampersand and the quotes, which matter inside attributes as
        // well as in text.
        string html = BoardPage.Render(2, [new BoardRow(5, "<script>alert(1)</script>", "Sam", 1200, 0, "cleared"), new BoardRow(6, "A&B \"q\"", "Ross", 900, 0, "quit")]);
        Assert.DoesNotContain("<script>", html);
        Assert.Contains("&lt;script&gt;alert(1)&lt;/script&gt;", html);
        Assert.Contains("A&amp;B &quot;q&quot;", html);
        Assert.Contains("href=\"/api/runs/5/replay\"", html);
        Assert.Contains("aria-current=\"page\">Level 2<", html);
    }

    [Fact]
    public async Task A_verifier_that_runs_out_of_memory_rejects_the_run_and_the_server_goes_on()
    {
        // A heap far too small for the game: the verifier process fails to allocate, and says so.
        await using var server = new ServerHost("sqlite", o => o with { VerifierMemoryMiB = 24 });
        (_, string token) = await server.NewPlayerAsync("Ivy");

        // The upload itself must still succeed. VerdictAsync also proves that the run does not
        // stay pending after the verifier fails, since it would time out.
        JsonElement run = await server.VerdictAsync(await server.UploadAsync(token, Recordings.First));

        Assert.Equal("rejected", run.GetProperty("status").GetString());
        // The 24 here is the VerifierMemoryMiB set above; change both together.
        Assert.StartsWith("too large: the playback ran past its memory bound of 24 MiB", run.GetProperty("reason").GetString());
        Assert.Equal(HttpStatusCode.OK, (await server.Client.GetAsync("/api/boards/1")).StatusCode);
    }
}
