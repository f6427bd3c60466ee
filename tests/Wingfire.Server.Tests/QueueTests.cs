using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Text.Json;
using System.Threading.Tasks;
using Microsoft.Extensions.DependencyInjection;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Fuzz;
using Wingfire.Server.Data;
using Wingfire.Server.Verification;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Server.Tests;

/// <summary>The queue: shared by processes on one database, each run verified once; and damaged uploads by the hundred.</summary>
public sealed class QueueTests(ITestOutputHelper output)
{
    [PostgresFact]
    public async Task Two_servers_on_one_postgres_share_the_queue_and_verify_each_run_exactly_once()
    {
        string database = PostgresCluster.NewDatabase();
        await using var first = new ServerHost("postgres", database: database);
        await using var second = new ServerHost("postgres", database: database);
        // Both take every upload from the queue: a run uploaded to one is as likely verified by the other.
        // Each copy comes from a player of its own: a player's own file sent again is the run already taken.
        var ids = new List<long>();
        for (int i = 0; i < 12; i++)
        {
            (_, string token) = await first.NewPlayerAsync("Joe" + i.ToString(CultureInfo.InvariantCulture));
            ids.Add(await (i % 2 == 0 ? first : second).UploadAsync(token, i % 3 == 0 ? Recordings.Second : Recordings.First));
        }

        var statuses = new List<string>();
        foreach (long id in ids) statuses.Add((await first.VerdictAsync(id)).GetProperty("status").GetString()!);

        Store store = first.Services.GetRequiredService<Store>();
        (Dictionary<string, long> byStatus, long twice) = await store.CountsAsync();
        Assert.Equal(0, twice);
        Assert.Equal(2, byStatus.GetValueOrDefault(Store.Accepted));
        Assert.Equal(10, byStatus.GetValueOrDefault(Store.Rejected));
        long verified = first.Services.GetRequiredService<VerificationQueue>().Verified + second.Services.GetRequiredService<VerificationQueue>().Verified;
        Assert.Equal(ids.Count, verified);
        output.WriteLine($"verified by the first: {first.Services.GetRequiredService<VerificationQueue>().Verified}, by the second: {second.Services.GetRequiredService<VerificationQueue>().Verified}");

        // The board is the same from either process, best first.
        JsonElement board = await second.BoardAsync("Fase1");
        long[] scores = [.. board.GetProperty("runs").EnumerateArray().Select(r => r.GetProperty("score").GetInt64())];
        Assert.Equal(2, scores.Length);
        Assert.True(scores[0] >= scores[1]);
        Assert.Single((await first.BoardAsync("1", "?limit=1")).GetProperty("runs").EnumerateArray());
        // One ship's board holds that ship's runs only.
        string ship = Replay.Parse(Recordings.First).Ship;
        JsonElement[] ships = [.. (await first.BoardAsync("1", "?ship=" + ship)).GetProperty("runs").EnumerateArray()];
        Assert.NotEmpty(ships);
        Assert.All(ships, r => Assert.Equal(ship, r.GetProperty("ship").GetString()));
        Assert.True(ships.Length < 2 || Replay.Parse(Recordings.Second).Ship == ship);
    }

    /// <summary>200 here; the figure in docs/performance.md is of 5,000 (WINGFIRE_MUTATED_UPLOADS=5000).</summary>
    [Fact]
    public async Task Mutated_uploads_are_each_answered_and_rejected_with_a_reason_and_none_is_a_server_error()
    {
        int count = int.TryParse(Environment.GetEnvironmentVariable("WINGFIRE_MUTATED_UPLOADS"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 200;
        await using var server = new ServerHost("sqlite", o => o with { Workers = ServerOptions.MaxWorkers });
        (_, string token) = await server.NewPlayerAsync("Kit");
        byte[] honest = Recordings.First;
        Replay recorded = Replay.Parse(honest);
        var started = DateTime.UtcNow;

        var ids = new List<long>();
        int serverErrors = 0, refusedAtTheDoor = 0;
        for (int i = 0; i < count; i++)
        {
            byte[] mutant;
            if (i % 10 == 0)
            {
                // A changed input byte in a file that is whole again: it reads, and only the playback can judge it.
                byte[] input = [.. recorded.Input];
                var random = new System.Random(i);
                input[random.Next(input.Length)] ^= (byte)(1 << random.Next(8));
                mutant = Recordings.Rebuilt(honest, input: input);
            }
            else
            {
                mutant = new Mutator(i).Mutate(honest);
            }
            HttpResponseMessage response = await server.PostRunAsync(token, mutant);
            if ((int)response.StatusCode >= 500) serverErrors++;
            else if (response.StatusCode == HttpStatusCode.Accepted)
            {
                using JsonDocument body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
                ids.Add(body.RootElement.GetProperty("id").GetInt64());
            }
            else
            {
                Assert.Contains("\"error\"", await response.Content.ReadAsStringAsync());
                refusedAtTheDoor++;
            }
        }

        var reasons = new Dictionary<string, int>();
        int accepted = 0;
        foreach (long id in ids)
        {
            JsonElement run = await server.VerdictAsync(id);
            string status = run.GetProperty("status").GetString()!;
            if (status == "accepted")
            {
                accepted++;
                continue;
            }
            Assert.Equal("rejected", status);
            string reason = run.GetProperty("reason").GetString()!;
            Assert.False(string.IsNullOrWhiteSpace(reason));
            // Names read from a damaged file are in some reasons: none brings a control character along.
            Assert.DoesNotContain(reason, char.IsControl);
            Assert.DoesNotContain(run.TryGetProperty("level", out JsonElement level) ? level.GetString()! : "", char.IsControl);
            // The kind of reason, without the frame or the details.
            string kind = System.Text.RegularExpressions.Regex.Match(reason, "^[^:0-9]*").Value.Trim();
            reasons[kind] = reasons.GetValueOrDefault(kind) + 1;
        }

        output.WriteLine($"{count} mutated uploads in {(DateTime.UtcNow - started).TotalSeconds:0.0} s: {ids.Count} queued, {refusedAtTheDoor} refused at the door, {accepted} accepted, server errors {serverErrors}");
        foreach ((string kind, int k) in reasons.OrderByDescending(r => r.Value)) output.WriteLine($"  {k} {kind}");
        Assert.Equal(0, serverErrors);
        Assert.True(reasons.GetValueOrDefault("desync at frame") > 0 && reasons.GetValueOrDefault("damaged file") > 0, "some mutants play and part from their recording");
        Assert.DoesNotContain(server.Log, line => line.StartsWith("Error", StringComparison.Ordinal) || line.StartsWith("Critical", StringComparison.Ordinal));
    }
}
