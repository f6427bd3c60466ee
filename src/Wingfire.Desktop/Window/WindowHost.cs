using System;
using System.Diagnostics;
using System.IO;
using Raylib_cs;
using Wingfire.Engine;
using Wingfire.Playback;

namespace Wingfire.Desktop;

/// <summary>
/// The game in a desktop window: "Wingfire", 540 x 960 unless --window says otherwise, resizable,
/// the 9:16 view letterboxed in the middle. F11 or Alt+Enter toggles full screen, F12 saves a
/// screenshot into the profile's screenshots folder. Each frame measures the real time it took and
/// steps the runtime by it (60 frames a second at most, with vsync); the window draws at the
/// runtime's drawing moment. Closing the window asks the runtime to quit. A display that cannot be
/// opened stops the run before the window library starts; one lost mid-game ends it through the
/// caller's quit path.
/// </summary>
public static partial class WindowHost
{
    public const string Title = "Wingfire";
    public const int TargetFps = 60;

    /// <param name="displayLost">Runs when the connection to the display breaks mid-game, after one line in
    /// the log says so: the rest of a normal close (quit saves, report). The process ends with status 1 after it.</param>
    public static int Run(Runtime runtime, GameOptions options, RunStats stats, Action? displayLost = null) => Run(runtime, options, stats, null, null, null, displayLost);

    /// <summary>Plays a replay in the window: each frame takes its recorded time, view size and input, paced at 60 a second.</summary>
    public static int Run(Runtime runtime, GameOptions options, RunStats stats, ReplayPlayer replay) => Run(runtime, options, stats, null, null, replay);

    /// <summary>
    /// Runs with other devices than the real ones (a test's scripted mouse) and a call before each
    /// frame with its number (from 1).
    /// </summary>
    internal static int Run(Runtime runtime, GameOptions options, RunStats stats, IDeviceReader? devices, Action<int>? beforeFrame, ReplayPlayer? replay = null, Action? displayLost = null)
    {
        string? noDisplay = MissingDisplay();
        if (noDisplay is not null)
        {
            runtime.Log.Error(noDisplay);
            return GameLauncher.ExitFailed;
        }
        string? display = X11Display.Name;
        X11Display.WatchConnection(() =>
        {
            runtime.Log.Error($"the display was lost (the X server of DISPLAY={display} went away); the game saves and quits");
            displayLost?.Invoke();
        });
        // The program opens its window before the content is made (StartWindow); a replay's or a test's run opens it here.
        if (!StartWindow.Attempted) StartWindow.Open(options.WindowWidth, options.WindowHeight);
        LibraryLog.Drain(runtime.Log);
        if (!Raylib.IsWindowReady())
        {
            X11Display.StopWatching();
            StartWindow.Closed();
            runtime.Log.Error("the window could not be opened (no usable display or OpenGL); use --headless to run without one");
            return GameLauncher.ExitFailed;
        }
        FramePresenter? presenter = null;
        RaylibDevices? own = null;
        try
        {
            var screen = new FullscreenSync(runtime.Settings, options.Fullscreen);
            using var sound = new SoundOutput(runtime, options.Mute);
            LibraryLog.Drain(runtime.Log);
            using var renderer = new GameRenderer(runtime);
            var input = new DesktopInput(devices ?? (own = new RaylibDevices(runtime.Log)));
            // The autoplay pilot brings its own input source; otherwise the mouse, keys and pads play.
            if (!options.Autoplay || devices is not null) runtime.Input.Source = input;
            presenter = new FramePresenter(renderer, runtime.Log);
            // Behind the start picture, the first scene is drawn once where nobody sees it.
            if (StartWindow.ShownMs is not null) presenter.Rehearse(ViewLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            runtime.AddFrameHook(presenter.OnFrame);
            return Loop(runtime, options, stats, input, sound, presenter, screen, beforeFrame, replay);
        }
        finally
        {
            if (presenter is not null) presenter.Active = false;
            own?.Dispose();
            // A run chosen to watch plays in this same window once the game's run has closed.
            if (ReplaysScreen.Of(runtime)?.Requested is null || Raylib.WindowShouldClose())
            {
                Raylib.CloseWindow();
                StartWindow.Closed();
            }
            LibraryLog.Drain(runtime.Log);
            X11Display.StopWatching();
        }
    }

    private static int Loop(Runtime runtime, GameOptions options, RunStats stats, DesktopInput input, SoundOutput sound, FramePresenter presenter, FullscreenSync screen, Action<int>? beforeFrame, ReplayPlayer? replay)
    {
        int? limit = options.FrameLimit;
        int? shotFrame = options.Screenshot is null ? null : options.ScreenshotFrame ?? limit;
        bool shotTaken = false;
        var wall = Stopwatch.StartNew();
        long last = 0;
        while (!runtime.HasQuit && !runtime.QuitRequested && (limit is null || stats.Frames < limit) && replay?.Finished != true)
        {
            if (Raylib.WindowShouldClose())
            {
                runtime.RequestQuit();
                break;
            }
            HandleWindowKeys(runtime, presenter, screen);
            screen.Apply();
            ViewLayout layout = ViewLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            runtime.ScreenWidth = layout.Width;
            runtime.ScreenHeight = layout.Height;
            input.Layout = layout;
            presenter.Layout = layout;

            int frame = stats.Frames + 1;
            if (shotFrame == frame)
            {
                presenter.CapturePath = options.Screenshot;
                shotTaken = true;
            }
            beforeFrame?.Invoke(frame);

            long now = wall.ElapsedTicks;
            double delta = stats.Frames == 0 ? 1.0 / TargetFps : (now - last) / (double)Stopwatch.Frequency;
            last = now;
            // A replay steps by the recorded time and view (the window still draws what it shows).
            if (replay is not null) delta = replay.PrepareFrame();
            long drawingBefore = presenter.DrawingTicks;
            long start = Stopwatch.GetTimestamp();
            runtime.Step((float)delta);
            // The frame's engine time leaves out the drawing hook, which ends in the wait for the display.
            long engineTicks = Stopwatch.GetTimestamp() - start - (presenter.DrawingTicks - drawingBefore);
            sound.Update();
            LibraryLog.Drain(runtime.Log);

            stats.EndFrame(delta, engineTicks * 1000.0 / Stopwatch.Frequency, runtime.ObjectCount);
            stats.FirstPictureMs ??= StartWindow.ShownMs ?? stats.StartupMs;
        }
        stats.EndRun();
        double elapsed = wall.Elapsed.TotalSeconds;
        stats.Fps = elapsed > 0 ? stats.Frames / elapsed : null;
        if (Raylib.WindowShouldClose()) runtime.RequestQuit();

        if (options.Screenshot is null) return GameLauncher.ExitOk;
        if (!shotTaken)
        {
            if (options.ScreenshotFrame is { } n)
            {
                runtime.Log.Error($"the run ended after frame {stats.Frames}, before the screenshot frame {n}; no screenshot was saved");
                return GameLauncher.ExitFailed;
            }
            // No frame limit: the last frame is the one the window showed when the run ended.
            Raylib.UnloadRenderTexture(presenter.Capture(options.Screenshot));
        }
        return presenter.CaptureError is null ? GameLauncher.ExitOk : GameLauncher.ExitFailed;
    }

    private static void HandleWindowKeys(Runtime runtime, FramePresenter presenter, FullscreenSync screen)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
        {
            screen.Toggle();
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F12) && presenter.CapturePath is null)
        {
            if (runtime.ProfileFolder is null)
            {
                runtime.Log.Warning("screenshot: this run has no profile folder to save into");
                return;
            }
            presenter.CapturePath = Screenshot.NewPath(Path.Combine(runtime.ProfileFolder, "screenshots"));
        }
    }

    /// <summary>Why no window can open here, or null when a display answers to open one on.</summary>
    internal static string? MissingDisplay() => X11Display.Problem();
}
