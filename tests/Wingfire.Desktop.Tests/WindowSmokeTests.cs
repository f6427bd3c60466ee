using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using SkiaSharp;
using Wingfire.Content.TestScenes;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Desktop.Tests;

/// <summary>The real program in a real window (under Xvfb where there is no screen), checked by its screenshots.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly List<string> _made = new();

    public WindowSmokeTests(ITestOutputHelper output) { _out = output; }

    public void Dispose() => ProgramRun.RemoveAll(_made);

    /// <summary>
    /// Rounds to the nearest pixel; a plain cast would cut 269.9 down to 269.
    /// </summary>
    private static SKColor Pixel(SKBitmap bmp, float x, float y) => bmp.GetPixel((int)MathF.Round(x), (int)MathF.Round(y));

    /// <summary>
    /// Each colour channel may differ by the tolerance and alpha is ignored: with the default of 6,
    /// a red of 249 still passes for 255.
    /// </summary>
    private static void AssertNear(SKColor expected, SKColor actual, int tolerance = 6)
    {
        Assert.True(Math.Abs(expected.Red - actual.Red) <= tolerance && Math.Abs(expected.Green - actual.Green) <= tolerance && Math.Abs(expected.Blue - actual.Blue) <= tolerance,
            $"expected about {expected}, got {actual}");
    }

    /// <summary>
    /// The error output is copied to the test's own output, so a failed run can be read there.
    /// </summary>
    private ProgramRun.Result RunScene(string folder, params string[] extra)
    {
        var args = new List<string> { "--scene", TestScene.Name, "--profile", Path.Combine(folder, "profile"), "--mute" };
        args.AddRange(extra);
        ProgramRun.Result r = ProgramRun.Run(args);
        _out.WriteLine(r.Stderr);
        return r;
    }

    [WindowFact]
    public void The_test_scene_draws_120_frames_and_the_screenshot_shows_its_markers_where_they_belong()
    {
        string folder = ProgramRun.TempFolder("shot", _made);
        string shot = Path.Combine(folder, "shot.png");

        ProgramRun.Result r = RunScene(folder, "--frames", "120", "--screenshot", shot);

        Assert.Equal(0, r.ExitCode);
        using SKBitmap bmp = SKBitmap.Decode(shot);
        Assert.Equal((540, 960), (bmp.Width, bmp.Height));
        // 540 x 960 view, camera at the origin, 96 pixels per world unit, canvas scale 0.5.
        float rx = 270f + TestScene.RedMarkerPosition.X * 96f, ry = 480f - TestScene.RedMarkerPosition.Y * 96f;
        AssertNear(new SKColor(255, 0, 0), Pixel(bmp, rx, ry));
        AssertNear(new SKColor(255, 0, 0), Pixel(bmp, rx + 40f, ry - 40f));   // most of a unit square
        var green = TestScene.GreenMarkerRect;
        AssertNear(new SKColor(0, 255, 0), Pixel(bmp, green.Center.X * 0.5f, 960f - green.Center.Y * 0.5f));
        AssertNear(new SKColor(0, 255, 0), Pixel(bmp, green.XMax * 0.5f - 3f, 960f - green.YMax * 0.5f + 3f));
        // Just outside the green square, the ocean shows: not green.
        SKColor beside = Pixel(bmp, green.XMax * 0.5f + 6f, 960f - green.Center.Y * 0.5f);
        Assert.True(beside.Green < 200 || beside.Red > 100, $"the green marker spills over: {beside}");
        Assert.Contains("screenshot saved", r.Stderr);
    }

    [WindowFact]
    public void A_square_window_letterboxes_the_view_between_dark_bars()
    {
        string folder = ProgramRun.TempFolder("box", _made);
        string shot = Path.Combine(folder, "box.png");

        ProgramRun.Result r = RunScene(folder, "--window", "900x900", "--frames", "20", "--screenshot", shot);

        Assert.Equal(0, r.ExitCode);
        using SKBitmap bmp = SKBitmap.Decode(shot);
        Assert.Equal((900, 900), (bmp.Width, bmp.Height));
        var frame = new SKColor(16, 18, 24);
        // The view covers x 197 to 702, so x 60 lies in the left bar and 840 in the right. The
        // tolerance is tighter here because the bars are one flat colour.
        AssertNear(frame, Pixel(bmp, 60, 450), 2);
        AssertNear(frame, Pixel(bmp, 840, 100), 2);
        // The view: 506 x 900 at x 197, 90 pixels per world unit.
        AssertNear(new SKColor(255, 0, 0), Pixel(bmp, 197f + 253f + TestScene.RedMarkerPosition.X * 90f, 450f - TestScene.RedMarkerPosition.Y * 90f));
    }

    [WindowFact]
    public void A_screenshot_frame_after_the_run_ends_is_a_failure_not_a_missing_file()
    {
        string folder = ProgramRun.TempFolder("late", _made);
        string shot = Path.Combine(folder, "late.png");

        // The run ends after 5 frames, so frame 50 never comes and the program must report that
        // through its exit code.
        ProgramRun.Result r = RunScene(folder, "--frames", "5", "--screenshot", shot, "--screenshot-frame", "50");

        Assert.Equal(1, r.ExitCode);
        Assert.False(File.Exists(shot));
        Assert.Contains("before the screenshot frame 50", r.Stderr);
    }

    [Fact]
    public void The_headless_run_still_needs_no_window()
    {
        string folder = ProgramRun.TempFolder("headless", _made);
        // An empty DISPLAY leaves no X server to connect to. The test is a plain Fact, so it also
        // runs where window tests are skipped.
        var env = new Dictionary<string, string> { ["DISPLAY"] = "" };

        ProgramRun.Result r = ProgramRun.Run(new[] { "--headless", "--scene", TestScene.Name, "--frames", "30", "--profile", folder }, env);

        Assert.Equal(0, r.ExitCode);
    }

    [WindowTheory]
    [InlineData("pcm.!default { type null }", true)]                 // a device that takes the samples
    [InlineData("pcm.!default { type hw card 97 device 0 }", false)] // no such card: no device at all
    public void The_window_plays_through_a_sound_device_or_runs_silently_with_one_warning(string asoundrc, bool device)
    {
        string home = ProgramRun.TempFolder("home", _made);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), asoundrc + "\n");
        var env = new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = Path.Combine(home, "data") };

        ProgramRun.Result r = ProgramRun.Run(new[] { "--scene", TestScene.Name, "--frames", "60" }, env);
        _out.WriteLine(r.Stderr);

        Assert.Equal(0, r.ExitCode);
        int warnings = CountLines(r.Stderr, "[warning] sound:");
        Assert.Equal(device ? 0 : 1, warnings);
        // Which way the sound went is a note for the log file, not for the console.
        Assert.DoesNotContain("[info]", r.Stderr);
        string log = File.ReadAllText(Path.Combine(home, "data", "wingfire", "wingfire.log"));
        Assert.Equal(device, log.Contains("[info] sound: playing through the default output device", StringComparison.Ordinal));
    }

    private static int CountLines(string text, string prefix)
    {
        int n = 0;
        foreach (string line in text.Split('\n'))
        {
            // Only lines that begin with the prefix count, so the same words later in a line are
            // ignored.
            if (line.StartsWith(prefix, StringComparison.Ordinal)) n++;
        }
        return n;
    }

    [WindowFact]
    public void A_scene_whose_labels_are_all_latin_loads_both_fonts_without_harm()
    {
        // The sandbox's labels are all Latin, so the Chinese face loads with Latin glyphs only: its
        // tall glyphs once overran the font atlas and took the process down.
        string folder = ProgramRun.TempFolder("latin", _made);
        string shot = Path.Combine(folder, "hangar.png");
        ProgramRun.Result r = ProgramRun.Run(["--scene", "Hangar", "--autoplay", "--frames", "90", "--screenshot", shot, "--profile", Path.Combine(folder, "profile"), "--mute"]);
        _out.WriteLine(r.Stderr);
        Assert.Equal(0, r.ExitCode);
        Assert.True(File.Exists(shot));
    }
    [WindowFact]
    public void A_first_start_shows_the_splash_in_its_window_before_the_content_is_made()
    {
        // A new cache folder: every sprite is painted while the window is up.
        string folder = ProgramRun.TempFolder("start", _made);
        string report = Path.Combine(folder, "r.json");
        var environment = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = Path.Combine(folder, "cache") };

        ProgramRun.Result r = ProgramRun.Run(["--profile", Path.Combine(folder, "profile"), "--mute", "--frames", "5", "--report", report], environment);

        _out.WriteLine(r.Stderr);
        Assert.Equal(0, r.ExitCode);
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = doc.RootElement;
        Assert.Equal(JsonValueKind.Number, root.GetProperty("firstPictureMs").ValueKind);
        double picture = root.GetProperty("firstPictureMs").GetDouble(), firstFrame = root.GetProperty("startupMs").GetDouble();
        // The splash's picture was on screen while the throwaway run and the painters worked, so
        // well before the game's first frame (which comes only once the throwaway run is over).
        Assert.True(picture < firstFrame, $"the first picture came at {picture} ms, the first frame at {firstFrame} ms");
        Assert.Equal("Splash", root.GetProperty("scenesVisited")[0].GetString());
    }
}
