using System;
using System.Collections.Concurrent;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Wingfire.Engine.Tests.Services.Online;

/// <summary>
/// A stand-in for the leaderboard server on a free local port: every request gets the answer the
/// test set (a status, a body, an optional wait first), and is written down for the test to read.
/// </summary>
internal sealed class StubServer : IDisposable
{
    public readonly record struct Request(string Method, string Path, string Body, string? Authorization);

    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public StubServer(int port = 0)
    {
        Port = port == 0 ? FreePort() : port;
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        Task.Run(Serve);
    }

    public int Port { get; }
    public string Address => $"http://127.0.0.1:{Port}";
    public ConcurrentQueue<Request> Requests { get; } = new();

    public int Status { get; set; } = 200;
    public string Body { get; set; } = "{}";
    public TimeSpan Wait { get; set; } = TimeSpan.Zero;

    /// <summary>When set, the answer (status, body) for a path, in place of <see cref="Status"/> and <see cref="Body"/>.</summary>
    public Func<string, (int Status, string Body)>? Route { get; set; }

    /// <summary>Files the server gives byte for byte, by path (a run's replay), before <see cref="Route"/> is asked.</summary>
    public System.Collections.Generic.Dictionary<string, byte[]> Files { get; } = new();

    /// <summary>A port nothing listens on now (the one a stopped server would have had).</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception) when (_stop.IsCancellationRequested || !_listener.IsListening)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        try
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            string body = await reader.ReadToEndAsync().ConfigureAwait(false);
            Requests.Enqueue(new Request(context.Request.HttpMethod, context.Request.Url!.PathAndQuery, body, context.Request.Headers["Authorization"]));
            if (Wait > TimeSpan.Zero) await Task.Delay(Wait, _stop.Token).ConfigureAwait(false);
            string path = context.Request.Url!.PathAndQuery;
            (int status, byte[] bytes) = Files.TryGetValue(path, out byte[]? file) ? (200, file) : Text(Route?.Invoke(path) ?? (Status, Body));
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
            context.Response.Close();
        }
        catch (Exception)
        {
            // The test is over or the client went away: nothing to answer.
        }
    }

    private static (int, byte[]) Text((int Status, string Body) answer) => (answer.Status, Encoding.UTF8.GetBytes(answer.Body));

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }
}
