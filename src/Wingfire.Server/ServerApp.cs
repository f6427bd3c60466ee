/*
 * Builds the web server that takes players' recorded runs and shows the ones judged good. Build
 * registers the shared store, the verification queue and the rate limiter in the container, then
 * Map attaches the routes, whose handlers get the store and queue from it. An uploaded run is
 * stored under its player and the queue is woken; the request returns at once with an id, and the
 * caller asks for the verdict by that id later. Requests meet the rate limiter before a handler
 * runs, and failures found by the handlers come back through Error in one JSON shape.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Threading;
using System.Threading.RateLimiting;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Wingfire.Server.Api;
using Wingfire.Server.Data;
using Wingfire.Server.Verification;
using Wingfire.Server.Web;

namespace Wingfire.Server;

/// <summary>The web application: the API, the page, the rate limits and the verifiers.</summary>
public static class ServerApp
{
    /// <summary>
    /// Returns the application configured but not started: the schema migration and the queue begin
    /// only when the caller runs it. A null args counts as no arguments.
    /// </summary>
    public static WebApplication Build(ServerOptions options, string[]? args = null)
    {
        WebApplicationBuilder builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args ?? [] });
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            // The server-wide cap equals the replay limit, the largest body a route here takes.
            // Reading past it throws BadHttpRequestException, which the upload handlers turn into
            // a 413. A route needing larger bodies must raise this as well as its own ReadBody
            // limit.
            k.Limits.MaxRequestBodySize = ServerOptions.MaxReplayBytes;
        });
        // The requests themselves are not logged: the verdicts and the failures are what an operator reads.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Services.AddSingleton(options);
        // Made from the options the container holds, so a test's own options take the place of these.
        builder.Services.AddSingleton(sp => Store.Open(sp.GetRequiredService<ServerOptions>()));
        // One instance serves two roles: handlers get this singleton to call Wake, and the hosted
        // service registered below resolves the same object. Registering the hosted service by
        // type instead would create a second queue, and Wake would reach the one that is not
        // running.
        builder.Services.AddSingleton<VerificationQueue>();
        // Hosted services start in the order of registration, one after another by default, so the
        // migration finishes before the queue starts. Keep this line above the queue's.
        builder.Services.AddHostedService<SchemaOnStart>();
        builder.Services.AddHostedService(sp => sp.GetRequiredService<VerificationQueue>());
        builder.Services.AddRateLimiter(ConfigureLimits);
        // Placed first in the chain, so the generated metadata is asked before any other resolver.
        builder.Services.ConfigureHttpJsonOptions(j => j.SerializerOptions.TypeInfoResolverChain.Insert(0, ServerJson.Default));

        WebApplication app = builder.Build();
        // Stands ahead of the routes' handlers, so a refused request costs no body read and no
        // database query.
        app.UseRateLimiter();
        Map(app);
        return app;
    }

    /// <summary>The schema is brought up to date before the server takes requests.</summary>
    private sealed class SchemaOnStart(Store store) : IHostedService
    {
        /// <summary>
        /// The host awaits this task while starting, so a migration that throws stops the startup.
        /// </summary>
        public Task StartAsync(CancellationToken cancellationToken) => store.MigrateAsync();
        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    /// <summary>
    /// Connections without a remote IP address all share the key "local", and so share one set of
    /// limits.
    /// </summary>
    private static string Address(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "local";

    private static bool IsUpload(HttpContext context) => HttpMethods.IsPost(context.Request.Method) && context.Request.Path.Equals("/api/runs", StringComparison.Ordinal);

    private static bool IsNewPlayer(HttpContext context) => HttpMethods.IsPost(context.Request.Method) && context.Request.Path.Equals("/api/players", StringComparison.Ordinal);

    /// <summary>
    /// Read from the container on use, so options replaced there also govern the limits.
    /// </summary>
    private static RateLimits Limits(HttpContext context) => context.RequestServices.GetRequiredService<ServerOptions>().RateLimits;

    /// <summary>
    /// With the default limits, an upload carrying a token must fit three windows: 300 requests a
    /// minute and 120 uploads an hour for its address, and 30 uploads an hour for its token. Five
    /// tokens behind one address therefore stop at 120 uploads together, not 150. The word that
    /// starts each partition key tells the windows apart, and the options are read only when a
    /// partition's limiter is created.
    /// </summary>
    private static void ConfigureLimits(RateLimiterOptions o)
    {
        o.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        o.OnRejected = async (rejected, cancel) =>
        {
            HttpResponse response = rejected.HttpContext.Response;
            // Rounded up, so a client that waits as told does not return early: 12.2 seconds left
            // is sent as 13.
            if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out TimeSpan after))
                response.Headers.RetryAfter = ((int)Math.Ceiling(after.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
            await response.WriteAsJsonAsync(new Problem("too many requests: try again later"), ServerJson.Default.Problem, cancellationToken: cancel);
        };
        // Each request passes every limiter that applies to it; a limiter that does not apply lets it by.
        o.GlobalLimiter = PartitionedRateLimiter.CreateChained(
            PartitionedRateLimiter.Create<HttpContext, string>(c => RateLimitPartition.GetFixedWindowLimiter("all " + Address(c),
                _ => Window(Limits(c).RequestsPerMinutePerAddress, TimeSpan.FromMinutes(1)))),
            PartitionedRateLimiter.Create<HttpContext, string>(c => IsNewPlayer(c)
                ? RateLimitPartition.GetFixedWindowLimiter("players " + Address(c), _ => Window(Limits(c).PlayersPerHourPerAddress, TimeSpan.FromHours(1)))
                : RateLimitPartition.GetNoLimiter("")),
            PartitionedRateLimiter.Create<HttpContext, string>(c => IsUpload(c)
                ? RateLimitPartition.GetFixedWindowLimiter("uploads " + Address(c), _ => Window(Limits(c).UploadsPerHourPerAddress, TimeSpan.FromHours(1)))
                : RateLimitPartition.GetNoLimiter("")),
            // Per token: the partition is named by the token's hash, so no token is kept in memory.
            PartitionedRateLimiter.Create<HttpContext, string>(c => IsUpload(c) && Tokens.FromHeader(c.Request.Headers.Authorization) is { } token
                ? RateLimitPartition.GetFixedWindowLimiter("token " + Convert.ToHexString(Tokens.Hash(token)), _ => Window(Limits(c).UploadsPerHourPerToken, TimeSpan.FromHours(1)))
                : RateLimitPartition.GetNoLimiter("")));
    }

    /// <summary>
    /// With no queue, a request past the limit is refused at once instead of being held until the
    /// window turns.
    /// </summary>
    private static FixedWindowRateLimiterOptions Window(int permits, TimeSpan window) => new() { PermitLimit = permits, Window = window, QueueLimit = 0 };

    private static IResult Error(int status, string message) => Results.Json(new Problem(message), ServerJson.Default.Problem, statusCode: status);

    /// <summary>The request's body, or null when it is longer than <paramref name="max"/> (told before it is read where the length is given).</summary>
    private static async Task<byte[]?> ReadBody(HttpRequest request, int max)
    {
        // A request that declares no length has a null ContentLength, the comparison is false, and
        // the count in the loop below decides.
        if (request.ContentLength > max) return null;
        using var copy = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int n;
        while ((n = await request.Body.ReadAsync(buffer)) > 0)
        {
            // Checked before the write, so the copy never holds more than max bytes; a body of
            // exactly max passes.
            if (copy.Length + n > max) return null;
            copy.Write(buffer, 0, n);
        }
        return copy.ToArray();
    }

    /// <summary>
    /// UTC to the whole second, with the milliseconds dropped: 1999 gives 1970-01-01T00:00:01Z.
    /// </summary>
    internal static string Date(long unixMs) => DateTimeOffset.FromUnixTimeMilliseconds(unixMs).UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    private static void Map(WebApplication app)
    {
        app.MapPost("/api/players", async (HttpRequest request, Store store) =>
        {
            byte[]? body;
            try
            {
                body = await ReadBody(request, ServerOptions.MaxJsonBytes);
            }
            catch (Microsoft.AspNetCore.Http.BadHttpRequestException)
            {
                body = null;
            }
            if (body is null) return Error(StatusCodes.Status413PayloadTooLarge, $"the body is longer than {ServerOptions.MaxJsonBytes} bytes");
            NewPlayer? asked;
            try
            {
                // The JSON literal null parses without an exception and leaves asked null, which
                // is why the name is read with a null check below.
                asked = System.Text.Json.JsonSerializer.Deserialize(body, ServerJson.Default.NewPlayer);
            }
            catch (System.Text.Json.JsonException)
            {
                return Error(StatusCodes.Status400BadRequest, "the body is not JSON of the form {\"name\": \"...\"}");
            }
            if (PlayerNames.Problem(asked?.Name) is { } problem) return Error(StatusCodes.Status400BadRequest, problem);
            // Problem reports a null name, so past that check neither asked nor its name can be
            // null.
            string name = asked!.Name!;
            string token = Tokens.New();
            if (await store.CreatePlayerAsync(name, Tokens.Hash(token)) is not { } id) return Error(StatusCodes.Status409Conflict, "the name is taken");
            // The only reply that carries the token itself; the store was given just its hash, so
            // the token cannot be looked up again later.
            return Results.Json(new PlayerCreated(id, name, token), ServerJson.Default.PlayerCreated, statusCode: StatusCodes.Status201Created);
        });

        app.MapPost("/api/runs", async (HttpRequest request, Store store, VerificationQueue queue) =>
        {
            // Both token checks come before the body is read, so a caller without a player's token
            // cannot make the server buffer a replay.
            if (Tokens.FromHeader(request.Headers.Authorization) is not { } token) return Error(StatusCodes.Status401Unauthorized, "a player's token is needed: Authorization: Bearer TOKEN");
            if (await store.PlayerByTokenAsync(Tokens.Hash(token)) is not { } player) return Error(StatusCodes.Status401Unauthorized, "the token is not a player's");
            byte[]? body;
            try
            {
                body = await ReadBody(request, ServerOptions.MaxReplayBytes);
            }
            catch (Microsoft.AspNetCore.Http.BadHttpRequestException)
            {
                // Where no length was declared, the server's own cap can throw during the read
                // before ReadBody's count trips; both ways end in the same 413.
                body = null;
            }
            if (body is null) return Error(StatusCodes.Status413PayloadTooLarge, $"a replay is at most {ServerOptions.MaxReplayBytes} bytes");
            if (body.Length == 0) return Error(StatusCodes.Status400BadRequest, "the body is empty: send the .wfreplay file");
            // The same file sent again by its player (a game killed after the server took it and before
            // it noted so) is the run already taken: its id again, and no second copy to verify.
            if (await store.RunOfPlayerAsync(player.Id, body) is { } again)
            {
                string status = (await store.RunAsync(again))?.Status ?? Store.Pending;
                return Results.Json(new RunQueued(again, status), ServerJson.Default.RunQueued, statusCode: StatusCodes.Status202Accepted);
            }
            long id = await store.AddRunAsync(player.Id, body);
            // Woken only after the run is stored, so the queue finds it when it looks.
            queue.Wake();
            return Results.Json(new RunQueued(id, Store.Pending), ServerJson.Default.RunQueued, statusCode: StatusCodes.Status202Accepted);
        });

        app.MapGet("/api/runs/{id:long}", async (long id, Store store) =>
        {
            if (await store.RunAsync(id) is not { } run) return Error(StatusCodes.Status404NotFound, "no such run");
            // A run being played back is still pending to the player.
            string status = run.Status == Store.Verifying ? Store.Pending : run.Status;
            // Level and ship stay null until there is a verdict, and also after one that left them
            // empty, as for a damaged file that could not be parsed.
            bool done = status != Store.Pending;
            return Results.Json(new RunStatus(run.Id, run.Player, status, done && run.Level.Length > 0 ? run.Level : null, done && run.Ship.Length > 0 ? run.Ship : null,
                run.Score, run.Frames, run.Ending, run.Reason, Date(run.SubmittedMs), run.VerifiedMs is { } v ? Date(v) : null), ServerJson.Default.RunStatus);
        });

        app.MapGet("/api/runs/{id:long}/replay", async (long id, Store store) =>
            await store.AcceptedReplayAsync(id) is { } file
                ? Results.File(file, "application/octet-stream", $"run-{id}.wfreplay")
                : Error(StatusCodes.Status404NotFound, "no accepted run has this id"));

        app.MapGet("/api/boards/{level}", async (string level, string? ship, int? limit, Store store) =>
        {
            // Takes the number or the scene name: "3" and "Fase3" both give 3, and anything else
            // gives 0.
            int number = StartingState.LevelNumber(level);
            if (number == 0) return Error(StatusCodes.Status404NotFound, "the boards are of levels 1 to 6");
            if (ship is { Length: > 0 } && !((IList<string>)StartingState.Ships).Contains(ship)) return Error(StatusCodes.Status400BadRequest, "ship is Ross, Sam or Michael");
            // A missing limit means 20; 0 or 101 is refused, not clamped.
            int count = limit ?? 20;
            if (count is < 1 or > 100) return Error(StatusCodes.Status400BadRequest, "limit is 1 to 100");
            string scene = StartingState.Levels[number - 1];
            string? only = ship is { Length: > 0 } ? ship : null;
            List<BoardRow> rows = await store.BoardAsync(scene, only, count);
            var entries = new List<BoardEntry>(rows.Count);
            for (int i = 0; i < rows.Count; i++)
            {
                BoardRow r = rows[i];
                // The rank is the row's position, so the order BoardAsync returns is the ranking,
                // and equal scores still get different ranks.
                entries.Add(new BoardEntry(i + 1, r.RunId, r.Player, r.Ship, r.Score, Date(r.SubmittedMs), r.Ending, $"/api/runs/{r.RunId}/replay"));
            }
            return Results.Json(new Board(number, scene, only, entries), ServerJson.Default.Board);
        });

        app.MapGet("/", async (HttpContext context, Store store) =>
        {
            int level = StartingState.LevelNumber(context.Request.Query["level"].ToString());
            // Unlike the API, the page answers a missing or unknown level with level 1 instead of
            // a 404.
            if (level == 0) level = 1;
            List<BoardRow> rows = await store.BoardAsync(StartingState.Levels[level - 1], null, 50);
            return Results.Content(BoardPage.Render(level, rows), "text/html; charset=utf-8");
        });
    }
}
