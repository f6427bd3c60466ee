/*
 * Checks what the leaderboard client makes of a server's replies about boards and runs. Most tests
 * put a fixed body into a StubServer, call LeaderboardServer against its address, and compare the
 * returned state and the parsed value. Malformed boards go straight to OnlineBoard.ReadBoard as
 * bytes. A reply that can't be used gives null beside a state that tells the cause.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Services.Online;

/// <summary>The server's boards and run states read as untrusted input: the shape checked, the texts cut to plain short lines.</summary>
public class OnlineBoardTests
{
    /// <summary>
    /// A loopback address on a port where no server is expected, so the connection fails without
    /// leaving the machine.
    /// </summary>
    private static readonly Uri s_none = new("http://127.0.0.1:1/");

    [Fact]
    public async Task A_board_is_read_best_first_with_its_texts_made_plain_and_short()
    {
        using var server = new StubServer
        {
            Body = "{\"level\":1,\"scene\":\"Fase1\",\"ship\":\"\",\"runs\":["
                + "{\"rank\":1,\"runId\":7,\"player\":\"Ana\",\"ship\":\"Ross\",\"score\":1480,\"date\":\"2027-01-03T09:00:01Z\",\"ending\":\"cleared\",\"replay\":\"/api/runs/7/replay\"},"
                + "{\"rank\":2,\"runId\":9,\"player\":\"<b>Bia\\n\\u0007an extraordinarily long name</b>\",\"ship\":\"Sam\",\"score\":90,\"date\":\"x\",\"ending\":\"quit\"}]}",
        };
        var client = new LeaderboardServer(TimeSpan.FromSeconds(3));
        (LeaderboardServer.Answer answer, IReadOnlyList<OnlineBoardRow>? rows) = await client.BoardAsync(new Uri(server.Address + "/"), 1, limit: 500);
        Assert.Equal(OnlineState.SignedIn, answer.State);
        // The requested limit of 500 is lowered to 100 before it is sent.
        Assert.Equal("/api/boards/1?limit=100", Assert.Single(server.Requests).Path);
        Assert.Equal(new OnlineBoardRow(1, 7, "Ana", "Ross", 1480, "2027-01-03T09:00:01Z", "cleared"), rows![0]);
        // The line break and the control character each become a space, and the name is cut to 16
        // characters. The tag's characters stay, as the text is kept as plain text.
        Assert.Equal("<b>Bia  an extra", rows[1].Player);
    }

    /// <summary>
    /// The faults range from text that is not JSON, through a wrong root or runs value, to a single
    /// bad row: a rank given as text, a rank of 0, a fractional score. One bad row discards the
    /// whole board and is not skipped.
    /// </summary>
    [Theory]
    [InlineData("{\"runs\":{}}")]
    [InlineData("{\"runs\":[{\"rank\":\"1\",\"runId\":7,\"score\":1}]}")]
    [InlineData("{\"runs\":[{\"rank\":0,\"runId\":7,\"score\":1}]}")]
    [InlineData("{\"runs\":[{\"rank\":1,\"runId\":7,\"score\":1.5}]}")]
    [InlineData("{\"runs\":[7]}")]
    [InlineData("[]")]
    [InlineData("not json")]
    public void Anything_but_a_board_is_no_board(string json) =>
        Assert.Null(OnlineBoard.ReadBoard(System.Text.Encoding.UTF8.GetBytes(json)));

    /// <summary>
    /// A missing score reads as 0 and a missing reason as empty text, so a pending run has both
    /// defaults.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":7,\"status\":\"accepted\",\"score\":1480}", "accepted", 1480L, "")]
    [InlineData("{\"id\":7,\"status\":\"rejected\",\"reason\":\"desync at frame 412: score is 1100; the recording has 1200\"}", "rejected", 0L, "desync at frame 412: score is 1100; the recording has 1200")]
    [InlineData("{\"id\":7,\"status\":\"pending\"}", "pending", 0L, "")]
    public async Task A_runs_state_is_read_with_its_score_or_reason(string json, string status, long score, string reason)
    {
        using var server = new StubServer { Body = json };
        (LeaderboardServer.Answer answer, OnlineRunStatus? run) = await new LeaderboardServer(TimeSpan.FromSeconds(3)).RunAsync(new Uri(server.Address + "/"), 7);
        Assert.Equal(OnlineState.SignedIn, answer.State);
        Assert.Equal(new OnlineRunStatus(7, status, score, reason), run);
    }

    /// <summary>
    /// A well-formed reply about run 8 is garbage when run 7 was asked for, and so is an unknown
    /// status. The 404 counts as the server's refusal, while the 502 is treated like a server that
    /// can't be reached.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"id\":8,\"status\":\"accepted\"}", OnlineState.Garbage)]
    [InlineData(200, "{\"id\":7,\"status\":\"<script>\"}", OnlineState.Garbage)]
    [InlineData(404, "{\"error\":\"no run 7\"}", OnlineState.Refused)]
    [InlineData(502, "bad gateway", OnlineState.Unreachable)]
    public async Task A_runs_state_that_is_not_that_run_is_told_as_what_it_is(int code, string json, OnlineState state)
    {
        using var server = new StubServer { Status = code, Body = json };
        (LeaderboardServer.Answer answer, OnlineRunStatus? run) = await new LeaderboardServer(TimeSpan.FromSeconds(3)).RunAsync(new Uri(server.Address + "/"), 7);
        Assert.Equal(state, answer.State);
        Assert.Null(run);
    }

    [Fact]
    public async Task A_board_from_a_server_that_is_down_is_unreachable()
    {
        (LeaderboardServer.Answer answer, IReadOnlyList<OnlineBoardRow>? rows) = await new LeaderboardServer(TimeSpan.FromSeconds(3)).BoardAsync(s_none, 1);
        // A failed connection comes back as a state, so callers need not catch a network exception
        // for it.
        Assert.Equal(OnlineState.Unreachable, answer.State);
        Assert.Null(rows);
    }
}
