using System;
using System.IO;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;

namespace Wingfire.Engine;

/// <summary>Where the uploads stand, as the game loop hears it.</summary>
public enum UploadState
{
    /// <summary>Nothing to send, or online off, or no token yet.</summary>
    Idle,

    /// <summary>A run is on its way to the server.</summary>
    Sending,

    /// <summary>The server could not take the runs now; they are tried again after a wait that grows.</summary>
    Waiting,

    /// <summary>The server does not know the token: the runs wait for a new sign-in.</summary>
    TokenRefused,
}

/// <summary>
/// Sends the outbox's runs to the leaderboard server in a background task of its own, oldest first:
/// never in a frame, and what the game loop hears comes through the dispatcher. A run leaves the
/// outbox only when the server has answered for it (taken, with its run id noted first, or refused
/// for good with the server's words); while the server cannot be reached, is busy or answers garbage
/// the runs stay and are tried again after <see cref="FirstWait"/>, doubling up to
/// <see cref="LongestWait"/> (or the wait the server names). A refused token stops the sending until
/// new credentials come.
/// </summary>
public sealed class Uploader : IDisposable
{
    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);

    private readonly Outbox _outbox;
    private readonly LeaderboardServer _server;
    private readonly ServiceDispatcher _dispatcher;
    private readonly GameLog? _log;
    private readonly SemaphoreSlim _wake = new(0);
    // The token the server last refused; read and written by the sending task alone.
    private string _refusedToken = "";
    private readonly CancellationTokenSource _stop = new();
    private readonly object _lock = new();
    private Uri? _serverUri;
    private string _token = "";
    private Task? _loop;

    public Uploader(Outbox outbox, LeaderboardServer server, ServiceDispatcher dispatcher, GameLog? log = null)
    {
        _outbox = outbox ?? throw new ArgumentNullException(nameof(outbox));
        _server = server ?? throw new ArgumentNullException(nameof(server));
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        _log = log;
    }

    public Outbox Outbox => _outbox;

    public UploadState State { get; private set; }

    /// <summary>The last failure's words (never the token), or "".</summary>
    public string Detail { get; private set; } = "";

    /// <summary>Goes up at each change the game loop hears of (a state, a run taken or refused).</summary>
    public int Version { get; private set; }

    /// <summary>Heard on the game loop for each run the server answered for.</summary>
    public event Action<Outbox.Sent>? Answered;

    /// <summary>Starts the background loop (once).</summary>
    public void Start()
    {
        lock (_lock) _loop ??= Task.Run(Loop);
    }

    /// <summary>Where to send and under which token; no server or an empty token stops the sending. Any thread.</summary>
    public void SetCredentials(Uri? server, string token)
    {
        lock (_lock)
        {
            _serverUri = server;
            _token = token ?? "";
        }
        Wake();
    }

    /// <summary>A run was put in the outbox, or the player asked again: try now rather than after the wait. Any thread.</summary>
    public void Wake()
    {
        // One pending wake is enough: the loop looks at the whole outbox when it wakes.
        if (_wake.CurrentCount == 0) _wake.Release();
    }

    /// <summary>One pass over the outbox: whether it failed (and the server's own wait, when it named one), and whether runs came in meanwhile.</summary>
    private readonly record struct Pass(bool Failed, TimeSpan? RetryAfter, bool More);

    private async Task Loop()
    {
        TimeSpan backoff = FirstWait;
        CancellationToken stop = _stop.Token;
        while (!stop.IsCancellationRequested)
        {
            Uri? server;
            string token;
            lock (_lock) (server, token) = (_serverUri, _token);
            Pass pass;
            try
            {
                if (server is null || token.Length == 0)
                {
                    Report(UploadState.Idle, "");
                    pass = new Pass(false, null, false);
                }
                // A wake that came while the server was refusing this token (a run saved meanwhile)
                // sends nothing: the state stays "token refused" until a sign-in gives a new one.
                else if (token == _refusedToken) pass = new Pass(false, null, false);
                else pass = await SendAll(server, token, stop).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The outbox's disk failed: the runs stay where they are and are tried again after the wait.
                Post(() => _log?.Warning($"the runs waiting for the leaderboard could not be read or noted: {ex.Message}"));
                pass = new Pass(true, null, false);
            }
            TimeSpan sleep;
            if (pass.Failed)
            {
                sleep = pass.RetryAfter ?? backoff;
                backoff = Min(Double(backoff), LongestWait);
            }
            else
            {
                backoff = FirstWait;
                sleep = pass.More ? TimeSpan.Zero : Timeout.InfiniteTimeSpan;
            }
            if (sleep == TimeSpan.Zero) continue;
            try
            {
                await _wake.WaitAsync(sleep, stop).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    /// <summary>Sends every waiting run, oldest first, until one cannot go now.</summary>
    private async Task<Pass> SendAll(Uri server, string token, CancellationToken stop)
    {
        string[] files = [.. _outbox.Waiting()];
        if (files.Length == 0)
        {
            Report(UploadState.Idle, "");
            return new Pass(false, null, false);
        }
        var answered = _outbox.ReadSent().Select(s => s.File).ToHashSet(StringComparer.Ordinal);
        foreach (string file in files)
        {
            // Noted as answered before a kill took the process: it is not sent again.
            if (answered.Contains(Path.GetFileName(file)))
            {
                Outbox.Remove(file);
                continue;
            }
            byte[] replay;
            try
            {
                replay = await File.ReadAllBytesAsync(file, stop).ConfigureAwait(false);
            }
            catch (FileNotFoundException)
            {
                continue;
            }
            Report(UploadState.Sending, "");
            LeaderboardServer.UploadAnswer answer = await _server.UploadAsync(server, token, replay, stop).ConfigureAwait(false);
            switch (answer.Outcome)
            {
                case LeaderboardServer.UploadOutcome.Taken:
                case LeaderboardServer.UploadOutcome.RefusedForGood:
                    string refusal = answer.Outcome == LeaderboardServer.UploadOutcome.RefusedForGood ? (answer.Detail.Length > 0 ? answer.Detail : "refused") : "";
                    _outbox.MarkSent(file, server.AbsoluteUri, answer.RunId, refusal);
                    var sent = new Outbox.Sent(Path.GetFileName(file), server.AbsoluteUri, answer.RunId, refusal);
                    Post(() =>
                    {
                        _log?.Info(refusal.Length == 0 ? $"online: {sent.File} taken by the server as run {sent.RunId}" : $"online: {sent.File} refused by the server: {refusal}");
                        Version++;
                        Answered?.Invoke(sent);
                    });
                    break;
                case LeaderboardServer.UploadOutcome.TokenRefused:
                    _refusedToken = token;
                    Report(UploadState.TokenRefused, answer.Detail);
                    return new Pass(false, null, false);
                default:
                    Report(UploadState.Waiting, answer.Detail);
                    return new Pass(true, answer.RetryAfter is { } after ? Max(after, FirstWait) : null, false);
            }
        }
        Report(UploadState.Idle, "");
        return new Pass(false, null, _outbox.Waiting().Count > 0);
    }

    private void Report(UploadState state, string detail) => Post(() =>
    {
        if (State == state && Detail == detail) return;
        State = state;
        Detail = detail;
        Version++;
    });

    private void Post(Action call) => _dispatcher.Post(call);

    private static TimeSpan Double(TimeSpan t) => TimeSpan.FromTicks(t.Ticks * 2);

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    public void Dispose()
    {
        _stop.Cancel();
        _wake.Release();
    }
}
