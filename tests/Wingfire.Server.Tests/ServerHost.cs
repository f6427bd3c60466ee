/*
 * Runs the real server in process for one test and wraps the requests that tests repeat. The
 * constructor settles the options, puts them in place of the program's own and starts the host by
 * creating the client. From there a test registers a player, uploads with the returned token and
 * polls for the verdict by run id, or reaches into the server through its services. PostRunAsync
 * hands back the raw response for tests of refusals, while the helpers around it assert success.
 * Hosts must be disposed, which stops the server and then removes its data folder.
 */
using System;
using System.Collections.Concurrent;
using System.IO;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Wingfire.Server.Tests;

/// <summary>
/// A server for one test, through WebApplicationFactory: its own data folder (SQLite) or its own
/// database on the test cluster (PostgreSQL), rate limits far above what a test sends unless the
/// test names its own, and every log line kept for the test to read.
/// </summary>
public sealed class ServerHost : IAsyncDisposable
{
    private readonly WebApplicationFactory<Program> _factory;

    /// <summary>
    /// A backend other than "postgres" leaves Database null, and the database argument is then
    /// ignored. With "postgres", that argument names the database to use; without it a new one is
    /// made for this host.
    /// </summary>
    public ServerHost(string backend, Func<ServerOptions, ServerOptions>? adjust = null, string? database = null)
    {
        DataFolder = Directory.CreateTempSubdirectory("wingfire-server-").FullName;
        // Defaults for tests: a 100 ms poll lets the two workers pick up an upload quickly, so
        // waiting for verdicts stays short.
        var options = new ServerOptions
        {
            DataFolder = DataFolder,
            Database = backend == "postgres" ? database ?? PostgresCluster.NewDatabase() : null,
            Workers = 2,
            PollInterval = TimeSpan.FromMilliseconds(100),
            RateLimits = new RateLimits
            {
                RequestsPerMinutePerAddress = 1_000_000,
                PlayersPerHourPerAddress = 1_000_000,
                UploadsPerHourPerToken = 1_000_000,
                UploadsPerHourPerAddress = 1_000_000,
            },
        };
        // Applied last, so a test can override any default above and keep the rest.
        Options = adjust is null ? options : adjust(options);
        _factory = new WebApplicationFactory<Program>().WithWebHostBuilder(b =>
        {
            b.ConfigureTestServices(s =>
            {
                // Test services are configured after the program's own, so its ServerOptions is
                // already registered here and can be removed, leaving this instance as the only
                // one.
                s.RemoveAll<ServerOptions>();
                s.AddSingleton(Options);
            });
            // Everything, the framework's request traces included, to a list the tests read (for tokens, say).
            b.ConfigureLogging(l => l.ClearProviders().AddProvider(new KeptLog(Log)).AddFilter<KeptLog>(null, LogLevel.Trace));
        });
        // Creating the client starts the server and runs the callbacks above, so Options must be
        // set by now. Log is ready too, since property initializers run before the constructor's
        // body.
        Client = _factory.CreateClient();
    }

    public ServerOptions Options { get; }
    public string DataFolder { get; }
    public HttpClient Client { get; }

    /// <summary>A way in to the server for the game's own client (its address is <c>http://localhost</c>).</summary>
    public HttpMessageHandler NewHandler() => _factory.Server.CreateHandler();

    /// <summary>Every line the server logged, with its exception.</summary>
    public ConcurrentQueue<string> Log { get; } = new();

    /// <summary>
    /// For tests that need a component itself, such as the Store, rather than the HTTP API.
    /// </summary>
    public IServiceProvider Services => _factory.Services;

    /// <summary>
    /// Asserts 201, so a failed registration shows here and not later as a puzzling 401.
    /// </summary>
    public async Task<(long Id, string Token)> NewPlayerAsync(string name)
    {
        HttpResponseMessage response = await Client.PostAsJsonAsync("/api/players", new { name });
        Assert.Equal(HttpStatusCode.Created, response.StatusCode);
        using JsonDocument body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return (body.RootElement.GetProperty("id").GetInt64(), body.RootElement.GetProperty("token").GetString()!);
    }

    /// <summary>
    /// Does not check the status, so refusals can be tested. A null token sends no Authorization
    /// header at all.
    /// </summary>
    public async Task<HttpResponseMessage> PostRunAsync(string? token, byte[] replay, string path = "/api/runs")
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(replay) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return await Client.SendAsync(request);
    }

    /// <summary>
    /// For a run sent for the first time: it requires "pending", which a resent run that is already
    /// verified would not have.
    /// </summary>
    public async Task<long> UploadAsync(string token, byte[] replay, string path = "/api/runs")
    {
        HttpResponseMessage response = await PostRunAsync(token, replay, path);
        string text = await response.Content.ReadAsStringAsync();
        // The response body becomes the failure message, so the server's explanation is shown.
        Assert.True(response.StatusCode == HttpStatusCode.Accepted, text);
        using JsonDocument body = JsonDocument.Parse(text);
        Assert.Equal("pending", body.RootElement.GetProperty("status").GetString());
        return body.RootElement.GetProperty("id").GetInt64();
    }

    /// <summary>The run's status once it is verified (a minute at most).</summary>
    public async Task<JsonElement> VerdictAsync(long id)
    {
        // The deadline is 120 seconds and is checked after each poll, so the status is read at
        // least once. On a timeout the server's whole log goes into the exception.
        DateTime until = DateTime.UtcNow.AddSeconds(120);
        while (true)
        {
            using JsonDocument run = JsonDocument.Parse(await Client.GetStringAsync($"/api/runs/{id}"));
            // The clone outlives the document, which is disposed on return; reading the original
            // element after that would throw.
            if (run.RootElement.GetProperty("status").GetString() != "pending") return run.RootElement.Clone();
            if (DateTime.UtcNow > until) throw new TimeoutException($"run {id} is still pending; the log:\n" + string.Join("\n", Log));
            await Task.Delay(100);
        }
    }

    /// <summary>
    /// The query is appended as it stands, so it must bring its own "?", as in "?limit=5".
    /// </summary>
    public async Task<JsonElement> BoardAsync(string level, string query = "")
    {
        using JsonDocument board = JsonDocument.Parse(await Client.GetStringAsync($"/api/boards/{level}{query}"));
        return board.RootElement.Clone();
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: the server stops first, then the pooled SQLite connections are
        // closed, because they can hold the database file open and block its deletion. Clearing
        // the pools affects the whole process, so other hosts simply open new connections.
        Client.Dispose();
        await _factory.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // A file still in use leaves a temporary folder behind but does not fail a test that has
        // passed.
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// All loggers write to the one queue they are given, which must be concurrent because the
    /// server logs from several threads. Disposing the provider leaves the queue alone.
    /// </summary>
    internal sealed class KeptLog(ConcurrentQueue<string> lines) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new Logger(lines, categoryName);
        public void Dispose() { }

        private sealed class Logger(ConcurrentQueue<string> lines, string category) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
            public bool IsEnabled(LogLevel logLevel) => true;
            /// <summary>
            /// Formatters commonly leave the exception out, so it is added after the message; a
            /// null one adds nothing.
            /// </summary>
            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
                lines.Enqueue($"{logLevel} {category}: {formatter(state, exception)} {exception}");
        }
    }
}
