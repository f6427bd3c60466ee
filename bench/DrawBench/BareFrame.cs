/*
 * Turns one frame of a runtime into two flat arrays, quads and labels, and replays them with
 * direct Raylib calls. Capture does the arithmetic once: it walks the engine's sprite draw list
 * and UI draw list and converts positions to window pixels, so Draw only loops and submits. Array
 * order is draw order, sprites first and labels over them. Textures and fonts are borrowed from
 * the GameRenderer, which must outlive the last Draw; only the label text buffers are owned here
 * and freed in Dispose.
 */
using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Wingfire.Desktop;
using Wingfire.Engine;
using RlColor = Raylib_cs.Color;

namespace Wingfire.Tools.DrawBench;

/// <summary>
/// The same frame as plain Raylib-cs calls: precomputed quads for the sprites in draw order and
/// DrawTextEx with cached UTF-8 buffers for the labels, the way a hand-written loop would do it.
/// </summary>
internal sealed unsafe class BareFrame : IDisposable
{
    private readonly (Texture2D Texture, Rectangle Source, Rectangle Dest, System.Numerics.Vector2 Origin, float Rotation, RlColor Tint)[] _quads;
    private readonly (IntPtr Utf8, System.Numerics.Vector2 Position, float Size, RlColor Tint, Raylib_cs.Font Font)[] _labels;
    private readonly RlColor _background;

    public int QuadCount => _quads.Length;

    private BareFrame(List<(Texture2D, Rectangle, Rectangle, System.Numerics.Vector2, float, RlColor)> quads,
        List<(IntPtr, System.Numerics.Vector2, float, RlColor, Raylib_cs.Font)> labels, RlColor background)
    {
        _quads = quads.ToArray();
        _labels = labels.ToArray();
        _background = background;
    }

    public static BareFrame Capture(Runtime runtime, GameRenderer renderer, ViewLayout v)
    {
        Camera camera = runtime.Rendering.MainCamera!;
        // Pixels per world unit: the view height covers twice the orthographic size, so 960 pixels
        // at size 5 give 96.
        float ppu = v.Height / (2f * camera.OrthographicSize);
        var quads = new List<(Texture2D, Rectangle, Rectangle, System.Numerics.Vector2, float, RlColor)>();
        foreach (SpriteRenderer r in runtime.Rendering.BuildDrawList().ToArray())
        {
            Sprite s = r.Sprite!;
            Vector3 p = r.Transform.Position;
            float w = s.Width / s.PixelsPerUnit * ppu, h = s.Height / s.PixelsPerUnit * ppu;
            // The texture holds the sprite's trimmed part: the same quad the renderer draws.
            Texture2D texture = renderer.Textures.Get(s);
            SpriteTrim trim = renderer.Textures.TrimOf(s);
            float kx = w / s.Width, ky = h / s.Height;
            // Raylib puts the origin point of the quad on the destination's X and Y and rotates
            // about it, so the destination is the pivot's place on screen. The origin counts from
            // the trimmed quad's top left: a 100 pixel sprite at scale 1, pivot 0.5 and trim X 10,
            // gives 50 - 10 = 40. Y and the angle change sign because world Y points up. The
            // camera position is not subtracted, so it must stand at X 0, Y 0.
            quads.Add((texture, new Rectangle(0, 0, trim.Width, trim.Height),
                new Rectangle(v.Width / 2f + p.X * ppu, v.Height / 2f - p.Y * ppu, trim.Width * kx, trim.Height * ky),
                new System.Numerics.Vector2(s.Pivot.X * w - trim.X * kx, (1 - s.Pivot.Y) * h - trim.Y * ky), -r.Transform.Angle, DrawColors.ToRaylib(r.Color)));
        }
        var labels = new List<(IntPtr, System.Numerics.Vector2, float, RlColor, Raylib_cs.Font)>();
        runtime.UI.Refresh();
        foreach (UIDrawItem item in runtime.UI.DrawList)
        {
            if (item.Graphic is not Wingfire.Engine.Text t) continue;
            byte[] utf8 = Encoding.UTF8.GetBytes(t.Value + "\0");
            // Unmanaged memory keeps the text at a fixed address between frames, and the added
            // zero byte ends the string for the native call.
            IntPtr buffer = Marshal.AllocHGlobal(utf8.Length);
            Marshal.Copy(utf8, 0, buffer, utf8.Length);
            FontFace face = renderer.Fonts.FaceFor(t.Font);
            labels.Add((buffer, new System.Numerics.Vector2(item.Rect.X * item.Scale, v.Height - item.Rect.YMax * item.Scale), t.FontSize * item.Scale, DrawColors.ToRaylib(t.Color), face.Font));
        }
        return new BareFrame(quads, labels, DrawColors.ToRaylib(camera.BackgroundColor));
    }

    public void Draw()
    {
        Raylib.ClearBackground(_background);
        for (int i = 0; i < _quads.Length; i++)
        {
            ref var q = ref _quads[i];
            Raylib.DrawTexturePro(q.Texture, q.Source, q.Dest, q.Origin, q.Rotation, q.Tint);
        }
        for (int i = 0; i < _labels.Length; i++)
        {
            ref var l = ref _labels[i];
            Raylib.DrawTextEx(l.Font, (sbyte*)l.Utf8, l.Position, l.Size, 0f, l.Tint);
        }
    }

    public void Dispose()
    {
        // Call it once, after the last Draw, since the array still holds the freed pointers.
        foreach (var l in _labels) Marshal.FreeHGlobal(l.Utf8);
    }
}
