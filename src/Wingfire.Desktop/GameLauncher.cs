using System;
using System.IO;
using System.Runtime.InteropServices;
using Wingfire.Content.Scenes;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// The program: parses the command line, makes the runtime with the game's scenes, runs it in a
/// window or headless, and reports. Exit 0 after a normal end, 1 when the run failed (an exception,
/// logged with its stack; a save that failed; the profile in use by another running game), 2 for a
/// bad command line.
/// </summary>
public static class GameLauncher
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        GameOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException ex)
        {
            stderr.WriteLine("wingfire: " + ex.Message);
            stderr.WriteLine("Run with --help for the full list.");
            return ExitUsage;
        }
        if (options.Help)
        {
            stdout.Write(CommandLine.Usage);
            return ExitOk;
        }
        if (options.DumpAudio is not null) return AudioDump.Run(options.DumpAudio, stdout, stderr);

        var scenes = GameScenes.Create();
        int startScene = 0;
        if (options.Scene is not null)
        {
            startScene = -1;
            for (int i = 0; i < scenes.Count; i++)
            {
                if (scenes[i].Name == options.Scene) startScene = i;
            }
            if (startScene < 0)
            {
                var names = new string[scenes.Count];
                for (int i = 0; i < names.Length; i++) names[i] = scenes[i].Name;
                stderr.WriteLine($"wingfire: option '--scene' names an unknown scene '{options.Scene}'. Scenes: {string.Join(", ", names)}");
                return ExitUsage;
            }
        }

        // The window library crashes on a display that does not answer: ask first, in one line.
        if (!options.Headless && X11Display.Problem() is { } noDisplay)
        {
            stderr.WriteLine("wingfire: " + noDisplay);
            return ExitFailed;
        }

        // One game per profile: a second one on the same folder stops here, before it touches a file.
        string profile = ProfileFolder.Resolve(options.Profile);
        using ProfileLock? profileLock = ProfileLock.TryAcquire(profile, out bool profileInUse, out string? lockProblem);
        if (profileInUse)
        {
            stderr.WriteLine(ProfileInUse(profile, lockProblem));
            return ExitFailed;
        }

        Runtime? runtime = null;
        try
        {
            var input = new ScriptedInput();
            ViewLayout view = ViewLayout.For(options.WindowWidth, options.WindowHeight);
            runtime = new Runtime(new RuntimeOptions
            {
                Scenes = scenes,
                ProfileFolder = profile,
                Seed = options.Seed,
                Input = input,
                Console = stderr,
                // The game sees the letterboxed 9:16 view, not the window; the window refines it every frame.
                ScreenWidth = view.Width,
                ScreenHeight = view.Height,
            });
            if (profileLock is null) runtime.Log.Warning($"{lockProblem}; a second game started on this profile would not be stopped");
            using PosixSignalRegistration term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx => { ctx.Cancel = true; runtime.RequestQuit(); });
            using PosixSignalRegistration intr = PosixSignalRegistration.Create(PosixSignal.SIGINT, ctx => { ctx.Cancel = true; runtime.RequestQuit(); });

            // The first scene always loads first, so its persistent objects exist wherever the run
            // starts, and have read their saved state before a later start scene wakes.
            runtime.LoadSceneNow(0);
            if (startScene > 0)
            {
                runtime.StartPending();
                runtime.LoadSceneNow(startScene);
            }

            if (options.Autoplay) Autoplay.AutoPilot.Attach(runtime, input);
            var stats = new RunStats();
            Runtime running = runtime;
            int code = options.Headless
                ? HeadlessRunner.Run(runtime, options, stats)
                : WindowHost.Run(runtime, options, stats, () => QuitAfterLostDisplay(running, options, stats));
            return Finish(runtime, options, stats, code);
        }
        catch (Exception ex)
        {
            if (runtime is not null) runtime.Log.Exception(ex, "the run failed");
            else stderr.WriteLine("[error] the run failed: " + ex);
            return ExitFailed;
        }
        finally
        {
            runtime?.Dispose();
        }
    }

    /// <summary>The end of every run, however it ended: quit saves and the final flush, the count of failed saves, the report.</summary>
    private static int Finish(Runtime runtime, GameOptions options, RunStats stats, int code)
    {
        runtime.Shutdown();
        if (runtime.Log.SaveErrors > 0)
        {
            runtime.Log.WriteHeldBack();
            runtime.Log.Error($"{runtime.Log.SaveErrors} saves failed during the run; progress since the last good save may not be on disk");
            code = ExitFailed;
        }
        if (options.Report is not null) RunReport.Write(options.Report, runtime, stats);
        if (code == ExitOk && runtime.Log.Exceptions > 0) code = ExitFailed;
        return code;
    }

    // The display went away mid-frame: nothing can be drawn again and the process ends when this
    // returns, so the normal close runs here, from inside the frame.
    private static void QuitAfterLostDisplay(Runtime runtime, GameOptions options, RunStats stats)
    {
        try
        {
            Finish(runtime, options, stats, ExitFailed);
            runtime.Log.Info("the game saved and quit after losing the display");
        }
        catch (Exception ex)
        {
            runtime.Log.Exception(ex, "quitting after the display was lost");
        }
        finally
        {
            runtime.Dispose();
        }
    }

    /// <summary>The one line a second game on a profile in use prints.</summary>
    internal static string ProfileInUse(string profile, string? holder) =>
        $"wingfire: the profile '{profile}' is in use by another running game{(holder is null ? "" : " (" + holder + ")")}; close that game first, or start this one with --profile DIR to give it a profile folder of its own";
}
