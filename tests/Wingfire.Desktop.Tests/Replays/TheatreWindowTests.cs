using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Desktop.Tests.Replays;

/// <summary>
/// The theatre in the program's own window: a saved run chosen on the main menu's replays screen
/// plays in the same window to its recorded score, nothing in the profile changes while it plays,
/// and going back brings the game up again on the list. It opens a window inside the test process,
/// so ./test.sh runs it in a process of its own.
/// </summary>
public sealed class TheatreWindowTests : IDisposable
{
    private readonly List<string> _made = new();

    public void Dispose()
    {
        GameLauncher.GameFrames = null;
        GameLauncher.TheatreFrames = null;
        ProgramRun.RemoveAll(_made);
    }

    private static Dictionary<string, string> Contents(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(".log", StringComparison.Ordinal) && !f.EndsWith(".lock", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))));

    [WindowFact]
    public void A_saved_run_chosen_on_the_menu_plays_in_the_same_window_and_the_game_comes_back_on_the_list()
    {
        string profile = ProgramRun.TempFolder("theatre", _made);
        Assert.Equal(0, GameLauncher.Run(["--headless", "--autoplay", "--seed", "3", "--frames", "2400", "--profile", profile], new StringWriter(), new StringWriter()));
        string saved = Directory.GetFiles(ReplayFiles.FolderOf(profile)).Single();

        var games = new List<Runtime>();
        bool reopenedOnTheList = false;
        TheatrePlayback? watched = null;
        Dictionary<string, string>? atStart = null, atEnd = null;
        GameLauncher.GameFrames = (rt, frame) =>
        {
            if (!games.Contains(rt)) games.Add(rt);
            ReplaysScreen screen = ReplaysScreen.Of(rt)!;
            if (games.Count == 1)
            {
                if (frame == 20) PlatformServices.For(rt).ShowReplays!();
                if (frame == 25) screen.Watch();
            }
            else if (frame == 3)
            {
                reopenedOnTheList = screen.IsOpen && screen.Saved.Count == 1;
                rt.RequestQuit();
            }
        };
        GameLauncher.TheatreFrames = (theatre, frame) =>
        {
            watched = theatre;
            if (frame == 1)
            {
                atStart = Contents(profile);
                theatre.SetSpeed(4);
            }
            if (theatre.Ended && !theatre.Stepping || frame > 3000)
            {
                atEnd = Contents(profile);
                theatre.GoBack();
            }
        };

        var err = new StringWriter();
        int code = GameLauncher.Run(["--scene", "MainMenu", "--profile", profile, "--mute"], new StringWriter(), err);

        Assert.True(code == 0, err.ToString());
        Assert.Equal(2, games.Count);
        Assert.NotNull(watched);
        Assert.Null(watched!.Problem);
        Assert.Equal(Replay.Load(saved).Frames, watched.Player!.Frame);
        Assert.True(watched.RecordedScore > 0);
        Assert.Equal(watched.RecordedScore, watched.Score);
        Assert.Equal(atStart, atEnd);
        Assert.True(reopenedOnTheList, "the game came back on the replays screen");
    }
}
