/*
 * Drives the replays screen through scripted touches and keys in a runtime that the test steps by
 * hand, and reads the outcome from the screen's properties. The constructor puts a button under
 * the screen and counts its clicks, which shows whether input leaks through. SaveRuns fills the
 * profile with copies of one short recording, which Recording makes on first use and keeps for the
 * later tests. Tap and Key each take two steps, and Until keeps stepping while a download is under
 * way. Online tests set the server's address before the screen opens.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Services.Online;
using Xunit;

namespace Wingfire.Desktop.Tests.Replays;

/// <summary>
/// The replays screen driven by the taps and keys a player makes: the saved runs newest first, a
/// run chosen, kept and asked to be watched; the server's top runs asked for on their tab and a
/// top run downloaded into the cache folder before it is watched; nothing under the screen pressed.
/// </summary>
public sealed class ReplaysScreenTests : IDisposable
{
    /// <summary>
    /// The runtime's screen and each call to ReplaysLayout use the same size; with different sizes
    /// the taps would miss their targets.
    /// </summary>
    private const int Width = 540, Height = 960;
    /// <summary>
    /// A fixed time base. Saved runs get their names from it, one minute apart, so their order
    /// doesn't depend on how fast the test writes them.
    /// </summary>
    private static readonly DateTime s_at = new(2027, 1, 3, 9, 0, 0, DateTimeKind.Utc);

    private readonly string _profile = Directory.CreateTempSubdirectory("wingfire-replays-").FullName;
    private readonly string _cache = Directory.CreateTempSubdirectory("wingfire-cache-").FullName;
    private readonly ScriptedInput _input = new();
    private readonly Runtime _rt;
    private readonly ReplaysScreen _screen;
    /// <summary>
    /// Must stay at zero while the replays screen is open.
    /// </summary>
    private int _menuClicks;

    public ReplaysScreenTests()
    {
        // With exceptions thrown, an error inside a step fails the test at that step.
        _rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, Input = _input, ScreenWidth = Width, ScreenHeight = Height, ProfileFolder = _profile });
        _screen = new ReplaysScreen(_rt, _cache);
        // A menu button under the whole screen: nothing done on the replays screen may press it.
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Menu button", canvas.Transform);
        go.AddComponent<Image>();
        // The listener only counts, so a leaked press shows in the number and has no other effect
        // on the test.
        go.AddComponent<Button>().OnClick.AddListener(() => _menuClicks++);
    }

    public void Dispose()
    {
        // The runtime goes first, since it works on the profile folder that is deleted next.
        _rt.Dispose();
        Directory.Delete(_profile, true);
        Directory.Delete(_cache, true);
    }

    /// <summary>
    /// Returns the paths oldest first, the reverse of the screen's order. The files have the same
    /// content, so only the time in the name tells them apart.
    /// </summary>
    private string[] SaveRuns(int count)
    {
        string folder = ReplayFiles.FolderOf(_profile);
        Directory.CreateDirectory(folder);
        string[] paths = new string[count];
        for (int i = 0; i < count; i++)
        {
            paths[i] = ReplayFiles.NewPath(folder, "Fase1", s_at.AddMinutes(i));
            File.WriteAllBytes(paths[i], Recording());
        }
        return paths;
    }

    /// <summary>
    /// Static, so it outlives the instance that xUnit builds for each test. An empty array means
    /// that nothing has been recorded yet.
    /// </summary>
    private static byte[] s_recording = [];

    /// <summary>
    /// Records 60 frames of Fase1 once and hands the same array to each caller, so callers must not
    /// change it. The folder is removed even when the run fails, and a failed run leaves the field
    /// empty for the next caller to try again.
    /// </summary>
    private static byte[] Recording()
    {
        if (s_recording.Length > 0) return s_recording;
        string folder = Directory.CreateTempSubdirectory("wingfire-rec-").FullName;
        try
        {
            string path = Path.Combine(folder, "run.wfreplay");
            int code = GameLauncher.Run(["--headless", "--scene", "Fase1", "--autoplay", "--frames", "60", "--seed", "2", "--profile", Path.Combine(folder, "p"), "--record", path], new StringWriter(), new StringWriter());
            Assert.Equal(0, code);
            return s_recording = File.ReadAllBytes(path);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Press and release need a step each: in a single step the runtime would see only the last
    /// state and no click.
    /// </summary>
    private void Tap(Rect r)
    {
        _input.Touch(r.Center);
        _rt.Step();
        _input.Release();
        _rt.Step();
    }

    private void Key(KeyCode key)
    {
        _input.Press(key);
        _rt.Step();
        _input.Lift(key);
        _rt.Step();
    }

    /// <summary>
    /// Steps until the condition holds or 1000 rounds have passed, about five seconds of sleeping.
    /// It doesn't fail by itself when time runs out; the assertion after it does. The sleep gives
    /// the request time, and the steps let the screen take up the answer.
    /// </summary>
    private void Until(Func<bool> done)
    {
        for (int i = 0; i < 1000 && !done(); i++)
        {
            _rt.Step();
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void The_saved_runs_come_newest_first_a_page_at_a_time_and_a_chosen_one_is_kept_and_watched()
    {
        // Two runs more than a page holds, so there are two pages and the second has two rows.
        string[] paths = SaveRuns(ReplaysLayout.RowsPerPage + 2);
        PlatformServices.For(_rt).ShowReplays!();
        Assert.True(_screen.IsOpen);
        Assert.Equal(paths.Reverse(), _screen.Saved.Select(r => r.Path));
        Assert.Equal((0, 0, 2), (_screen.Selected, _screen.Page, _screen.Pages));

        Tap(ReplaysLayout.Entry(Width, Height, 2));
        Assert.Equal(2, _screen.Selected);
        Tap(ReplaysLayout.Action(Width, Height, true));
        // Read after the tap, because keeping a run changes its path.
        string kept = _screen.Saved[2].Path;
        Assert.True(_screen.Saved[2].Kept);
        // Row 2 of a newest-first list is the third path from the end. The mark goes between the
        // name and the extension.
        Assert.Equal(paths[^3][..^ReplayFiles.Extension.Length] + ReplayFiles.KeptMark + ReplayFiles.Extension, kept);
        Key(KeyCode.K);
        Assert.False(_screen.Saved[2].Kept);
        // The key works as a toggle. This third change marks the run again, so that the path in
        // kept is valid for the watch request below.
        Key(KeyCode.K);

        Tap(ReplaysLayout.PageButton(Width, Height, true));
        // The selection counts over the whole list, not within the page: the first row of the
        // second page has the index RowsPerPage.
        Assert.Equal((1, ReplaysLayout.RowsPerPage), (_screen.Page, _screen.Selected));
        Key(KeyCode.UpArrow);
        // Going up from the first row of a page turns back to the last row of the page before.
        Assert.Equal((0, ReplaysLayout.RowsPerPage - 1), (_screen.Page, _screen.Selected));
        Key(KeyCode.LeftArrow);
        Assert.Equal((0, 0), (_screen.Page, _screen.Selected));
        Assert.Null(_screen.Requested);

        // The selection stands on row 0 after the keys above, so this tap only chooses row 2.
        Tap(ReplaysLayout.Entry(Width, Height, 2));
        Assert.Null(_screen.Requested);
        // A second click on the chosen run watches it: the game's run closes, for the program to play it.
        Tap(ReplaysLayout.Entry(Width, Height, 2));
        // The second part of the request is the player's name, which is empty for the profile's
        // own runs.
        Assert.Equal(new WatchRequest(kept, ""), _screen.Requested);
        Assert.True(_rt.HasQuit);
        Assert.Equal(0, _menuClicks);
    }

    [Fact]
    public void Closed_by_its_button_or_a_key_it_gives_the_input_back_to_the_menu()
    {
        SaveRuns(1);
        _screen.Open();
        Tap(ReplaysLayout.Close(Width, Height));
        Assert.False(_screen.IsOpen);
        _screen.Open();
        Key(KeyCode.Escape);
        Assert.False(_screen.IsOpen);
        Assert.Equal(0, _menuClicks);
        // A tap near the middle of the screen, where the menu button lies. The count of one proves
        // that the button does react, so the zeros before it mean something.
        Tap(new Rect(260, 480, 20, 20));
        Assert.Equal(1, _menuClicks);
    }

    [Fact]
    public void A_damaged_saved_run_is_listed_and_says_why_it_cannot_be_watched()
    {
        string folder = ReplayFiles.FolderOf(_profile);
        Directory.CreateDirectory(folder);
        // Three bytes can't be a replay, yet the name is a proper one, so the run still has a
        // place in the list.
        File.WriteAllBytes(ReplayFiles.NewPath(folder, "Fase2", s_at), [1, 2, 3]);
        _screen.Open();
        Key(KeyCode.Return);
        Assert.Null(_screen.Requested);
        Assert.NotEqual("", _screen.Problem);
        Assert.Equal(_screen.Saved[0].Problem, _screen.Problem);
    }

    [Fact]
    public void The_servers_top_runs_are_asked_for_on_their_tab_and_one_is_downloaded_into_the_cache_before_it_is_watched()
    {
        byte[] replay = Recording();
        using var server = new StubServer();
        // Only the first board has runs. Run 8 answers with status 200 but sends a web page, so it
        // has to be refused for its content.
        server.Route = path => path switch
        {
            "/api/boards/1?limit=3" => (200, "{\"runs\":[{\"rank\":1,\"runId\":7,\"player\":\"Ana\",\"ship\":\"Ross\",\"score\":1480},{\"rank\":2,\"runId\":8,\"player\":\"Bea\",\"ship\":\"Sam\",\"score\":900}]}"),
            "/api/runs/8/replay" => (200, "<html>not a replay</html>"),
            _ => (200, "{\"runs\":[]}"),
        };
        server.Files["/api/runs/7/replay"] = replay;
        // Online must be on and the address set before the screen opens and its tab asks for the
        // boards.
        OnlineSettings.SetEnabled(_rt.Settings, true);
        OnlineSettings.Set(_rt.Settings, OnlineSettings.ServerKey, server.Address);
        _screen.Open();
        Tap(ReplaysLayout.Tab(Width, Height, true));
        Assert.Equal(OnlineState.Working, _screen.OnlineState);
        Until(() => _screen.OnlineState != OnlineState.Working);
        Assert.Equal(OnlineState.SignedIn, _screen.OnlineState);
        Assert.Equal([(1, 7L), (1, 8L)], _screen.Top.Select(t => (t.Level, t.Row.RunId)));
        // One request for each of the six levels, in order, and no replay is fetched before a run
        // is chosen.
        Assert.Equal(Enumerable.Range(1, 6).Select(l => $"/api/boards/{l}?limit=3"), server.Requests.Select(r => r.Path));

        // A file that is no replay is told, and not kept.
        Key(KeyCode.DownArrow);
        Key(KeyCode.Return);
        Until(() => !_screen.Downloading);
        Assert.Null(_screen.Requested);
        Assert.Equal(OnlineState.Garbage, _screen.OnlineState);
        Assert.NotEqual("", _screen.Problem);
        Assert.False(File.Exists(Path.Combine(_screen.DownloadFolder, "run-8.wfreplay")));

        // Goes back from run 8 to run 7. The action button with false watches the run, while true,
        // used in the first test, keeps it.
        Key(KeyCode.UpArrow);
        Tap(ReplaysLayout.Action(Width, Height, false));
        Until(() => _screen.Requested is not null);
        // The path is spelled out here and not taken from the screen, so a change of the cache's
        // layout makes the test fail.
        string cached = Path.Combine(_cache, "replays", "run-7.wfreplay");
        Assert.Equal(new WatchRequest(cached, "Ana"), _screen.Requested);
        Assert.Equal(replay, File.ReadAllBytes(cached));
    }

    [Fact]
    public void With_online_off_the_top_runs_tab_says_so_and_asks_nothing()
    {
        _screen.Open();
        Key(KeyCode.Tab);
        Assert.True(_screen.OnlineView);
        // The state is there at once, with no waiting, since no request is started. With an empty
        // list, Return has nothing to watch.
        Assert.Equal(OnlineState.Off, _screen.OnlineState);
        Assert.Empty(_screen.Top);
        Key(KeyCode.Return);
        Assert.Null(_screen.Requested);
    }
}
