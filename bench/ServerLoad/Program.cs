/*
 * Measures board reads and run uploads against two server processes that share one PostgreSQL
 * database. It first records replays with the game itself, starts the servers, waits until both
 * answer and creates the players whose tokens sign the uploads. Readers and the upload burst then
 * run at the same time, adding to shared counters and a bag of timings. Uploads are only queued
 * when accepted, so the program polls the database until no run is waiting before it reads the
 * figures. The exit code is 0 only without request errors, repeated verifications or rejections
 * other than duplicates.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;
using Npgsql;
using Wingfire.Desktop;
using Wingfire.Server.Tests;

// The leaderboard under load, on this machine only (127.0.0.1): a throwaway PostgreSQL cluster, two
// server processes on it, 200 readers of the boards for 30 s and, as they start, a burst of 500
// uploads of real level runs. It prints the figures docs/performance.md records.
//
//   dotnet run --project bench/ServerLoad -c Release [-- READERS SECONDS UPLOADS]

int readers = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
int seconds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 30;
int uploads = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 500;

if (PostgresCluster.Problem is { } problem)
{
    Console.Error.WriteLine("server-load: PostgreSQL cannot start: " + problem);
    return 1;
}
string database = PostgresCluster.NewDatabase();
string serverDll = Path.Combine(AppContext.BaseDirectory, "Wingfire.Server.dll");
int cores = Environment.ProcessorCount;
// One core is left out and the rest split between the two servers, with at least one worker each:
// 8 cores give (8 - 1) / 2 = 3.
int workersEach = Math.Max(1, (cores - 1) / 2);

// Five distinct runs of level 1, some 30 to 50 s each, flown by the pilot through the menus.
string folder = Directory.CreateTempSubdirectory("wingfire-server-load-").FullName;
var runs = new List<byte[]>();
for (int seed = 1; seed <= 5; seed++)
{
    string path = Path.Combine(folder, $"run-{seed}.wfreplay");
    // Frame counts grow with the seed, from 2700 to 3900, and each seed has its own profile
    // folder, so no recording starts from another's saved profile.
    int code = GameLauncher.Run(["--headless", "--autoplay", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--frames", (2400 + 300 * seed).ToString(CultureInfo.InvariantCulture),
        "--profile", Path.Combine(folder, "profile-" + seed), "--record", path], TextWriter.Null, Console.Error);
    if (code != 0) return 1;
    runs.Add(File.ReadAllBytes(path));
}
Console.WriteLine($"{runs.Count} runs recorded, {runs.Sum(r => Wingfire.Engine.Replay.Parse(r).Frames)} frames in all");

var servers = new List<(Process Process, string Site)>();
for (int i = 0; i < 2; i++)
{
    int port = FreePort();
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    // The limits are set far above the load because all requests come from one address and a few
    // players; ordinary limits could turn them away and be counted as errors.
    foreach (string a in new[] { serverDll, "--database", database, "--urls", $"http://127.0.0.1:{port}", "--workers", workersEach.ToString(CultureInfo.InvariantCulture),
        "--requests-per-minute", "100000000", "--players-per-hour", "100000000", "--uploads-per-hour", "100000000", "--uploads-per-hour-per-address", "100000000",
        "--data", Path.Combine(folder, "data-" + i) })
        start.ArgumentList.Add(a);
    Process p = Process.Start(start)!;
    // The output is read and dropped, because a redirected pipe that nobody empties fills up and
    // blocks the server.
    p.OutputDataReceived += (_, _) => { };
    p.ErrorDataReceived += (_, e) => { if (e.Data is not null) Console.Error.WriteLine($"[server {i}] {e.Data}"); };
    p.BeginOutputReadLine();
    p.BeginErrorReadLine();
    servers.Add((p, $"http://127.0.0.1:{port}"));
}

using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1000 }) { Timeout = TimeSpan.FromSeconds(60) };
foreach ((_, string site) in servers)
{
    // A refused connection and an error status both raise HttpRequestException, so both are
    // retried. After 100 waits of 200 ms, some 20 s, the filter no longer matches and the
    // exception ends the program.
    for (int tries = 0; ; tries++)
    {
        try
        {
            (await http.GetAsync(site + "/api/boards/1")).EnsureSuccessStatusCode();
            break;
        }
        catch (HttpRequestException) when (tries < 100)
        {
            await Task.Delay(200);
        }
    }
}

// One player per 25 uploads.
var tokens = new List<string>();
// 500 uploads make 20 players. The minimum of one keeps the modulo by tokens.Count valid when
// there are fewer than 25 uploads.
for (int i = 0; i < Math.Max(1, uploads / 25); i++)
{
    HttpResponseMessage made = await http.PostAsJsonAsync(servers[i % 2].Site + "/api/players", new { name = $"Load player {i}" });
    using JsonDocument body = JsonDocument.Parse(await made.Content.ReadAsStringAsync());
    tokens.Add(body.RootElement.GetProperty("token").GetString()!);
}

var readTimes = new ConcurrentBag<double>();
// Many tasks change these at once, hence the Interlocked calls.
int readErrors = 0, uploadErrors = 0, reads = 0;
var stop = DateTime.UtcNow.AddSeconds(seconds);
var clock = Stopwatch.StartNew();

// At most 50 uploads are in flight. Upload 27 sends run 2 with token 7 to the second server,
// exactly as upload 7 did: with 20 players and 5 runs a player repeats the same bytes, so
// duplicate rejections are expected.
Task burst = Task.Run(async () =>
{
    using var gate = new SemaphoreSlim(50);
    await Task.WhenAll(Enumerable.Range(0, uploads).Select(async i =>
    {
        await gate.WaitAsync();
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, servers[i % 2].Site + "/api/runs") { Content = new ByteArrayContent(runs[i % runs.Count]) };
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", tokens[i % tokens.Count]);
            HttpResponseMessage answer = await http.SendAsync(request);
            // Accepted means the run was taken in, not that it was verified; that outcome is read
            // from the database later.
            if (answer.StatusCode != HttpStatusCode.Accepted) Interlocked.Increment(ref uploadErrors);
        }
        catch (HttpRequestException)
        {
            Interlocked.Increment(ref uploadErrors);
        }
        finally
        {
            gate.Release();
        }
    }));
});

await Task.WhenAll(Enumerable.Range(0, readers).Select(r => Task.Run(async () =>
{
    // Starting at the reader's own number spreads the requests. Even n asks the first server for
    // boards 1, 3 and 5, odd n the second for 2, 4 and 6; n = 7 gives board 2.
    int n = r;
    while (DateTime.UtcNow < stop)
    {
        string url = $"{servers[n % 2].Site}/api/boards/{n % 6 + 1}?limit=20";
        long t0 = Stopwatch.GetTimestamp();
        try
        {
            HttpResponseMessage answer = await http.GetAsync(url);
            await answer.Content.ReadAsByteArrayAsync();
            if (!answer.IsSuccessStatusCode) Interlocked.Increment(ref readErrors);
        }
        catch (HttpRequestException)
        {
            Interlocked.Increment(ref readErrors);
        }
        // Failed requests are timed and counted as reads too.
        readTimes.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        Interlocked.Increment(ref reads);
        n++;
    }
})));
await burst;
double readSeconds = clock.Elapsed.TotalSeconds;

// Every upload verified: nothing pending or being played.
await using var db = new NpgsqlConnection(database);
await db.OpenAsync();
while (true)
{
    await using var waiting = new NpgsqlCommand("SELECT COUNT(*) FROM runs WHERE status IN ('pending', 'verifying')", db);
    if ((long)(await waiting.ExecuteScalarAsync())! == 0) break;
    await Task.Delay(500);
}
// The column order must match the GetInt64 indexes below. The two timestamps are in milliseconds,
// so their difference over 60000 is the minutes from the first submission to the last
// verification.
await using var figures = new NpgsqlCommand(
    "SELECT COUNT(*), COUNT(*) FILTER (WHERE status = 'accepted'), COUNT(*) FILTER (WHERE status = 'rejected' AND reason LIKE 'duplicate%'), " +
    "COUNT(*) FILTER (WHERE status = 'rejected' AND reason NOT LIKE 'duplicate%'), COUNT(*) FILTER (WHERE verifications > 1), MIN(submitted_at), MAX(verified_at) FROM runs", db);
await using var r = await figures.ExecuteReaderAsync();
await r.ReadAsync();
long total = r.GetInt64(0), accepted = r.GetInt64(1), duplicates = r.GetInt64(2), otherRejections = r.GetInt64(3), twice = r.GetInt64(4);
double minutes = (r.GetInt64(6) - r.GetInt64(5)) / 60000.0;
int verifierCores = Math.Min(cores - 1, workersEach * 2);

double[] sorted = [.. readTimes.OrderBy(t => t)];
// Nearest-rank percentile: with 250 timings, P(0.99) takes ceil(247.5) - 1 = index 247. The clamp
// keeps the index inside the array.
double P(double f) => sorted[Math.Clamp((int)Math.Ceiling(f * sorted.Length) - 1, 0, sorted.Length - 1)];
Console.WriteLine($"machine: {cores} cores; 2 server processes with {workersEach} verifiers each, one PostgreSQL");
Console.WriteLine($"board reads: {reads} in {readSeconds:0.0} s by {readers} readers ({reads / readSeconds:0} a second), p50 {P(0.50):0.0} ms, p99 {P(0.99):0.0} ms, errors {readErrors}");
Console.WriteLine($"uploads: {uploads}, errors {uploadErrors}; runs in the database {total}: accepted {accepted}, duplicates {duplicates}, other rejections {otherRejections}");
Console.WriteLine($"verified: {total} runs in {minutes:0.00} min = {total / minutes:0} a minute, {total / minutes / verifierCores:0.0} a minute per verifier core ({verifierCores})");
Console.WriteLine($"runs verified twice: {twice}");

// The servers must have exited before the folder is deleted, as their data directories are inside
// it.
foreach ((Process p, _) in servers)
{
    p.Kill(entireProcessTree: true);
    p.WaitForExit();
}
Directory.Delete(folder, true);
return readErrors + uploadErrors + (int)twice + (int)otherRejections == 0 ? 0 : 1;

static int FreePort()
{
    // Port 0 lets the system choose a free port; the listener closes on return, so the server can
    // bind to it.
    using var l = new TcpListener(IPAddress.Loopback, 0);
    l.Start();
    return ((IPEndPoint)l.LocalEndpoint).Port;
}
