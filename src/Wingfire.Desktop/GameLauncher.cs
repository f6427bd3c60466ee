using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Wingfire.Content;
using Wingfire.Content.Art;
using Wingfire.Content.Audio;
using Wingfire.Content.AudioSetup;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Playback;

namespace Wingfire.Desktop;

/// <summary>
/// The program: parses the command line, makes the runtime with the game's scenes, runs it in a
/// window or headless, and reports. Exit 0 after a normal end, 1 when the run failed (an exception,
/// logged with its stack; a save that failed; the profile in use by another running game), 2 for a
/// bad command line.
/// </summary>
public static class GameLauncher
{
    public const int ExitOk = ExitCodes.Ok;
    public const int ExitFailed = ExitCodes.Failed;
    public const int ExitUsage = ExitCodes.Usage;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr) => Run(args, stdout, stderr, null);

    /// <param name="launchedAt">When the process started (UTC), for the report's start-up time; null counts from this call.</param>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, DateTime? launchedAt)
    {
        launchedAt ??= DateTime.UtcNow;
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
        var scenes = GameScenes.Create();
        if (options.Help)
        {
            var names = new string[scenes.Count];
            for (int i = 0; i < names.Length; i++) names[i] = scenes[i].Name;
            stdout.Write(CommandLine.Help(names));
            return ExitOk;
        }
        if (options.DumpAudio is not null) return AudioDump.Run(options.DumpAudio, stdout, stderr);
        if (options.WriteIcon is not null) return IconWriter.Run(options.WriteIcon, options.IconSize, stdout, stderr);
        if (CheckOutputs(ref options) is { } outputProblem)
        {
            stderr.WriteLine("wingfire: " + outputProblem);
            return ExitUsage;
        }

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

        if (options.Replay is not null) return ReplayRun.Run(options, scenes, stdout, stderr);

        // The window library crashes on a display that does not answer: ask first, in one line.
        if (!options.Headless && X11Display.Problem() is { } noDisplay)
        {
            stderr.WriteLine("wingfire: " + noDisplay);
            return ExitFailed;
        }

        // From here on a signal quits the run cleanly, even one that comes while the content is made.
        using QuitSignals signals = QuitSignals.Take();

        if (ProfileFolder.Resolve(options.Profile, out string? profileProblem) is not { } profile)
        {
            stderr.WriteLine(profileProblem);
            return ExitFailed;
        }
        // One game per profile: a second one on the same folder stops here, before it touches a file.
        using ProfileLock? profileLock = ProfileLock.TryAcquire(profile, out bool profileInUse, out string? lockProblem);
        if (profileInUse)
        {
            stderr.WriteLine(ProfileInUse(profile, lockProblem));
            return ExitFailed;
        }

        Runtime? runtime = null;
        Task? preload = null;
        try
        {
            // Sprites and sounds are made on the other cores from now on; the throwaway run and the
            // first scenes make what they show first themselves, and wait for nothing else.
            preload = ContentPreload.Start(sounds: !options.Headless, out Task painted);
            // A run from the splash, in a window or headless, visits every scene of the game in its
            // throwaway run, from the menus to the credits, whose first loads would otherwise each
            // compile in play (the first level's some 70 ms). A run started in one scene goes on at once.
            IReadOnlyList<string>? visits = startScene != 0 ? null : WarmUp.EveryScene;
            if (options.Headless) WarmUp.Run(scenes, startScene, visits);
            else
            {
                // The window opens at once and shows the splash's first picture while the throwaway
                // run goes on behind it, on a thread of its own (nothing else runs the engine
                // meanwhile: the game's runtime is made after it). A run started at a later scene
                // also waits for the painters there, so that none of its frames runs beside them (the
                // songs go on rendering behind its first frames: each plays once it is there);
                // a run from the splash leaves them to finish while the splash plays.
                Task warmUp = Task.Run(() => WarmUp.Run(scenes, startScene, visits));
                Task behind = startScene == 0 ? warmUp : Task.WhenAll(warmUp, painted);
                if (StartWindow.Open(options.WindowWidth, options.WindowHeight)) StartWindow.ShowWhile(behind, launchedAt.Value);
                warmUp.GetAwaiter().GetResult();
            }
            int scene = startScene;
            // The replays screen opens again when the game comes back from the theatre, with the reason a run could not be played.
            string? reopen = null;
            while (true)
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
                    // The player at the console hears of what goes wrong; the services' events and the
                    // program's notes are in the log file.
                    ConsoleLevel = LogLevel.Warning,
                    // The game sees the letterboxed 9:16 view, not the window; the window refines it every frame.
                    ScreenWidth = view.Width,
                    ScreenHeight = view.Height,
                });
                // Before the first scene: its controllers reach the services as they are made.
                PlatformServices services = PlatformServices.For(runtime);
                services.Accounts = ServiceAccounts.Load(Path.Combine(AppContext.BaseDirectory, ServiceAccounts.FileName), runtime.Log);
                services.UseDesktop(options.AdsFail, options.OfflineServices);
                if (profileLock is null) runtime.Log.Warning($"{lockProblem}; a second game started on this profile would not be stopped");
                signals.Attach(runtime);

                var stats = new RunStats(launchedAt) { Background = preload };
                stats.Watch(runtime);
                ReplayRecorder recorder = LevelRecording.Attach(runtime, options);
                // With online on, each saved run also goes to the outbox, and the outbox is sent in the background.
                services.Online.UseOutbox(runtime.ProfileFolder);
                recorder.Saved = services.Online.RunSaved;

                LoadStartScenes(runtime, services, scene);
                // In a window the main menu's replays button opens the list of runs to watch.
                ReplaysScreen? replays = options.Headless ? null : new ReplaysScreen(runtime, s_cacheFolder);
                if (reopen is not null) replays?.Open(reopen);

                if (options.Autoplay) AutoPilot.Attach(runtime, input, options.Seed);
                // A person at the window who leaves the menu alone gets the demo flight.
                else if (!options.Headless) AttractMode.Attach(runtime, recorder);
                Runtime running = runtime;
                int code = options.Headless
                    ? HeadlessRunner.Run(runtime, options, stats)
                    : WindowHost.Run(runtime, options, stats, null, GameFrames is { } script ? f => script(running, f) : null, null, () => QuitAfterLostDisplay(running, options, stats, recorder));
                recorder.Finish();
                // A sprite or clip that fails to be made fails the frame that asks for it; one nobody asked for fails here.
                WaitQuietly(preload);
                if (preload.IsFaulted && scene == startScene) runtime.Log.Exception(preload.Exception!.GetBaseException(), "making the game's content failed");
                // A name being registered as the game closes keeps the token the server gives it.
                services.Online.Settle(TimeSpan.FromSeconds(5));
                code = Finish(runtime, options, stats, code);
                WatchRequest? watch = replays?.Requested;
                if (watch is null || code != ExitOk || signals.Requested) return code;

                // The game's run has closed with its saves on disk; the chosen run plays in the same
                // window on a runtime of its own, and then the game starts again on the replays screen.
                services.Online.Uploader?.Dispose();
                runtime.Dispose();
                runtime = null;
                (WindowHost.TheatreEnd end, string problem) = Watch(watch, scenes, options, stderr, signals);
                if (end == WindowHost.TheatreEnd.Closed || signals.Requested) return ExitOk;
                scene = IndexOfScene(scenes, Wingfire.Content.Flow.FlowScenes.MainMenu);
                reopen = problem;
            }
        }
        catch (Exception ex)
        {
            if (runtime is not null) runtime.Log.Exception(ex, "the run failed");
            else stderr.WriteLine("[error] the run failed: " + ex);
            return ExitFailed;
        }
        finally
        {
            // A run that ends, however it ends, leaves no painter at work behind it, and no upload
            // (a run not sent yet waits in the outbox for the next start).
            if (preload is not null) WaitQuietly(preload);
            if (runtime is not null) PlatformServices.For(runtime).Online.Uploader?.Dispose();
            runtime?.Dispose();
        }
    }

    /// <summary>
    /// Reads sprites from, and paints them into, <c>FOLDER/VERSION/sprites</c>, and the music from
    /// and into <c>FOLDER/VERSION/sounds</c> (nothing when the folder is null), VERSION being the
    /// content's (<see cref="CacheFolder.OfVersion"/>); the folders of versions long unused are
    /// removed. Before the first sprite or sound is made; what cannot be written simply stays in memory.
    /// </summary>
    public static void UseSpriteCache(string? folder)
    {
        if (folder is null) return;
        s_cacheFolder = folder;
        byte[] version = SpriteCache.CurrentContentVersion();
        string own = CacheFolder.OfVersion(folder, version);
        CacheFolder.Prune(folder, own);
        if (SpriteLibrary.Cache is null) SpriteLibrary.UseCache(new SpriteCache(Path.Combine(own, "sprites"), version));
        if (AudioObjects.Cache is null) AudioObjects.UseCache(new SoundCache(Path.Combine(own, "sounds"), version));
    }

    private static string? s_cacheFolder;

    /// <summary>A test's hands in a window: called before each frame of the game's run, and of the theatre's, with its number.</summary>
    internal static Action<Runtime, int>? GameFrames;

    internal static Action<TheatrePlayback, int>? TheatreFrames;

    private static int IndexOfScene(IReadOnlyList<SceneDefinition> scenes, string name)
    {
        for (int i = 0; i < scenes.Count; i++)
        {
            if (scenes[i].Name == name) return i;
        }
        return 0;
    }

    /// <summary>Plays a chosen run in the open window until the player goes back (or closes it); a file that cannot be read comes back as its reader's words.</summary>
    private static (WindowHost.TheatreEnd, string) Watch(WatchRequest watch, IReadOnlyList<SceneDefinition> scenes, GameOptions options, TextWriter console, QuitSignals signals)
    {
        Replay replay;
        try
        {
            replay = Replay.Load(watch.Path);
        }
        catch (ReplayFormatException ex)
        {
            return (WindowHost.TheatreEnd.Back, ex.Message);
        }
        using var theatre = new TheatrePlayback(replay, scenes, watch.Owner, console);
        Action<int>? script = TheatreFrames is { } frames ? f => frames(theatre, f) : null;
        return (WindowHost.RunTheatre(theatre, options, () => signals.Requested, script), "");
    }

    /// <summary>The files the run writes, checked before it starts; each becomes the file to write (a link followed).</summary>
    private static string? CheckOutputs(ref GameOptions options)
    {
        string? problem = null;
        options = options with
        {
            Report = Checked("--report", options.Report, ref problem),
            Record = Checked("--record", options.Record, ref problem),
            Screenshot = Checked("--screenshot", options.Screenshot, ref problem),
        };
        return problem;
    }

    private static string? Checked(string option, string? path, ref string? problem)
    {
        if (path is null || problem is not null) return path;
        problem = OutputTarget.Problem(option, path, out string target);
        return target;
    }

    /// <summary>
    /// The first scene always loads first, so its persistent objects exist wherever the run starts,
    /// and have read their saved state before a later start scene wakes. A player reaches every later
    /// scene through the menus, whose controller signs in to the game services; a run started there
    /// signs in as that visit would have, or a level's game-over score would find no player to post
    /// for. Offline the sign-in fails as the menus' would, and the post with it.
    /// </summary>
    internal static void LoadStartScenes(Runtime runtime, PlatformServices services, int startScene)
    {
        runtime.LoadSceneNow(0);
        if (startScene == 0) return;
        runtime.StartPending();
        // Quietly: a start scene with a sign-in of its own (a menu) reports its result itself.
        IGameServicesClient games = services.GameServices;
        games.Activate();
        games.Authenticate(static _ => { });
        runtime.LoadSceneNow(startScene);
    }

    // Waits for the task without rethrowing its failure, which the run reports itself.
    private static void WaitQuietly(Task task) => ((IAsyncResult)task).AsyncWaitHandle.WaitOne();

    /// <summary>The report's place was checked at start; a folder taken away during the run is one error, not a crash.</summary>
    private static bool WriteReport(string path, Runtime runtime, RunStats stats)
    {
        try
        {
            RunReport.Write(path, runtime, stats);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"cannot write the report '{path}': {ex.Message}");
            return false;
        }
    }
    /// <summary>The end of every run, however it ended: quit saves and the final flush, the count of failed saves, the report.</summary>
    private static int Finish(Runtime runtime, GameOptions options, RunStats stats, int code)
    {
        // Shutdown (here, or earlier in the frame that quit) ends with the saves on disk: the syncer's
        // queue done and a failed sync written again, before the failed saves are counted.
        runtime.Shutdown();
        if (runtime.Log.SaveErrors > 0)
        {
            runtime.Log.WriteHeldBack();
            runtime.Log.Error($"{runtime.Log.SaveErrors} saves failed during the run; progress since the last good save may not be on disk");
            code = ExitFailed;
        }
        if (options.Report is not null && !WriteReport(options.Report, runtime, stats)) code = ExitFailed;
        if (code == ExitOk && runtime.Log.Exceptions > 0) code = ExitFailed;
        return code;
    }

    // The display went away mid-frame: nothing can be drawn again and the process ends when this
    // returns, so the normal close runs here, from inside the frame.
    private static void QuitAfterLostDisplay(Runtime runtime, GameOptions options, RunStats stats, ReplayRecorder recorder)
    {
        try
        {
            recorder.Finish();
            Finish(runtime, options, stats, ExitFailed);
            runtime.Log.Notice("the game saved and quit after losing the display");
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
