/*
 * Checks who may settle a queued run, and how command-line arguments become ServerOptions. The
 * queue tests start a server with no workers, upload a few bytes and then play the verifiers
 * themselves by calling the Store under made-up names. A run goes from waiting to claimed, and
 * from there is finished, released by its holder or requeued as stale. The parsing test needs no
 * server.
 */
using System;
using System.Threading.Tasks;
using Microsoft.Extensions.DependencyInjection;
using Wingfire.Server.Data;
using Wingfire.Server.Verification;
using Xunit;

namespace Wingfire.Server.Tests;

/// <summary>The queue's claims, and the command line.</summary>
public sealed class StoreAndOptionsTests
{
    /// <summary>
    /// The bytes are no real replay, which does not matter: nothing plays them, and the verdict is
    /// made by hand.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task A_claim_that_went_stale_is_queued_again_and_its_late_verdict_is_dropped(string backend)
    {
        // No verifier of its own, so the test holds the only claims.
        await using var server = new ServerHost(backend, o => o with { Workers = 0 });
        (_, string token) = await server.NewPlayerAsync("Lou");
        long id = await server.UploadAsync(token, [1, 2, 3]);
        Store store = server.Services.GetRequiredService<Store>();

        (long Id, byte[] Replay)? claimed = await store.ClaimAsync("dead");
        Assert.Equal(id, claimed?.Id);
        Assert.Null(await store.ClaimAsync("other"));
        // The argument is a cut-off: claims older than it go back to the queue, and the result is
        // how many did. A cut-off of 60,000 before now spares the fresh claim; one just after now
        // catches it.
        Assert.Equal(0, await store.RequeueStaleAsync(Store.Now() - 60_000));
        Assert.Equal(1, await store.RequeueStaleAsync(Store.Now() + 1));

        Assert.Equal(id, (await store.ClaimAsync("alive"))?.Id);
        Verdict verdict = Verdict.Refused("damaged file: test");
        // The claim has passed to "alive", so the old holder's verdict returns false and changes
        // nothing. The third call is false as well, because a finished run cannot be finished
        // again.
        Assert.False(await store.FinishAsync(id, "dead", verdict));
        Assert.True(await store.FinishAsync(id, "alive", verdict));
        Assert.False(await store.FinishAsync(id, "alive", verdict));
        Assert.Equal("rejected", (await server.VerdictAsync(id)).GetProperty("status").GetString());
        (_, long twice) = await store.CountsAsync();
        Assert.Equal(0, twice);
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task A_run_given_back_by_a_stopping_verifier_waits_for_the_next(string backend)
    {
        // With a worker running, the run could be claimed before the test gets to it.
        await using var server = new ServerHost(backend, o => o with { Workers = 0 });
        (_, string token) = await server.NewPlayerAsync("Max");
        long id = await server.UploadAsync(token, [1]);
        Store store = server.Services.GetRequiredService<Store>();
        Assert.Equal(id, (await store.ClaimAsync("stopping"))?.Id);

        // A release under the wrong name must leave the claim intact; the holder's own release
        // just after it succeeds only if it did.
        Assert.False(await store.ReleaseAsync(id, "someone else"));
        Assert.True(await store.ReleaseAsync(id, "stopping"));

        Assert.Equal(id, (await store.ClaimAsync("next"))?.Id);
    }

    [Fact]
    public void The_command_line_names_the_data_folder_the_database_and_the_limits_and_refuses_what_it_does_not_know()
    {
        // Covers several outcomes in one line: 100000 workers are cut down to MaxWorkers, not
        // refused, and the logging argument is passed on to the host unread.
        ServerOptions o = ServerOptions.Parse(["--data", "/srv/w", "--database", "Host=db;Database=w", "--workers", "100000", "--max-frames", "600",
            "--uploads-per-hour", "5", "--Logging:LogLevel:Default=Warning"], out bool help);
        Assert.False(help);
        Assert.Equal("/srv/w", o.DataFolder);
        Assert.Equal("Host=db;Database=w", o.Database);
        Assert.Equal(ServerOptions.MaxWorkers, o.Workers);
        Assert.Equal(600, o.Limits.MaxFrames);
        Assert.Equal(5, o.RateLimits.UploadsPerHourPerToken);
        Assert.Equal(["--Logging:LogLevel:Default=Warning"], o.HostArgs);
        Assert.Equal(ServerOptions.DefaultUrls, o.Urls);

        ServerOptions defaults = ServerOptions.Parse([], out _);
        Assert.Null(defaults.Database);
        Assert.EndsWith("wingfire-server", defaults.DataFolder);
        // Zero workers is a valid choice, which the queue tests rely on, whereas zero frames is
        // refused below.
        Assert.Equal(0, ServerOptions.Parse(["--workers", "0"], out _).Workers);

        // Four separate mistakes: an unknown option, a missing value, a number below the minimum
        // and a negative one. Each must say what is wrong.
        Assert.Contains("unknown option '--port'", Assert.Throws<ArgumentException>(() => ServerOptions.Parse(["--port", "1"], out _)).Message);
        Assert.Contains("needs a value", Assert.Throws<ArgumentException>(() => ServerOptions.Parse(["--data"], out _)).Message);
        Assert.Contains("at least 1", Assert.Throws<ArgumentException>(() => ServerOptions.Parse(["--max-frames", "0"], out _)).Message);
        Assert.Contains("whole number", Assert.Throws<ArgumentException>(() => ServerOptions.Parse(["--workers", "-1"], out _)).Message);
    }
}
