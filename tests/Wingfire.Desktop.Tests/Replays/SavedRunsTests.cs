/*
 * Checks how the saved runs of a profile are listed and how the ending of each is worked out from
 * its recorded values. One real run is recorded, loaded and deleted; Ended then makes variants of
 * it with chosen values, saved under names one minute apart. SavedRuns.List must return them
 * newest first, with a damaged file among them.
 */
using System;
using System.IO;
using System.Linq;
using Wingfire.Engine;
using Wingfire.Playback;
using Xunit;

namespace Wingfire.Desktop.Tests.Replays;

/// <summary>The list of the profile's saved runs: newest first, each with its level, ship, score, date and ending as recorded, kept runs marked, a damaged file told.</summary>
public sealed class SavedRunsTests : IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("wingfire-saved-").FullName;

    public void Dispose() => Directory.Delete(_profile, true);

    /// <summary>
    /// Replaces three final values by name and keeps the rest. The final values stand in the order
    /// of the watches, so the index of a name is the index of its value. It works on a copy, so
    /// each variant starts from the same recording.
    /// </summary>
    private static Replay Ended(Replay r, long score, long lives, long bossDeath, ReplayEnding ending, string next)
    {
        long[] final = [.. r.Final];
        for (int i = 0; i < r.Watches.Count; i++)
        {
            if (r.Watches[i].Name == "score") final[i] = score;
            if (r.Watches[i].Name == "lives") final[i] = lives;
            if (r.Watches[i].Name == "bossDeathFrame") final[i] = bossDeath;
        }
        return r.WithResult(final, ending, next);
    }

    [Fact]
    public void Saved_runs_are_listed_newest_first_with_what_they_recorded_and_how_they_ended()
    {
        var err = new StringWriter();
        int code = GameLauncher.Run(["--headless", "--scene", "Fase1", "--autoplay", "--frames", "120", "--seed", "3", "--profile", _profile], new StringWriter(), err);
        Assert.True(code == 0, err.ToString());
        string folder = ReplayFiles.FolderOf(_profile);
        string played = Assert.Single(Directory.GetFiles(folder));
        Replay recorded = Replay.Load(played);
        // Removed so that the list holds only the five files made below.
        File.Delete(played);

        var at = new DateTime(2027, 1, 3, 9, 0, 0, DateTimeKind.Utc);
        // The boss died at frame 3000 and the next scene is another level: cleared. The runs below
        // pass -1 as the boss's frame. No lives and the same level again is a game over, three
        // lives and the main menu is left, and a run that ended without a next scene is quit.
        Ended(recorded, 1480, 2, 3000, ReplayEnding.SceneLoad, "Fase2").Save(ReplayFiles.NewPath(folder, "Fase1", at));
        Ended(recorded, 900, 0, -1, ReplayEnding.SceneLoad, "Fase1").Save(ReplayFiles.NewPath(folder, "Fase1", at.AddMinutes(1)));
        Ended(recorded, 300, 3, -1, ReplayEnding.SceneLoad, "MainMenu").Save(ReplayFiles.NewPath(folder, "Fase1", at.AddMinutes(2)));
        string quit = ReplayFiles.NewPath(folder, "Fase1", at.AddMinutes(3));
        Ended(recorded, 120, 3, -1, ReplayEnding.RunEnded, "").Save(quit);
        // Comes after the save because it works on the existing file. The kept run must hold its
        // place by date in the list.
        ReplayFiles.MarkKept(quit, true);
        // The newest entry is unreadable, so its level and date can only come from the file name;
        // its score is expected as 0.
        File.WriteAllBytes(ReplayFiles.NewPath(folder, "Fase2", at.AddMinutes(4)), [1, 2, 3]);

        var runs = SavedRuns.List(_profile);
        Assert.Equal([at.AddMinutes(4), at.AddMinutes(3), at.AddMinutes(2), at.AddMinutes(1), at], runs.Select(r => r.Utc));
        Assert.Equal(["Fase2", "Fase1", "Fase1", "Fase1", "Fase1"], runs.Select(r => r.Level));
        Assert.Equal([0L, 120, 300, 900, 1480], runs.Select(r => r.Score));
        // The damaged run comes first in the list and is skipped, as it has no recorded ending or
        // ship to compare.
        Assert.Equal([SavedRunEnding.Quit, SavedRunEnding.Left, SavedRunEnding.GameOver, SavedRunEnding.Cleared], runs.Skip(1).Select(r => r.Ending));
        Assert.Equal([false, true, false, false, false], runs.Select(r => r.Kept));
        Assert.All(runs.Skip(1), r => Assert.Equal((recorded.Ship, ""), (r.Ship, r.Problem)));
        Assert.NotEqual("", runs[0].Problem);
    }

    [Fact]
    public void A_profile_without_saved_runs_lists_none()
    {
        // The profile folder exists but has no replays folder in it; the list is then empty and no
        // exception is thrown.
        Assert.Empty(SavedRuns.List(_profile));
    }
}
