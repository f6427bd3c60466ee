using System;
using Raylib_cs;
using Wingfire.Engine;
using RlColor = Raylib_cs.Color;

namespace Wingfire.Desktop;

/// <summary>
/// Draws a frame of the game into the current target (the window or a render texture): the
/// frame around the view, the camera's background, the sprite renderers through the main camera
/// by sorting order then creation order, then the canvases over them. Nothing here allocates per
/// frame: sprites are uploaded once, lists are reused, and labels are laid out only when they change.
/// </summary>
public sealed partial class GameRenderer : IDisposable
{
    private readonly Runtime _runtime;
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;

    public GameRenderer(Runtime runtime, FontLibrary? fonts = null) : this(runtime, fonts, true) { }

    /// <param name="trimTextures">False uploads every sprite whole (<see cref="TextureCache"/>).</param>
    internal GameRenderer(Runtime runtime, FontLibrary? fonts, bool trimTextures)
    {
        _textures = new TextureCache(trimTextures);
        _runtime = runtime;
        _runtime.SceneLoaded += CountSceneLoad;
        _fonts = fonts ?? new FontLibrary(runtime.Log);
        _labels = new System.Collections.Generic.Dictionary<Wingfire.Engine.Text, TextLayout>(System.Collections.Generic.ReferenceEqualityComparer.Instance);
    }

    public TextureCache Textures => _textures;
    public FontLibrary Fonts => _fonts;

    /// <summary>Sprites drawn in the last frame (after culling).</summary>
    public int SpritesDrawn { get; private set; }

    /// <summary>Draws everything for a view placed in the target as <paramref name="layout"/> says.</summary>
    public void Draw(ViewLayout layout)
    {
        _frame++;
        if (_sceneLoadsShown != _sceneLoads)
        {
            _sceneLoadsShown = _sceneLoads;
            _textures.BeginScene();
        }
        Camera? camera = _runtime.Rendering.MainCamera;
        RlColor background = camera is null ? DrawColors.Frame : DrawColors.ToRaylib(camera.BackgroundColor);
        bool letterboxed = layout.Width != layout.WindowWidth || layout.Height != layout.WindowHeight;
        Raylib.ClearBackground(letterboxed ? DrawColors.Frame : background);
        if (letterboxed) Raylib.DrawRectangle(layout.X, layout.Y, layout.Width, layout.Height, background);
        if (camera is not null) DrawWorld(camera, layout);
        DrawCanvases(layout);
        DrawServices(layout);
        DrawReplays(layout);
        DrawTheatre(layout);
        if (letterboxed) DrawFrame(layout);
    }

    // The world and the UI may spill past the view; the frame is drawn over them.
    private static void DrawFrame(ViewLayout v)
    {
        if (v.X > 0)
        {
            Raylib.DrawRectangle(0, 0, v.X, v.WindowHeight, DrawColors.Frame);
            Raylib.DrawRectangle(v.X + v.Width, 0, v.WindowWidth - v.X - v.Width, v.WindowHeight, DrawColors.Frame);
            Raylib.DrawRectangle(v.X - 1, v.Y, 1, v.Height, DrawColors.FrameEdge);
            Raylib.DrawRectangle(v.X + v.Width, v.Y, 1, v.Height, DrawColors.FrameEdge);
        }
        if (v.Y > 0)
        {
            Raylib.DrawRectangle(0, 0, v.WindowWidth, v.Y, DrawColors.Frame);
            Raylib.DrawRectangle(0, v.Y + v.Height, v.WindowWidth, v.WindowHeight - v.Y - v.Height, DrawColors.Frame);
            Raylib.DrawRectangle(v.X, v.Y - 1, v.Width, 1, DrawColors.FrameEdge);
            Raylib.DrawRectangle(v.X, v.Y + v.Height, v.Width, 1, DrawColors.FrameEdge);
        }
    }

    private void DrawWorld(Camera camera, ViewLayout v)
    {
        ReadOnlySpan<SpriteRenderer> list = _runtime.Rendering.BuildDrawList();
        float ppu = v.Height / (2f * camera.OrthographicSize);
        Vector3 cam = camera.Transform.Position;
        Wingfire.Engine.Vector2 shake = camera.ShakeOffset;
        cam = new Vector3(cam.X + shake.X, cam.Y + shake.Y, cam.Z);
        float centreX = v.X + v.Width * 0.5f, centreY = v.Y + v.Height * 0.5f;
        float left = v.X, right = v.X + v.Width, top = v.Y, bottom = v.Y + v.Height;
        int drawn = 0;
        // The comfort setting: every enemy bullet gets a white ring inside a dark rim, which reads
        // over sea, sand and cloud alike.
        bool contrast = ComfortSettings.IsHighContrastBullets(_runtime.Settings);
        for (int i = 0; i < list.Length; i++)
        {
            SpriteRenderer r = list[i];
            Sprite sprite = r.Sprite!;
            Wingfire.Engine.Transform t = r.Transform;
            Vector3 pos = t.Position;
            Vector3 scale = t.LossyScale;
            float w = sprite.Width / sprite.PixelsPerUnit * MathF.Abs(scale.X) * ppu;
            float h = sprite.Height / sprite.PixelsPerUnit * MathF.Abs(scale.Y) * ppu;
            float sx = centreX + (pos.X - cam.X) * ppu;
            float sy = centreY - (pos.Y - cam.Y) * ppu;
            // The pivot may sit anywhere on the sprite (even at a corner): a whole diagonal is a safe reach.
            float reach = w + h;
            if (sx + reach < left || sx - reach > right || sy + reach < top || sy - reach > bottom) continue;
            bool flipX = r.FlipX != scale.X < 0f, flipY = r.FlipY != scale.Y < 0f;
            float px = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
            float py = flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
            Texture2D texture = _textures.Get(sprite);
            // The texture holds the trimmed part of the sprite: its place in the image as drawn
            // (mirrored when flipped), from the top left, in sprite pixels.
            SpriteTrim trim = _textures.TrimOf(sprite);
            float kx = w / sprite.Width, ky = h / sprite.Height;
            float tx = flipX ? sprite.Width - trim.X - trim.Width : trim.X;
            float ty = flipY ? sprite.Height - trim.Y - trim.Height : trim.Y;
            var source = new Rectangle(0f, 0f, flipX ? -trim.Width : trim.Width, flipY ? -trim.Height : trim.Height);
            var dest = new Rectangle(sx, sy, trim.Width * kx, trim.Height * ky);
            // Raylib measures the origin from the top-left corner, y down; the pivot from the bottom left, y up.
            var origin = new System.Numerics.Vector2(px * w - tx * kx, (1f - py) * h - ty * ky);
            if (contrast && r.GameObject.CompareTag(Wingfire.Game.Tags.TiroInimigo)) DrawBulletHalo(_textures.GetSilhouette(sprite), source, dest, origin, t.Angle);
            Raylib.DrawTexturePro(texture, source, dest, origin, -t.Angle, DrawColors.ToRaylib(r.Color));
            drawn++;
        }
        SpritesDrawn = drawn;
    }

    private static readonly RlColor s_haloRim = new(10, 8, 20, 235);
    private static readonly RlColor s_haloRing = new(255, 255, 255, 255);

    /// <summary>The bullet's own silhouette, grown, in a dark rim and a white ring under it.</summary>
    private static void DrawBulletHalo(Texture2D texture, Rectangle source, Rectangle dest, System.Numerics.Vector2 origin, float angle)
    {
        DrawGrown(texture, source, dest, origin, angle, 1.7f, s_haloRim);
        DrawGrown(texture, source, dest, origin, angle, 1.35f, s_haloRing);
    }

    private static void DrawGrown(Texture2D texture, Rectangle source, Rectangle dest, System.Numerics.Vector2 origin, float angle, float grow, RlColor tint)
    {
        var big = new Rectangle(dest.X, dest.Y, dest.Width * grow, dest.Height * grow);
        Raylib.DrawTexturePro(texture, source, big, origin * grow, -angle, tint);
    }

    private int _sceneLoads, _sceneLoadsShown;

    private void CountSceneLoad(Scene scene) => _sceneLoads++;

    public void Dispose()
    {
        _runtime.SceneLoaded -= CountSceneLoad;
        _textures.Dispose();
        _fonts.Dispose();
    }
}
