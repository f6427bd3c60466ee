using Raylib_cs;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// Draws each frame at its drawing moment (the runtime's frame hook, after the late updates and
/// before the end-of-frame destroys). A frame to capture is drawn into a render texture, saved, and
/// shown from that texture, so the picture is exactly the frame the window showed.
/// </summary>
internal sealed class FramePresenter
{
    private readonly GameRenderer _renderer;
    private readonly GameLog _log;

    public FramePresenter(GameRenderer renderer, GameLog log)
    {
        _renderer = renderer;
        _log = log;
    }

    public bool Active = true;
    public ViewLayout Layout;

    /// <summary>Set before a frame to capture that frame there.</summary>
    public string? CapturePath;

    /// <summary>The last capture's error, or null.</summary>
    public string? CaptureError;

    public int Captures;

    /// <summary>Stopwatch ticks spent in <see cref="OnFrame"/> so far: drawing, capturing and the wait for the display.</summary>
    public long DrawingTicks;

    /// <summary>
    /// Draws the loaded scene once into a texture of its own, which the window never shows: the
    /// drawing code runs for the first time (and is compiled), the fonts are found and laid out and
    /// the scene's textures uploaded, while the start picture stays on the screen, so the game's
    /// first frame costs what any frame costs.
    /// </summary>
    public void Rehearse(ViewLayout layout)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(layout.WindowWidth, layout.WindowHeight);
        try
        {
            Raylib.BeginTextureMode(target);
            try
            {
                _renderer.Draw(layout);
            }
            finally
            {
                Raylib.EndTextureMode();
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    public void OnFrame(Runtime runtime)
    {
        if (!Active) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            Present();
        }
        finally
        {
            DrawingTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        }
    }

    private void Present()
    {
        string? path = CapturePath;
        CapturePath = null;
        if (path is null)
        {
            Raylib.BeginDrawing();
            try
            {
                _renderer.Draw(Layout);
            }
            finally
            {
                Raylib.EndDrawing();
            }
            return;
        }
        RenderTexture2D target = Capture(path);
        Raylib.BeginDrawing();
        try
        {
            var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
            var dest = new Rectangle(0, 0, target.Texture.Width, target.Texture.Height);
            Raylib.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        finally
        {
            Raylib.EndDrawing();
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Draws the current state into a texture the size of the window and saves it.</summary>
    public RenderTexture2D Capture(string path)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(Layout.WindowWidth, Layout.WindowHeight);
        Raylib.BeginTextureMode(target);
        try
        {
            _renderer.Draw(Layout);
        }
        finally
        {
            Raylib.EndTextureMode();
        }
        CaptureError = Screenshot.Save(target, path);
        if (CaptureError is null)
        {
            Captures++;
            _log.Notice($"screenshot saved: {System.IO.Path.GetFullPath(path)}");
        }
        else
        {
            _log.Error(CaptureError);
        }
        return target;
    }
}
