using System;
using System.Collections.Generic;
using System.IO;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;

namespace Wingfire.Engine;

/// <summary>
/// The leaderboard server's API as the game calls it, off the game loop (every call is a task; the
/// callers hand the results to the game loop through the dispatcher). The server's answers are
/// untrusted: a body is read up to <see cref="MaxAnswerBytes"/> and no further, its JSON shape is
/// checked, and anything else is <see cref="OnlineState.Garbage"/>. No token is ever put in a
/// message this class makes.
/// </summary>
public sealed class LeaderboardServer
{
    public const int MaxAnswerBytes = 256 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private readonly HttpClient _http;

    public LeaderboardServer(TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        _http = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = timeout ?? DefaultTimeout }, disposeHandler: true)
        {
            Timeout = timeout ?? DefaultTimeout,
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
    }

    /// <summary>The outcome of a call: its state, and for a registration the token given.</summary>
    public readonly record struct Answer(OnlineState State, string Token, string Detail);

    /// <summary>Makes the player <paramref name="name"/> on the server; the answer carries the token when it worked.</summary>
    public async Task<Answer> RegisterAsync(Uri server, string name, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(server);
        ArgumentNullException.ThrowIfNull(name);
        var body = new MemoryStream();
        using (var w = new Utf8JsonWriter(body))
        {
            w.WriteStartObject();
            w.WriteString("name", name);
            w.WriteEndObject();
        }
        var content = new ByteArrayContent(body.ToArray());
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, "api/players")) { Content = content };
        (HttpStatusCode status, byte[]? answer, string failure) = await SendAsync(request, cancel).ConfigureAwait(false);
        if (answer is null) return new Answer(OnlineState.Unreachable, "", failure);
        switch (status)
        {
            case HttpStatusCode.Created:
            case HttpStatusCode.OK:
                string? token = ReadToken(answer);
                return token is null ? new Answer(OnlineState.Garbage, "", "the new player's answer holds no token") : new Answer(OnlineState.SignedIn, token, "");
            case HttpStatusCode.Conflict:
                return new Answer(OnlineState.NameTaken, "", ErrorOf(answer));
            default:
                return Refusal(status, answer);
        }
    }

    /// <summary>Asks the server for a board of one run: the sign-in of a player who has a token already is the server answering as itself.</summary>
    public async Task<Answer> ReachAsync(Uri server, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(server);
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server, "api/boards/1?limit=1"));
        (HttpStatusCode status, byte[]? answer, string failure) = await SendAsync(request, cancel).ConfigureAwait(false);
        if (answer is null) return new Answer(OnlineState.Unreachable, "", failure);
        if (status != HttpStatusCode.OK) return Refusal(status, answer);
        return IsBoard(answer) ? new Answer(OnlineState.SignedIn, "", "") : new Answer(OnlineState.Garbage, "", "the board's answer is not a board");
    }

    /// <summary>What became of an upload: taken (with the run's id), refused for good (with the server's words), the token refused, or to be tried again (after the server's wait when it named one).</summary>
    public enum UploadOutcome
    {
        Taken,
        RefusedForGood,
        TokenRefused,
        TryLater,
    }

    public readonly record struct UploadAnswer(UploadOutcome Outcome, long RunId, string Detail, TimeSpan? RetryAfter = null);

    /// <summary>Sends a run's replay (<c>POST /api/runs</c>) under the player's token.</summary>
    public async Task<UploadAnswer> UploadAsync(Uri server, string token, byte[] replay, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(server);
        ArgumentException.ThrowIfNullOrEmpty(token);
        ArgumentNullException.ThrowIfNull(replay);
        var content = new ByteArrayContent(replay);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, "api/runs")) { Content = content };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        (HttpStatusCode status, byte[]? answer, string failure, TimeSpan? after) = await SendWithWaitAsync(request, cancel).ConfigureAwait(false);
        if (answer is null) return new UploadAnswer(UploadOutcome.TryLater, 0, failure);
        int code = (int)status;
        if (code == 202 || code == 201 || code == 200)
        {
            long id = ReadRunId(answer);
            return id > 0 ? new UploadAnswer(UploadOutcome.Taken, id, "") : new UploadAnswer(UploadOutcome.TryLater, 0, "the upload's answer holds no run");
        }
        if (code == 401) return new UploadAnswer(UploadOutcome.TokenRefused, 0, ErrorOf(answer));
        if (code == 429) return new UploadAnswer(UploadOutcome.TryLater, 0, ErrorOf(answer), after);
        // The server's own refusal of this file (too big, not a replay): sending it again changes nothing.
        if (code >= 400 && code < 500 && IsError(answer)) return new UploadAnswer(UploadOutcome.RefusedForGood, 0, ErrorOf(answer));
        return new UploadAnswer(UploadOutcome.TryLater, 0, code >= 500 ? $"the server failed ({code})" : $"an answer with status {code} the server does not give");
    }

    /// <summary>A level's online board (<c>GET /api/boards/N</c>), best first; the rows are null unless the state is <see cref="OnlineState.SignedIn"/>.</summary>
    public async Task<(Answer Answer, IReadOnlyList<OnlineBoardRow>? Rows)> BoardAsync(Uri server, int level, int limit = 20, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(server);
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        limit = Math.Clamp(limit, 1, OnlineBoard.MaxRows);
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server, $"api/boards/{level}?limit={limit}"));
        (HttpStatusCode status, byte[]? answer, string failure) = await SendAsync(request, cancel).ConfigureAwait(false);
        if (answer is null) return (new Answer(OnlineState.Unreachable, "", failure), null);
        if (status != HttpStatusCode.OK) return (Refusal(status, answer), null);
        IReadOnlyList<OnlineBoardRow>? rows = OnlineBoard.ReadBoard(answer);
        return rows is null ? (new Answer(OnlineState.Garbage, "", "the board's answer is not a board"), null) : (new Answer(OnlineState.SignedIn, "", ""), rows);
    }

    /// <summary>How an uploaded run stands (<c>GET /api/runs/ID</c>); the status is null unless the state is <see cref="OnlineState.SignedIn"/>.</summary>
    public async Task<(Answer Answer, OnlineRunStatus? Run)> RunAsync(Uri server, long runId, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(server);
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server, $"api/runs/{runId}"));
        (HttpStatusCode status, byte[]? answer, string failure) = await SendAsync(request, cancel).ConfigureAwait(false);
        if (answer is null) return (new Answer(OnlineState.Unreachable, "", failure), null);
        if (status != HttpStatusCode.OK) return (Refusal(status, answer), null);
        OnlineRunStatus? run = OnlineBoard.ReadRun(answer);
        return run is { } r && r.RunId == runId ? (new Answer(OnlineState.SignedIn, "", ""), r) : (new Answer(OnlineState.Garbage, "", "the run's answer is not that run"), null);
    }

    /// <summary>The largest replay fetched from the server (what the server takes in an upload).</summary>
    public const int MaxReplayBytes = 2 * 1024 * 1024;

    /// <summary>
    /// An accepted run's replay file (<c>GET /api/runs/ID/replay</c>); the bytes are null unless the
    /// state is <see cref="OnlineState.SignedIn"/>. They are only bounded here: the caller reads them
    /// as the replay reader reads any file.
    /// </summary>
    public async Task<(Answer Answer, byte[]? Replay)> ReplayAsync(Uri server, long runId, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(server);
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server, $"api/runs/{runId}/replay"));
        (HttpStatusCode status, byte[]? answer, string failure, _) = await SendWithWaitAsync(request, cancel, MaxReplayBytes).ConfigureAwait(false);
        if (answer is null) return (new Answer(OnlineState.Unreachable, "", failure), null);
        if (status != HttpStatusCode.OK) return (Refusal(status, answer), null);
        return answer.Length == 0 ? (new Answer(OnlineState.Garbage, "", "the replay's answer is empty or too long"), null) : (new Answer(OnlineState.SignedIn, "", ""), answer);
    }

    private static long ReadRunId(byte[] json)
    {
        using JsonDocument? doc = Parse(json);
        if (doc is null || doc.RootElement.ValueKind != JsonValueKind.Object) return 0;
        return doc.RootElement.TryGetProperty("id", out JsonElement id) && id.TryGetInt64(out long v) && v > 0 ? v : 0;
    }

    private static Answer Refusal(HttpStatusCode status, byte[] answer)
    {
        int code = (int)status;
        if (code == 429) return new Answer(OnlineState.Busy, "", ErrorOf(answer));
        if (code >= 400 && code < 500 && IsError(answer)) return new Answer(OnlineState.Refused, "", ErrorOf(answer));
        if (code >= 500 && code < 600) return new Answer(OnlineState.Unreachable, "", $"the server failed ({code})");
        return new Answer(OnlineState.Garbage, "", $"an answer with status {code} the server does not give");
    }

    private async Task<(HttpStatusCode, byte[]?, string)> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        (HttpStatusCode status, byte[]? body, string failure, _) = await SendWithWaitAsync(request, cancel).ConfigureAwait(false);
        return (status, body, failure);
    }

    /// <summary>Sends the request; the body is null when no whole answer came (the reason in the third value); the fourth is the server's Retry-After, bounded to an hour.</summary>
    private async Task<(HttpStatusCode, byte[]?, string, TimeSpan?)> SendWithWaitAsync(HttpRequestMessage request, CancellationToken cancel, int max = MaxAnswerBytes)
    {
        try
        {
            using HttpResponseMessage response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            TimeSpan? after = response.Headers.RetryAfter?.Delta is { } d && d >= TimeSpan.Zero ? (d > TimeSpan.FromHours(1) ? TimeSpan.FromHours(1) : d) : null;
            if (response.Content.Headers.ContentLength > max) return (response.StatusCode, [], "", after);
            await using Stream stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            byte[] buffer = new byte[max + 1];
            int read = 0;
            while (read < buffer.Length)
            {
                int n = await stream.ReadAsync(buffer.AsMemory(read), cancel).ConfigureAwait(false);
                if (n == 0) break;
                read += n;
            }
            // Past the bound the answer is not the server's: an empty body is garbage to every reader.
            return (response.StatusCode, read > max ? [] : buffer[..read], "", after);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return (0, null, "the server did not answer in time", null);
        }
        catch (HttpRequestException ex)
        {
            return (0, null, ex.HttpRequestError == HttpRequestError.Unknown ? "the server could not be reached" : $"the server could not be reached ({ex.HttpRequestError})", null);
        }
        catch (IOException)
        {
            return (0, null, "the connection broke", null);
        }
    }

    private static JsonDocument? Parse(byte[] json)
    {
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The token of a new player's answer, when it has the shape of one (URL-safe base64 letters).</summary>
    internal static string? ReadToken(byte[] json)
    {
        using JsonDocument? doc = Parse(json);
        if (doc is null || doc.RootElement.ValueKind != JsonValueKind.Object) return null;
        if (!doc.RootElement.TryGetProperty("token", out JsonElement t) || t.ValueKind != JsonValueKind.String) return null;
        string token = t.GetString()!;
        if (token.Length < 16 || token.Length > 128) return null;
        foreach (char ch in token)
        {
            if (!(char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_')) return null;
        }
        return token;
    }

    private static bool IsBoard(byte[] json)
    {
        using JsonDocument? doc = Parse(json);
        return doc is not null && doc.RootElement.ValueKind == JsonValueKind.Object
            && doc.RootElement.TryGetProperty("runs", out JsonElement runs) && runs.ValueKind == JsonValueKind.Array;
    }

    private static bool IsError(byte[] json) => ErrorText(json) is not null;

    private static string ErrorOf(byte[] json) => ErrorText(json) ?? "";

    /// <summary>The text of an <c>{"error": "..."}</c> answer, cut to one short line of printable characters.</summary>
    internal static string? ErrorText(byte[] json)
    {
        using JsonDocument? doc = Parse(json);
        if (doc is null || doc.RootElement.ValueKind != JsonValueKind.Object) return null;
        if (!doc.RootElement.TryGetProperty("error", out JsonElement e) || e.ValueKind != JsonValueKind.String) return null;
        var sb = new StringBuilder();
        foreach (char ch in e.GetString()!)
        {
            if (sb.Length == 120) break;
            sb.Append(char.IsControl(ch) ? ' ' : ch);
        }
        return sb.ToString();
    }
}
