using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Wingfire.Engine;
using Wingfire.Playback;

namespace Wingfire.Desktop;

/// <summary>A run chosen to watch: its file, and whose it is ("" for the player's own).</summary>
public sealed record WatchRequest(string Path, string Owner);

/// <summary>One of the server's top runs of a level, as the replays screen lists it.</summary>
public readonly record struct TopRun(int Level, OnlineBoardRow Row);

/// <summary>
/// The main menu's replays screen, drawn over the menu: the saved runs (newest first, a page at a
/// time) and, when online, the top runs of each level on the server, asked for when their tab is
/// opened. A run is chosen by a click or the up and down keys; Watch (or Enter) asks the program to
/// play it in the theatre, which it does once this game's run has closed (<see cref="Requested"/>);
/// Keep marks a saved run so the pruning leaves it. A top run is downloaded into the cache folder
/// the first time it is watched. While the screen is up it takes the pointer and the keys, so nothing
/// under it is pressed; when it is down the services' screens read them as before.
/// </summary>
public sealed class ReplaysScreen : IInputCapture
{
    /// <summary>The top runs asked of each level's board.</summary>
    public const int TopRunsPerLevel = 3;

    private enum Target
    {
        None,
        SavedTab,
        OnlineTab,
        Entry,
        PageBack,
        PageNext,
        Watch,
        Keep,
        Close,
        Panel,
        Beside,
    }

    private static readonly KeyCode[] s_closeKeys = [KeyCode.Escape, KeyCode.Backspace, KeyCode.PadB];
    private static readonly KeyCode[] s_watchKeys = [KeyCode.Return, KeyCode.Space, KeyCode.PadA];

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Runtime, ReplaysScreen> s_screens = new();

    private readonly Runtime _runtime;
    private readonly IInputCapture? _under;
    private readonly string? _cache;
    private readonly ScreenInput _input = new();
    private (Target Target, int Entry) _pressed;
    private int _fetch;

    /// <param name="cache">The program's cache folder, where downloaded runs are kept; null keeps them in the system's temporary folder.</param>
    public ReplaysScreen(Runtime runtime, string? cache)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _cache = cache;
        // The services' screens first: they take the input when this screen is down.
        PlatformServices.For(runtime);
        _under = runtime.Input.Capture;
        runtime.Input.Capture = this;
        PlatformServices.For(runtime).ShowReplays = Open;
        s_screens.AddOrUpdate(runtime, this);
    }

    /// <summary>The replays screen of <paramref name="runtime"/>, or null where it has none (headless, a playback).</summary>
    public static ReplaysScreen? Of(Runtime runtime) => s_screens.TryGetValue(runtime, out ReplaysScreen? screen) ? screen : null;

    public bool IsOpen { get; private set; }
    public bool OnlineView { get; private set; }
    public int Page { get; private set; }

    /// <summary>The run chosen in the view shown, as an index into its list; -1 for none.</summary>
    public int Selected { get; private set; } = -1;

    public IReadOnlyList<SavedRun> Saved { get; private set; } = [];
    public IReadOnlyList<TopRun> Top { get; private set; } = [];

    /// <summary>How the last ask of the server (for the top runs or a run's file) ended; <see cref="OnlineState.Off"/> with online off.</summary>
    public OnlineState OnlineState { get; private set; } = OnlineState.Off;

    /// <summary>A top run's file is on its way.</summary>
    public bool Downloading { get; private set; }

    /// <summary>A chosen run's file could not be read (its reader's words), or "".</summary>
    public string Problem { get; private set; } = "";

    /// <summary>The run to watch once this game's run has closed; null when none was chosen.</summary>
    public WatchRequest? Requested { get; private set; }

    /// <summary>Goes up at each change, so the window writes its lines again only then.</summary>
    public int Version { get; private set; }

    public int Count => OnlineView ? Top.Count : Saved.Count;
    public int Pages => Math.Max(1, (Count + ReplaysLayout.RowsPerPage - 1) / ReplaysLayout.RowsPerPage);

    /// <summary>The folder downloaded runs are kept in.</summary>
    public string DownloadFolder => Path.Combine(_cache ?? Path.GetTempPath(), "replays");

    /// <summary>Opens on the saved runs, read again from the profile.</summary>
    public void Open() => Open("");

    /// <summary>Opens on the saved runs with <paramref name="problem"/> on its line (why the run chosen before could not be played).</summary>
    public void Open(string problem)
    {
        IsOpen = true;
        ShowSaved();
        Problem = problem ?? "";
    }

    public void Close()
    {
        IsOpen = false;
        Changed();
    }

    public void ShowSaved()
    {
        OnlineView = false;
        Saved = _runtime.ProfileFolder is { } profile ? SavedRuns.List(profile, _runtime.Log) : [];
        Choose(Saved.Count > 0 ? 0 : -1);
    }

    /// <summary>Shows the server's top runs, asked of it now (every level's board in one background task).</summary>
    public void ShowOnline()
    {
        OnlineView = true;
        Top = [];
        Choose(-1);
        SettingsStore store = _runtime.Settings;
        Uri? server = OnlineSettings.ServerUri(OnlineSettings.Server(store));
        int fetch = ++_fetch;
        if (!OnlineSettings.IsEnabled(store) || server is null)
        {
            OnlineState = OnlineSettings.IsEnabled(store) ? OnlineState.BadAddress : OnlineState.Off;
            Changed();
            return;
        }
        OnlineState = OnlineState.Working;
        Changed();
        PlatformServices services = PlatformServices.For(_runtime);
        LeaderboardServer client = services.Online.Server;
        Task.Run(async () =>
        {
            var runs = new List<TopRun>();
            OnlineState state = OnlineState.SignedIn;
            for (int level = 1; level <= LeaderboardScreen.OnlineLevels && state == OnlineState.SignedIn; level++)
            {
                (LeaderboardServer.Answer answer, IReadOnlyList<OnlineBoardRow>? rows) = await client.BoardAsync(server, level, TopRunsPerLevel).ConfigureAwait(false);
                state = answer.State;
                if (rows is null) break;
                for (int i = 0; i < rows.Count && i < TopRunsPerLevel; i++) runs.Add(new TopRun(level, rows[i]));
            }
            services.Dispatcher.Post(() =>
            {
                if (fetch != _fetch) return;
                OnlineState = state;
                Top = runs;
                if (OnlineView) Choose(runs.Count > 0 ? 0 : -1);
            });
        });
    }

    /// <summary>Chooses the run at <paramref name="index"/> of the view shown (its page comes up).</summary>
    public void Choose(int index)
    {
        Selected = index < 0 || index >= Count ? -1 : index;
        if (Selected >= 0) Page = Selected / ReplaysLayout.RowsPerPage;
        else Page = Math.Clamp(Page, 0, Pages - 1);
        Changed();
    }

    public void TurnPage(int step)
    {
        Page = Math.Clamp(Page + step, 0, Pages - 1);
        int first = Page * ReplaysLayout.RowsPerPage;
        if (Count > 0) Selected = Math.Min(first, Count - 1);
        Changed();
    }

    /// <summary>Marks the chosen saved run to keep, or takes the mark off.</summary>
    public void ToggleKeep()
    {
        if (OnlineView || Selected < 0) return;
        SavedRun run = Saved[Selected];
        try
        {
            ReplayFiles.MarkKept(run.Path, !run.Kept);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Warning($"could not mark the run '{Path.GetFileName(run.Path)}': {ex.Message}");
        }
        int chosen = Selected;
        Saved = _runtime.ProfileFolder is { } profile ? SavedRuns.List(profile, _runtime.Log) : [];
        Choose(Math.Min(chosen, Saved.Count - 1));
    }

    /// <summary>Asks for the chosen run to be watched: a saved run at once, a top run once its file is in the cache folder.</summary>
    public void Watch()
    {
        if (Selected < 0 || Downloading) return;
        Problem = "";
        if (!OnlineView)
        {
            SavedRun run = Saved[Selected];
            if (run.Problem.Length > 0)
            {
                Problem = run.Problem;
                Changed();
                return;
            }
            Request(new WatchRequest(run.Path, ""));
            return;
        }
        TopRun top = Top[Selected];
        string file = Path.Combine(DownloadFolder, $"run-{top.Row.RunId}{ReplayFiles.Extension}");
        if (File.Exists(file))
        {
            Request(new WatchRequest(file, top.Row.Player));
            return;
        }
        Uri? server = OnlineSettings.ServerUri(OnlineSettings.Server(_runtime.Settings));
        if (server is null) return;
        Downloading = true;
        Changed();
        PlatformServices services = PlatformServices.For(_runtime);
        LeaderboardServer client = services.Online.Server;
        int fetch = _fetch;
        Task.Run(async () =>
        {
            (LeaderboardServer.Answer answer, byte[]? bytes) = await client.ReplayAsync(server, top.Row.RunId).ConfigureAwait(false);
            string problem = "";
            OnlineState state = answer.State;
            if (bytes is not null)
            {
                try
                {
                    // The server's file is read as any file is: a damaged one is told, never kept.
                    Replay.Parse(bytes);
                    Directory.CreateDirectory(DownloadFolder);
                    AtomicFile.Write(file, bytes);
                }
                catch (ReplayFormatException ex)
                {
                    state = OnlineState.Garbage;
                    problem = ex.Message;
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    problem = ex.Message;
                }
            }
            services.Dispatcher.Post(() =>
            {
                Downloading = false;
                OnlineState = state;
                Problem = problem;
                if (fetch == _fetch && IsOpen && state == OnlineState.SignedIn && problem.Length == 0) Request(new WatchRequest(file, top.Row.Player));
                else Changed();
            });
        });
    }

    private void Request(WatchRequest request)
    {
        Requested = request;
        Changed();
        // The game's run closes as a quit does (its saves on disk); the program plays the run and then starts the game again here.
        _runtime.RequestQuit();
    }

    private void Changed() => Version++;

    CapturedInput IInputCapture.Take(InputFrame raw, float realDelta)
    {
        if (!IsOpen)
        {
            _input.Follow(raw);
            return _under?.Take(raw, realDelta) ?? CapturedInput.None;
        }
        _input.Read(raw);
        bool pressedNow = _input.PressedNow, releasedNow = _input.ReleasedNow;
        if (pressedNow) _pressed = Under(_input.Pointer);
        else if (releasedNow)
        {
            (Target Target, int Entry) released = Under(_input.Pointer);
            if (released == _pressed) Click(released.Target, released.Entry);
            _pressed = (Target.None, -1);
        }
        Keys();
        return CapturedInput.All;
    }

    private bool Down(KeyCode key) => _input.WentDown(key);

    private bool AnyDown(KeyCode[] keys)
    {
        foreach (KeyCode k in keys)
        {
            if (_input.WentDown(k)) return true;
        }
        return false;
    }

    private void Keys()
    {
        if (AnyDown(s_closeKeys)) Close();
        else if (AnyDown(s_watchKeys)) Watch();
        else if (Down(KeyCode.Tab))
        {
            if (OnlineView) ShowSaved();
            else ShowOnline();
        }
        else if (Down(KeyCode.UpArrow) || Down(KeyCode.PadUp)) Choose(Math.Max(0, Selected - 1));
        else if (Down(KeyCode.DownArrow) || Down(KeyCode.PadDown)) Choose(Math.Min(Count - 1, Selected + 1));
        else if (Down(KeyCode.LeftArrow) || Down(KeyCode.PadLeft)) TurnPage(-1);
        else if (Down(KeyCode.RightArrow) || Down(KeyCode.PadRight)) TurnPage(1);
        else if (Down(KeyCode.K)) ToggleKeep();
    }

    private (Target, int) Under(Vector2 p)
    {
        int w = _runtime.ScreenWidth, h = _runtime.ScreenHeight;
        if (ReplaysLayout.Close(w, h).Contains(p)) return (Target.Close, -1);
        if (ReplaysLayout.Tab(w, h, false).Contains(p)) return (Target.SavedTab, -1);
        if (ReplaysLayout.Tab(w, h, true).Contains(p)) return (Target.OnlineTab, -1);
        if (ReplaysLayout.PageButton(w, h, false).Contains(p)) return (Target.PageBack, -1);
        if (ReplaysLayout.PageButton(w, h, true).Contains(p)) return (Target.PageNext, -1);
        if (ReplaysLayout.Action(w, h, false).Contains(p)) return (Target.Watch, -1);
        if (ReplaysLayout.Action(w, h, true).Contains(p)) return (Target.Keep, -1);
        for (int i = 0; i < ReplaysLayout.RowsPerPage; i++)
        {
            if (ReplaysLayout.Entry(w, h, i).Contains(p)) return (Target.Entry, Page * ReplaysLayout.RowsPerPage + i);
        }
        return ReplaysLayout.Panel(w, h).Contains(p) ? (Target.Panel, -1) : (Target.Beside, -1);
    }

    private void Click(Target target, int entry)
    {
        switch (target)
        {
            case Target.Close:
            case Target.Beside:
                Close();
                break;
            case Target.SavedTab:
                if (OnlineView) ShowSaved();
                break;
            case Target.OnlineTab:
                if (!OnlineView) ShowOnline();
                break;
            case Target.PageBack:
                TurnPage(-1);
                break;
            case Target.PageNext:
                TurnPage(1);
                break;
            case Target.Watch:
                Watch();
                break;
            case Target.Keep:
                ToggleKeep();
                break;
            case Target.Entry:
                // A click on the chosen run watches it; on another, chooses it.
                if (entry < Count)
                {
                    if (entry == Selected) Watch();
                    else Choose(entry);
                }
                break;
        }
    }
}
