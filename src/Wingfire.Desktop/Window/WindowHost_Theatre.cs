using System;
using Raylib_cs;
using Wingfire.Engine;
using Wingfire.Playback;

namespace Wingfire.Desktop;

// The theatre: a run played back in the window the game left open, with its level's looks and
// sound, under a bar of controls (pause, 1x/2x/4x, restart, back) that the mouse and the keys work.
public static partial class WindowHost
{
    /// <summary>How the theatre ended: the player went back to the list, or closed the window (or the program was told to stop).</summary>
    public enum TheatreEnd
    {
        Back,
        Closed,
    }

    /// <summary>
    /// Plays <paramref name="theatre"/> in the open window until the player goes back or closes it;
    /// closes the window only then. A frame limit (a test's) ends it as a close, and a screenshot is
    /// taken at its frame as the game's window takes it.
    /// </summary>
    internal static TheatreEnd RunTheatre(TheatrePlayback theatre, GameOptions options, Func<bool> stop, Action<int>? beforeFrame = null)
    {
        int frames = 0;
        int? shotFrame = options.Screenshot is null ? null : options.ScreenshotFrame ?? options.FrameLimit;
        if (!Raylib.IsWindowReady()) StartWindow.Open(options.WindowWidth, options.WindowHeight);
        if (!Raylib.IsWindowReady()) return TheatreEnd.Closed;
        TheatreEnd end = TheatreEnd.Closed;
        try
        {
            while (true)
            {
                int start = theatre.Starts;
                Runtime runtime = theatre.Runtime;
                var screen = new FullscreenSync(runtime.Settings, options.Fullscreen);
                using var sound = new SoundOutput(runtime, options.Mute);
                using var renderer = new GameRenderer(runtime) { Theatre = theatre };
                var presenter = new FramePresenter(renderer, runtime.Log);
                runtime.AddFrameHook(presenter.OnFrame);
                LibraryLog.Drain(runtime.Log);
                bool held = false;
                while (theatre.Starts == start)
                {
                    if (Raylib.WindowShouldClose() || stop() || frames >= options.FrameLimit) return end = TheatreEnd.Closed;
                    frames++;
                    if (frames == shotFrame) presenter.CapturePath = options.Screenshot;
                    beforeFrame?.Invoke(frames);
                    if (theatre.BackAsked) return end = TheatreEnd.Back;
                    HandleWindowKeys(runtime, presenter, screen);
                    screen.Apply();
                    ViewLayout layout = ViewLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    runtime.ScreenWidth = layout.Width;
                    runtime.ScreenHeight = layout.Height;
                    presenter.Layout = layout;
                    if (TheatreControl(theatre, layout) is { } control)
                    {
                        if (control == TheatreLayout.Control.Back) return end = TheatreEnd.Back;
                        Act(theatre, control);
                        if (theatre.Starts != start) break;
                    }
                    int stepped = theatre.Advance(last => presenter.Active = last);
                    presenter.Active = true;
                    // Paused or over: the picture stands, with its controls, and the sound holds.
                    if (stepped == 0) presenter.OnFrame(runtime);
                    bool still = stepped == 0;
                    if (still != held) sound.Hold(held = still);
                    if (!still) sound.Update();
                    LibraryLog.Drain(runtime.Log);
                }
            }
        }
        finally
        {
            if (end == TheatreEnd.Closed || Raylib.WindowShouldClose())
            {
                Raylib.CloseWindow();
                StartWindow.Closed();
            }
        }
    }

    /// <summary>What the player asked of the theatre this frame: a click on a control of the bar, or its key.</summary>
    private static TheatreLayout.Control? TheatreControl(TheatrePlayback theatre, ViewLayout layout)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace)) return TheatreLayout.Control.Back;
        if (Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.P)) return TheatreLayout.Control.PauseOrPlay;
        if (Raylib.IsKeyPressed(KeyboardKey.One)) return TheatreLayout.Control.Speed1;
        if (Raylib.IsKeyPressed(KeyboardKey.Two)) return TheatreLayout.Control.Speed2;
        if (Raylib.IsKeyPressed(KeyboardKey.Four)) return TheatreLayout.Control.Speed4;
        if (Raylib.IsKeyPressed(KeyboardKey.R)) return TheatreLayout.Control.Restart;
        if (!Raylib.IsMouseButtonReleased(MouseButton.Left)) return null;
        System.Numerics.Vector2 m = Raylib.GetMousePosition();
        // The window's pixels (y down) in the view's (origin bottom left, y up).
        var p = new Vector2(m.X - layout.X, layout.Height - (m.Y - layout.Y));
        for (int i = 0; i < TheatreLayout.Controls; i++)
        {
            var control = (TheatreLayout.Control)i;
            if (TheatreLayout.Button(layout.Width, layout.Height, control).Contains(p)) return control;
        }
        return null;
    }

    /// <summary>Does what a control of the bar says (all but going back, which ends the theatre).</summary>
    internal static void Act(TheatrePlayback theatre, TheatreLayout.Control control)
    {
        switch (control)
        {
            case TheatreLayout.Control.PauseOrPlay:
                if (!theatre.Ended) theatre.Paused = !theatre.Paused;
                break;
            case TheatreLayout.Control.Speed1:
                theatre.SetSpeed(1);
                break;
            case TheatreLayout.Control.Speed2:
                theatre.SetSpeed(2);
                break;
            case TheatreLayout.Control.Speed4:
                theatre.SetSpeed(4);
                break;
            case TheatreLayout.Control.Restart:
                theatre.Restart();
                break;
        }
    }
}
