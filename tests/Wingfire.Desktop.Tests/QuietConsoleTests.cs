using System;
using System.Collections.Generic;
using System.IO;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Desktop.Tests;

/// <summary>
/// The real program: the console carries the game's own warnings and errors and what the player asked
/// for, nothing from its libraries and none of the services' chatter, which the log file keeps.
/// </summary>
public sealed class QuietConsoleTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly List<string> _made = new();

    public QuietConsoleTests(ITestOutputHelper output) { _out = output; }

    public void Dispose() => ProgramRun.RemoveAll(_made);

    [WindowFact]
    public void A_hangar_run_with_sound_prints_only_the_games_own_lines_and_packs_every_glyph()
    {
        string profile = ProgramRun.TempFolder("quiet", _made);

        // No --mute: the sound device is looked for (and, on a machine without one, not found).
        ProgramRun.Result r = ProgramRun.Run(["--scene", "Hangar", "--frames", "90", "--profile", profile]);
        _out.WriteLine(r.Stderr);

        Assert.Equal(0, r.ExitCode);
        Assert.Equal("", r.Stdout);
        foreach (string line in r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            Assert.True(line.StartsWith("[info] ", StringComparison.Ordinal) || line.StartsWith("[warning] ", StringComparison.Ordinal), $"not the game's own line: {line}");
            Assert.DoesNotContain("raylib:", line);
            Assert.DoesNotContain("ALSA", line);
        }
        string log = File.ReadAllText(Path.Combine(profile, "wingfire.log"));
        Assert.Contains("raylib: ", log);   // the library's notes are kept in the file
        Assert.DoesNotContain("Failed to package character", log);
    }

    [Fact]
    public void The_main_menu_signs_in_without_a_word_on_the_console_and_the_log_file_keeps_the_line()
    {
        string profile = ProgramRun.TempFolder("signin", _made);
        ProgramRun.Result r = ProgramRun.Run(["--headless", "--scene", "MainMenu", "--frames", "120", "--profile", profile]);
        _out.WriteLine(r.Stderr);

        Assert.Equal(0, r.ExitCode);
        Assert.DoesNotContain("Google Play", r.Stderr);
        Assert.DoesNotContain("[info]", r.Stderr);
        Assert.Contains("[info] Logged in to Google Play Games Service", File.ReadAllText(Path.Combine(profile, "wingfire.log")));
    }
}
