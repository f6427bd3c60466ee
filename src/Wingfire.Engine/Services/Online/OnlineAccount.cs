using System;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Wingfire.Engine;

/// <summary>
/// The player's sign-in to the leaderboard server, on the game loop. <see cref="SignIn"/> reads the
/// settings, asks the server in a background task (registering the name on first use, otherwise
/// only reaching the server) and hands the answer back through the dispatcher, where the state
/// changes, a new token is kept in the profile and the callers hear the outcome: a frame never waits
/// on the network. A second sign-in for the same server and name while one is on its way joins it,
/// so a name is never registered twice by one player.
/// </summary>
public sealed class OnlineAccount
{
    private readonly SettingsStore _store;
    private readonly ServiceDispatcher _dispatcher;
    private readonly LeaderboardServer _server;
    private readonly GameLog? _log;
    private readonly List<(string Key, Action<bool> Call)> _waiting = new();
    private string? _inFlight;
    private (Task<LeaderboardServer.Answer> Work, string Server, string Name)? _registration;

    public OnlineAccount(SettingsStore store, ServiceDispatcher dispatcher, LeaderboardServer server, GameLog? log = null)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        _server = server ?? throw new ArgumentNullException(nameof(server));
        _log = log;
        // A player registered before starts signed in; the first sign-in of the run confirms it.
        State = OnlineSettings.IsEnabled(store) && OnlineSettings.Token(store).Length > 0 ? OnlineState.SignedIn : OnlineState.Off;
    }

    public OnlineState State { get; private set; }

    /// <summary>The server's own words on the last refusal (a short line, shown as text), or "".</summary>
    public string Detail { get; private set; } = "";

    /// <summary>Goes up at each change of <see cref="State"/>, so a label redraws only then.</summary>
    public int Version { get; private set; }

    public LeaderboardServer Server => _server;

    /// <summary>The uploads of the profile's outbox, once <see cref="UseOutbox"/> has set them going; null before.</summary>
    public Uploader? Uploader { get; private set; }

    /// <summary>
    /// Sets the profile's outbox going: its runs are sent in the background whenever online is on
    /// and the profile holds a token (at once for a player registered before, otherwise after the
    /// first sign-in). Without a profile folder (tests, a playback) nothing is kept or sent.
    /// </summary>
    public void UseOutbox(string? profile)
    {
        if (profile is null || Uploader is not null) return;
        Uploader = new Uploader(new Outbox(profile), _server, _dispatcher, _log);
        Credentials();
    }

    /// <summary>
    /// A level run's replay was saved: with online on it goes into the outbox at once (on disk
    /// before this returns) and the uploader is woken. A failed write is a warning; the run is
    /// still in the replays folder.
    /// </summary>
    public void RunSaved(string path, byte[] replay)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(replay);
        if (Uploader is null || !IsEnabled) return;
        try
        {
            Uploader.Outbox.Add(path, replay);
        }
        catch (Exception ex) when (ex is System.IO.IOException or UnauthorizedAccessException)
        {
            _log?.Warning($"the run '{System.IO.Path.GetFileName(path)}' could not be put in the outbox for the leaderboard: {ex.Message}");
            return;
        }
        Uploader.Wake();
    }

    /// <summary>Hands the uploader the server and token the settings hold now (none while online is off).</summary>
    private void Credentials()
    {
        if (Uploader is null) return;
        string token = IsEnabled ? OnlineSettings.Token(_store) : "";
        Uploader.SetCredentials(token.Length > 0 ? OnlineSettings.ServerUri(OnlineSettings.Server(_store)) : null, token);
        // The background task starts with the first token: a player who never turns online on has none.
        if (token.Length > 0) Uploader.Start();
    }

    public bool IsEnabled => OnlineSettings.IsEnabled(_store);

    /// <summary>The token of the name set now ("" when it has none); for the uploader, never to be shown or logged.</summary>
    internal string Token => OnlineSettings.Token(_store);

    /// <summary>
    /// Signs in with the settings as they are now; <paramref name="onResult"/> (when given) hears
    /// once, on the game loop, whether the server took the player. With online off, or a name or
    /// address that cannot be used, it hears false at the next pump without any request.
    /// </summary>
    public void SignIn(Action<bool>? onResult = null)
    {
        string server = OnlineSettings.Server(_store), name = OnlineSettings.Name(_store);
        OnlineState refusal = !IsEnabled ? OnlineState.Off
            : OnlineSettings.ServerUri(server) is null ? OnlineState.BadAddress
            : OnlineSettings.NameProblem(name) is not null ? OnlineState.BadName
            : OnlineState.Working;
        if (refusal != OnlineState.Working)
        {
            Set(refusal, "");
            if (onResult is not null) _dispatcher.Post(() => onResult(false));
            return;
        }
        Uri uri = OnlineSettings.ServerUri(server)!;
        string key = uri.AbsoluteUri + "\n" + name;
        if (onResult is not null) _waiting.Add((key, onResult));
        if (_inFlight == key) return;
        _inFlight = key;
        Set(OnlineState.Working, "");
        string token = OnlineSettings.Token(_store);
        Task<LeaderboardServer.Answer> work = Task.Run(async () =>
        {
            LeaderboardServer.Answer answer;
            try
            {
                answer = token.Length > 0 ? await _server.ReachAsync(uri).ConfigureAwait(false) : await _server.RegisterAsync(uri, name).ConfigureAwait(false);
            }
            catch (Exception ex)
            {
                answer = new LeaderboardServer.Answer(OnlineState.Unreachable, "", ex.GetType().Name);
            }
            _dispatcher.Post(() => Answered(key, server, name, answer));
            return answer;
        });
        if (token.Length == 0) _registration = (work, server, name);
    }

    /// <summary>
    /// The game is closing: a registration still on its way is waited for, up to
    /// <paramref name="wait"/>, and the token it brings is kept in the settings before they are saved
    /// for the last time. The server has made the player by then, so a token lost here would leave
    /// the name taken and the player without it.
    /// </summary>
    public void Settle(TimeSpan wait)
    {
        if (_registration is not { } r) return;
        try
        {
            r.Work.Wait(wait);
        }
        catch (AggregateException)
        {
            return;
        }
        if (!r.Work.IsCompletedSuccessfully || r.Work.Result.Token.Length == 0) return;
        if (OnlineSettings.Token(_store).Length == 0 && OnlineSettings.Server(_store) == r.Server && OnlineSettings.Name(_store) == r.Name)
        {
            OnlineSettings.KeepToken(_store, r.Server, r.Name, r.Work.Result.Token);
        }
    }

    private void Answered(string key, string server, string name, LeaderboardServer.Answer answer)
    {
        if (answer.Token.Length > 0) OnlineSettings.KeepToken(_store, server, name, answer.Token);
        // An answer for a server or name the player has since changed keeps its token but tells nothing.
        bool current = _inFlight == key;
        if (current)
        {
            _inFlight = null;
            // A registration of the same name that an earlier request made already: the name is ours.
            if (answer.State == OnlineState.NameTaken && OnlineSettings.Token(_store).Length > 0) answer = answer with { State = OnlineState.SignedIn, Detail = "" };
            Set(answer.State, answer.Detail);
            Credentials();
            _log?.Info(answer.State == OnlineState.SignedIn
                ? $"online: signed in as '{name}' at {server}"
                : $"online: the sign-in at {server} did not work ({answer.State}{(answer.Detail.Length > 0 ? ": " + answer.Detail : "")})");
        }
        var calls = new List<Action<bool>>();
        _waiting.RemoveAll(w =>
        {
            if (w.Key != key) return false;
            calls.Add(w.Call);
            return true;
        });
        foreach (Action<bool> call in calls) call(current && answer.State == OnlineState.SignedIn);
    }

    /// <summary>Online turned off: the state says so at once and an answer still on its way tells nothing.</summary>
    public void TurnedOff()
    {
        _inFlight = null;
        Set(OnlineState.Off, "");
        Credentials();
    }

    private void Set(OnlineState state, string detail)
    {
        if (State == state && Detail == detail) return;
        State = state;
        Detail = detail;
        Version++;
    }
}
