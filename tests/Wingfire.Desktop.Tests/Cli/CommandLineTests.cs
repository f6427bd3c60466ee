/*
 * Checks the command line from parsing to exit code and the JSON report of a headless run. Parsing
 * tests call CommandLine.Parse directly; the others call GameLauncher.Run inside the test process,
 * with string writers in place of the console. Tests that write files make a temporary folder, use
 * it or a folder in it as the profile, and delete it in a finally block. Exit code 0 stands for a
 * normal end and 2 for a refused command line.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using Wingfire.Desktop;
using Wingfire.Playback;
using Xunit;

namespace Wingfire.Desktop.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // Parsed apart from the long list below, because --headless cannot be combined with
        // --screenshot.
        Assert.True(CommandLine.Parse(["--headless", "--report", "r.json"]).Headless);
        // Mixes both spellings of a value, '--frames 600' and '--seconds=2.5', and a negative
        // seed, which must be read as a value and not as an option.
        GameOptions o = CommandLine.Parse([
            "--frames", "600", "--seconds=2.5", "--scene", "Fase1", "--profile", "p", "--seed", "-4",
            "--autoplay", "--screenshot", "s.png", "--screenshot-frame", "3", "--report", "r.json", "--window", "900x1600",
            "--fullscreen", "--mute",
        ]);
        Assert.True(o.Autoplay && o.Fullscreen && o.Mute);
        Assert.Equal((600, 2.5f, "Fase1", "p", -4), (o.Frames!.Value, o.Seconds!.Value, o.Scene, o.Profile, o.Seed!.Value));
        Assert.Equal(("s.png", 3, "r.json", 900, 1600), (o.Screenshot, o.ScreenshotFrame!.Value, o.Report, o.WindowWidth, o.WindowHeight));
        // The limit comes from --seconds and not from the 600 of --frames: 2.5 seconds at 60
        // frames a second is 150 frames.
        Assert.Equal(150, o.FrameLimit);
    }

    /// <summary>
    /// Each row pairs bad arguments with a part of the message that names the option at fault.
    /// '--frames --headless' shows that a following option is not swallowed as the value, and
    /// --headless with --screenshot comes in both orders because the clash must be found whichever
    /// is read first.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "'--bogus'")]
    [InlineData(new[] { "--frames" }, "'--frames' needs a value")]
    [InlineData(new[] { "--frames", "0" }, "'--frames' needs a whole number above 0")]
    [InlineData(new[] { "--frames", "--headless" }, "'--frames' needs a value")]
    [InlineData(new[] { "--seconds", "abc" }, "'--seconds'")]
    [InlineData(new[] { "--window", "800" }, "'--window' needs a size like 540x960")]
    [InlineData(new[] { "--headless=yes" }, "'--headless' takes no value")]
    [InlineData(new[] { "--screenshot-frame", "4" }, "'--screenshot-frame' needs '--screenshot PATH'")]
    [InlineData(new[] { "--icon-size", "48" }, "'--icon-size' needs '--write-icon PATH'")]
    [InlineData(new[] { "--write-icon", "i.png", "--icon-size", "8" }, "'--icon-size' needs a size in pixels from 16 to 1024")]
    [InlineData(new[] { "--write-icon", "i.png", "--icon-size", "2048" }, "'--icon-size' needs a size in pixels from 16 to 1024")]
    [InlineData(new[] { "--headless", "--screenshot", "x.png" }, "'--screenshot' needs a window and cannot be used with '--headless'")]
    [InlineData(new[] { "--screenshot", "x.png", "--headless" }, "'--screenshot' needs a window")]
    public void A_bad_command_line_names_the_option(string[] args, string expected)
    {
        // Assert.Throws accepts this exact exception type only, so a stray FormatException from a
        // number such as 'abc' would fail the row.
        CommandLineException ex = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void An_unknown_option_exits_2_and_lists_the_valid_ones()
    {
        var err = new StringWriter();
        // Run reports the problem through its return value and the error writer; an exception
        // escaping it would fail the test.
        int code = GameLauncher.Run(["--bogus"], new StringWriter(), err);
        Assert.Equal(2, code);
        Assert.Contains("--bogus", err.ToString());
        Assert.Contains("--headless", err.ToString());
        Assert.Contains("--report", err.ToString());
    }

    [Fact]
    public void Help_lists_the_options_the_scenes_and_the_exit_codes_and_exits_0()
    {
        var output = new StringWriter();
        Assert.Equal(0, GameLauncher.Run(["--help"], output, new StringWriter()));
        string help = output.ToString();
        Assert.Contains("--screenshot-frame", help);
        // Names come from the game's own scene list, so a scene added there must show up in the
        // help without a change here.
        foreach (Engine.SceneDefinition scene in Content.Scenes.GameScenes.Create()) Assert.Contains(scene.Name, help);
        Assert.Contains("0  the run ended normally", help);
        Assert.Contains("1  the run failed", help);
        Assert.Contains("2  a bad command line", help);
    }

    /// <summary>
    /// The rows hold the mark {dir} because the temporary folder is made only when the test runs;
    /// the /proc row has no mark and is used as it stands.
    /// </summary>
    public static TheoryData<string> UnwritableReports() => new()
    {
        "{dir}",                  // a folder that exists
        "{dir}/sub/",             // a path that ends as a folder
        "{dir}/file.txt/r.json",  // a folder that is a file
        "/proc/wingfire-report.json",
    };

    [Theory]
    [MemberData(nameof(UnwritableReports))]
    public void A_report_that_cannot_be_written_is_refused_before_the_run(string template)
    {
        string dir = Directory.CreateTempSubdirectory("wingfire-cli-").FullName;
        try
        {
            // Gives the row '{dir}/file.txt/r.json' a regular file where its path needs a folder.
            File.WriteAllText(Path.Combine(dir, "file.txt"), "in the way");
            string report = template.Replace("{dir}", dir);
            var err = new StringWriter();
            // The profile path lies in the temporary folder and does not exist yet, so its absence
            // afterwards shows that the run never began.
            int code = GameLauncher.Run(["--headless", "--frames", "5", "--profile", Path.Combine(dir, "profile"), "--report", report], new StringWriter(), err);
            Assert.Equal(2, code);
            Assert.Contains("'--report'", err.ToString());
            Assert.DoesNotContain("   at ", err.ToString());   // a message, not a stack trace
            // Refused before the run: no profile was made, so nothing ran.
            Assert.False(Directory.Exists(Path.Combine(dir, "profile")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Checking_the_report_path_leaves_no_file_and_keeps_an_old_report_until_the_run_replaces_it()
    {
        string dir = Directory.CreateTempSubdirectory("wingfire-cli-").FullName;
        try
        {
            string fresh = Path.Combine(dir, "r.json");
            // Problem returns null for a path it accepts. It must leave no trace of the check, so
            // a new name still has no file afterwards.
            Assert.Null(OutputTarget.Problem("--report", fresh, out _));
            Assert.False(File.Exists(fresh));
            string old = Path.Combine(dir, "old.json");
            File.WriteAllText(old, "{\"frames\": 1}");
            Assert.Null(OutputTarget.Problem("--report", old, out _));
            // The old text must survive the check unchanged; opening the file in a mode that
            // truncates it would leave it empty here.
            Assert.Equal("{\"frames\": 1}", File.ReadAllText(old));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_headless_run_writes_its_report()
    {
        string dir = Directory.CreateTempSubdirectory("wingfire-cli-").FullName;
        try
        {
            string report = Path.Combine(dir, "r.json");
            // No --scene is given, so the run starts at the Splash scene that the report names
            // below.
            int code = GameLauncher.Run(["--headless", "--frames", "90", "--profile", dir, "--seed", "3", "--report", report], new StringWriter(), new StringWriter());
            Assert.Equal(0, code);
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(report));
            JsonElement r = doc.RootElement;
            Assert.Equal("Splash", r.GetProperty("scene").GetString());
            Assert.Equal(90, r.GetProperty("frames").GetInt32());
            // Game time follows from the frame count, 90 frames / 60 per second = 1.5, and not
            // from how fast the machine ran; the 3 is decimal places.
            Assert.Equal(1.5, r.GetProperty("seconds").GetDouble(), 3);
            Assert.Equal(0, r.GetProperty("exceptions").GetInt32());
            // These fields are checked for presence only, as many of their values depend on the
            // machine or on the course of the run.
            foreach (string field in new[] { "errors", "warnings", "score", "lives", "gold", "tokens", "unlockedLevels", "objects", "peakObjects", "heapBytes", "rssBytes", "allocatedBytesPerFrame", "frameMsP50", "frameMsP99", "frameMsMax", "startupMs", "scenesVisited", "fps" })
            {
                Assert.True(r.TryGetProperty(field, out _), field);
            }
            // The log goes to the profile folder, which here is the temporary folder itself.
            Assert.True(File.Exists(Path.Combine(dir, "wingfire.log")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_report_times_the_frames_and_lists_every_scene_loaded()
    {
        string dir = Directory.CreateTempSubdirectory("wingfire-cli-").FullName;
        try
        {
            string report = Path.Combine(dir, "r.json");
            int code = GameLauncher.Run(["--headless", "--scene", "Hangar", "--frames", "120", "--profile", dir, "--seed", "1", "--report", report], new StringWriter(), new StringWriter());
            Assert.Equal(0, code);
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(report));
            JsonElement r = doc.RootElement;
            // The first scene always loads first, for its persistent objects.
            string[] scenes = Array.ConvertAll(r.GetProperty("scenesVisited").EnumerateArray().ToArray(), e => e.GetString()!);
            Assert.Equal(["Splash", "Hangar"], scenes);
            double p50 = r.GetProperty("frameMsP50").GetDouble(), p99 = r.GetProperty("frameMsP99").GetDouble(), max = r.GetProperty("frameMsMax").GetDouble();
            // Timings differ on every run, so only their order is fixed: the median is above zero,
            // no larger than the 99th percentile, which is no larger than the maximum.
            Assert.True(0 < p50 && p50 <= p99 && p99 <= max, $"p50 {p50}, p99 {p99}, max {max}");
            Assert.True(r.GetProperty("startupMs").GetDouble() > 0);
            // Zero is allowed, but the value must be a number: 120 frames are two seconds, long
            // enough for the figure, and GetDouble throws on a JSON null.
            Assert.True(r.GetProperty("allocatedBytesPerFrame").GetDouble() >= 0);
            Assert.True(r.GetProperty("heapBytes").GetInt64() > 0);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_run_shorter_than_a_second_has_no_allocation_figure()
    {
        string dir = Directory.CreateTempSubdirectory("wingfire-cli-").FullName;
        try
        {
            string report = Path.Combine(dir, "r.json");
            // 30 frames are half a second of game time, below the second that the allocation
            // figure needs.
            Assert.Equal(0, GameLauncher.Run(["--headless", "--frames", "30", "--profile", dir, "--report", report], new StringWriter(), new StringWriter()));
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(report));
            // The field stays in the report with a JSON null, so a reader can tell 'not measured'
            // from zero; GetProperty would throw if it were left out.
            Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("allocatedBytesPerFrame").ValueKind);
            Assert.Equal(JsonValueKind.Number, doc.RootElement.GetProperty("frameMsMax").ValueKind);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void An_unknown_scene_is_a_bad_command_line()
    {
        var err = new StringWriter();
        Assert.Equal(2, GameLauncher.Run(["--headless", "--scene", "Nowhere"], new StringWriter(), err));
        // The message must offer the valid scene names, of which Splash is one, and not just
        // reject the wrong one.
        Assert.Contains("Splash", err.ToString());
    }
}
