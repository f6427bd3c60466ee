using System;
using System.Threading.Tasks;
using Raylib_cs;
using Wingfire.Content.Art;
using Sprite = Wingfire.Engine.Sprite;

namespace Wingfire.Desktop;

/// <summary>
/// The window as the program starts: it opens at once and shows the splash's first picture (the
/// night sea and the emblem's first frame, where the splash puts them) while the start-up work goes
/// on behind it on another thread, instead of a window that appears only once the content is made.
/// The game's own frames, from the splash on, follow in the same window (<see cref="WindowHost"/>
/// finds it open). Closing it meanwhile is kept by the window library and ends the run at its
/// first frame.
/// </summary>
public static class StartWindow
{
    /// <summary>The splash's night sea under its veil, as its first frame shows it.</summary>
    public static readonly Color NightSea = new(20, 38, 88, 255);

    /// <summary>The emblem's box on the 1080 x 1920 canvas: its size and its centre's height above the middle.</summary>
    private const float EmblemSize = 760f, EmblemRise = 180f, CanvasWidth = 1080f;

    /// <summary>Frames shown since the window opened (for the report and the tests).</summary>
    public static int FramesShown { get; private set; }

    /// <summary>When the first picture was on screen, in milliseconds from launch; null before.</summary>
    public static double? ShownMs { get; private set; }

    /// <summary>Whether this process has tried to open its window already (a second try after a failed one is not made).</summary>
    public static bool Attempted { get; private set; }

    /// <summary>The window has been closed: a later run in this process opens one of its own.</summary>
    public static void Closed() => Attempted = false;

    /// <summary>Opens the window (the libraries' messages go to the game's log once it exists); false when it could not be opened.</summary>
    public static bool Open(int width, int height)
    {
        Attempted = true;
        LibraryLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, WindowHost.Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetExitKey(KeyboardKey.Null);   // Escape is the game's back key, not a way out
        Raylib.SetWindowMinSize(90, 160);
        Raylib.SetTargetFPS(WindowHost.TargetFps);
        return true;
    }

    /// <summary>
    /// Draws the splash's first picture every frame until <paramref name="work"/> is done, then
    /// returns (its failure is its caller's to report). Returns at once when the work is already done.
    /// </summary>
    public static void ShowWhile(Task work, DateTime launchedAt)
    {
        if (work.IsCompleted) return;
        Sprite emblem = SpriteLibrary.Get(SpriteNames.SplashFrames[0]);
        using var textures = new TextureCache();
        while (!work.IsCompleted && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            try
            {
                Draw(textures, emblem, ViewLayout.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            }
            finally
            {
                Raylib.EndDrawing();
            }
            FramesShown++;
            ShownMs ??= (DateTime.UtcNow - launchedAt).TotalMilliseconds;
        }
        // A window closed while loading: the work is waited for all the same (a throwaway run
        // cannot be cut short), and the game's first frame sees the close and quits.
        ((IAsyncResult)work).AsyncWaitHandle.WaitOne();
    }

    private static void Draw(TextureCache textures, Sprite emblem, ViewLayout layout)
    {
        bool letterboxed = layout.Width != layout.WindowWidth || layout.Height != layout.WindowHeight;
        Raylib.ClearBackground(letterboxed ? DrawColors.Frame : NightSea);
        if (letterboxed) Raylib.DrawRectangle(layout.X, layout.Y, layout.Width, layout.Height, NightSea);
        float scale = layout.Width / CanvasWidth;
        float size = EmblemSize * scale;
        // The emblem keeps its aspect inside its square box.
        float aspect = emblem.Width / (float)emblem.Height;
        float w = aspect >= 1f ? size : size * aspect, h = aspect >= 1f ? size / aspect : size;
        float cx = layout.X + layout.Width / 2f, cy = layout.Y + layout.Height / 2f - EmblemRise * scale;
        Texture2D texture = textures.Get(emblem);
        var source = new Rectangle(0, 0, emblem.Width, emblem.Height);
        var dest = new Rectangle(cx - w / 2f, cy - h / 2f, w, h);
        if (!textures.TrimOf(emblem).Map(ref source, ref dest)) return;
        Raylib.DrawTexturePro(texture, source, dest, System.Numerics.Vector2.Zero, 0f, Color.White);
    }
}
