using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;

namespace Wingfire.Engine;

/// <summary>One of the player's uploads as the online board lists it: its file, and waiting, verified (with the score) or rejected (with why).</summary>
public readonly record struct OnlineUpload(string File, OnlineUploadState State, long Score, string Reason);

public enum OnlineUploadState
{
    /// <summary>In the outbox, or taken by the server and not yet played back there.</summary>
    Waiting,

    Verified,
    Rejected,
}

/// <summary>
/// What the leaderboard screen's Online view shows, fetched on demand in a background task and
/// handed to the game loop through the dispatcher: a level's board (best first, the player's own
/// rows told by <see cref="IsMine"/>), the player's uploads with their states, and one
/// <see cref="State"/> for the whole fetch (a server down, slow, garbled or refusing is one line;
/// the game plays on). Nothing here ever waits in a frame.
/// </summary>
public sealed class OnlineBoards
{
    /// <summary>The most uploads listed (newest first), each asked of the server on a fetch.</summary>
    public const int MaxUploads = 5;

    private readonly OnlineAccount _account;
    private readonly SettingsStore _store;
    private readonly ServiceDispatcher _dispatcher;
    private int _fetch;

    public OnlineBoards(OnlineAccount account, SettingsStore store, ServiceDispatcher dispatcher)
    {
        _account = account ?? throw new ArgumentNullException(nameof(account));
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
    }

    /// <summary>The account whose token and uploads these boards read.</summary>
    public OnlineAccount Account => _account;

    public int Level { get; private set; } = 1;
    public OnlineState State { get; private set; } = OnlineState.Off;
    public IReadOnlyList<OnlineBoardRow> Rows { get; private set; } = [];
    public IReadOnlyList<OnlineUpload> Uploads { get; private set; } = [];

    /// <summary>Goes up at each change, so the screen lays its lines out again only then.</summary>
    public int Version { get; private set; }

    /// <summary>Whether a row is the player's own (the server keeps names whatever their case, so the case is ignored).</summary>
    public bool IsMine(OnlineBoardRow row) => string.Equals(row.Player, OnlineSettings.Name(_store), StringComparison.OrdinalIgnoreCase);

    /// <summary>Asks for level <paramref name="level"/>'s board and the uploads' states; an answer to an earlier fetch is dropped.</summary>
    public void Fetch(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        Level = level;
        int fetch = ++_fetch;
        Uri? server = OnlineSettings.ServerUri(OnlineSettings.Server(_store));
        if (!OnlineSettings.IsEnabled(_store) || server is null)
        {
            Show(fetch, OnlineSettings.IsEnabled(_store) ? OnlineState.BadAddress : OnlineState.Off, [], []);
            return;
        }
        Show(fetch, OnlineState.Working, Rows, Uploads);
        Outbox? outbox = _account.Uploader?.Outbox;
        LeaderboardServer client = _account.Server;
        Task.Run(async () =>
        {
            OnlineState state;
            IReadOnlyList<OnlineBoardRow> rows = [];
            var uploads = new List<OnlineUpload>();
            try
            {
                (LeaderboardServer.Answer answer, IReadOnlyList<OnlineBoardRow>? got) = await client.BoardAsync(server, level).ConfigureAwait(false);
                state = answer.State;
                rows = got ?? [];
                if (outbox is not null)
                {
                    foreach (string file in outbox.Waiting().Reverse().Take(MaxUploads)) uploads.Add(new OnlineUpload(System.IO.Path.GetFileName(file), OnlineUploadState.Waiting, 0, ""));
                    foreach (Outbox.Sent sent in outbox.ReadSent().Reverse().Where(s => s.Server == server.AbsoluteUri).Take(MaxUploads - uploads.Count))
                    {
                        if (sent.RunId == 0)
                        {
                            uploads.Add(new OnlineUpload(sent.File, OnlineUploadState.Rejected, 0, sent.Refusal));
                            continue;
                        }
                        (LeaderboardServer.Answer a, OnlineRunStatus? run) = state == OnlineState.SignedIn ? await client.RunAsync(server, sent.RunId).ConfigureAwait(false) : (default, null);
                        if (a.State != OnlineState.SignedIn && state == OnlineState.SignedIn) state = a.State;
                        uploads.Add(run is { } r
                            ? new OnlineUpload(sent.File, r.Status == "accepted" ? OnlineUploadState.Verified : r.Status == "rejected" ? OnlineUploadState.Rejected : OnlineUploadState.Waiting, r.Score, r.Reason)
                            : new OnlineUpload(sent.File, OnlineUploadState.Waiting, 0, ""));
                    }
                }
            }
            catch (Exception ex) when (ex is System.IO.IOException or UnauthorizedAccessException)
            {
                state = OnlineState.Garbage;
            }
            _dispatcher.Post(() => Show(fetch, state, rows, uploads));
        });
    }

    private void Show(int fetch, OnlineState state, IReadOnlyList<OnlineBoardRow> rows, IReadOnlyList<OnlineUpload> uploads)
    {
        if (fetch != _fetch) return;
        // A board is read without the token, so a token the server refused shows in the uploads' answers.
        if (state == OnlineState.SignedIn && _account.Uploader?.State == UploadState.TokenRefused) state = OnlineState.Refused;
        State = state;
        Rows = rows;
        Uploads = uploads;
        Version++;
    }
}
