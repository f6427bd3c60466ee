/*
 * Checks how messages from the native libraries enter the game's log: first the mapping of
 * raylib's levels, then the route of three messages through LibraryLog's queue into a Runtime's
 * log, its console and its file. The messages are queued, drained into the log, and the file is
 * read once the runtime is disposed.
 */
using System.IO;
using Raylib_cs;
using Wingfire.Desktop;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Desktop.Tests;

public class LibraryLogTests
{
    /// <summary>
    /// Fatal has no level of its own on our side and shares Error.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Info, LogLevel.Information)]
    [InlineData(TraceLogLevel.Warning, LogLevel.Warning)]
    [InlineData(TraceLogLevel.Error, LogLevel.Error)]
    [InlineData(TraceLogLevel.Fatal, LogLevel.Error)]
    public void The_window_librarys_levels_map_onto_ours(TraceLogLevel theirs, LogLevel ours)
    {
        Assert.Equal(ours, LibraryLog.LevelOf(theirs));
    }

    [Fact]
    public void A_librarys_error_reaches_the_console_and_its_warnings_and_notes_only_the_file()
    {
        string dir = Directory.CreateTempSubdirectory("wingfire-liblog-").FullName;
        try
        {
            var console = new StringWriter();
            using (var runtime = new Runtime(new RuntimeOptions { ProfileFolder = dir, Console = console }))
            {
                LibraryLog.Enqueue(LogLevel.Information, "alsa: parse_card: cannot find card");
                LibraryLog.Enqueue(LogLevel.Warning, "raylib: AUDIO: Failed to initialize playback device");
                LibraryLog.Enqueue(LogLevel.Error, "raylib: GL: shader failed");
                // Enqueue is given no log, so the messages reach this runtime's log only here.
                LibraryLog.Drain(runtime.Log);

                // The whole console text is compared, so a note or a warning printed there would
                // fail this too.
                Assert.Equal("[error] raylib: GL: shader failed", console.ToString().Trim());
                // The library's warning is written to the file yet left out of the count, while
                // its error is counted.
                Assert.Equal(0, runtime.Log.Warnings);
                Assert.Equal(1, runtime.Log.Errors);
            }
            string file = File.ReadAllText(Path.Combine(dir, "wingfire.log"));
            Assert.Contains("[info] alsa: parse_card: cannot find card", file);
            Assert.Contains("[warning] raylib: AUDIO: Failed to initialize playback device", file);
            Assert.Contains("[error] raylib: GL: shader failed", file);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
