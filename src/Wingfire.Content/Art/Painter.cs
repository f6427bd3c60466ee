using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using SkiaSharp;
using Wingfire.Engine;

namespace Wingfire.Content.Art;

/// <summary>
/// A small drawing surface over Skia for making one sprite: fills, strokes, outlines, glows, clipped shading and
/// grain, then <see cref="ToSprite"/>. Skia draws premultiplied; the sprite gets straight alpha.
/// </summary>
public sealed class Painter : IDisposable
{
    // Skia draws straight into this managed buffer (on the pinned heap), so reading and touching up the pixels
    // needs no copy and no unsafe code.
    private readonly byte[] _pixels;
    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;

    public Painter(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > 4096 || height > 4096)
            throw new ArgumentOutOfRangeException(nameof(width), $"a painter needs a size from 1 to 4096, got {width}x{height}");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _pixels = GC.AllocateArray<byte>(width * height * 4, pinned: true);
        _bitmap = new SKBitmap();
        if (!_bitmap.InstallPixels(info, Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0), info.RowBytes))
            throw new InvalidOperationException($"Skia refused a {width}x{height} drawing surface");
        _canvas = new SKCanvas(_bitmap);
    }

    public int Width => _bitmap.Width;
    public int Height => _bitmap.Height;
    public float CentreX => _bitmap.Width / 2f;
    public float CentreY => _bitmap.Height / 2f;

    /// <summary>The Skia canvas, for transforms (save, translate, matrix) and anything the painter does not wrap.</summary>
    public SKCanvas Canvas => _canvas;

    public void Fill(SKPath path, Ink ink, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = ink.CreatePaint();
        paint.BlendMode = blend;
        _canvas.DrawPath(path, paint);
    }

    public void FillCircle(float cx, float cy, float radius, Ink ink, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = ink.CreatePaint();
        paint.BlendMode = blend;
        _canvas.DrawCircle(cx, cy, radius, paint);
    }

    public void FillRect(SKRect rect, Ink ink, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = ink.CreatePaint();
        paint.BlendMode = blend;
        _canvas.DrawRect(rect, paint);
    }

    public void FillRoundRect(SKRect rect, float radius, Ink ink, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = ink.CreatePaint();
        paint.BlendMode = blend;
        _canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>Strokes the path (centred on it) with round caps and joins.</summary>
    public void Stroke(SKPath path, Ink ink, float width, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = ink.CreatePaint();
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.BlendMode = blend;
        _canvas.DrawPath(path, paint);
    }

    public void StrokeLine(float x0, float y0, float x1, float y1, Ink ink, float width)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        Stroke(path, ink, width);
    }

    /// <summary>
    /// A dark edge around a shape drawn afterwards: draw the outline first and the fill over it, so only the
    /// outer half of the stroke shows and the shape keeps its size plus <paramref name="width"/>/2.
    /// </summary>
    public void Outline(SKPath path, SKColor color, float width) => Stroke(path, Ink.Solid(color), width);

    /// <summary>A soft blurred copy of the shape: behind it as a glow, or on top with an additive blend.</summary>
    public void Glow(SKPath path, SKColor color, float blurSigma, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        if (!(blurSigma > 0)) throw new ArgumentOutOfRangeException(nameof(blurSigma), "a glow needs a positive blur");
        using var paint = new SKPaint { IsAntialias = true, Color = color, BlendMode = blend };
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blurSigma);
        paint.MaskFilter = blur;
        _canvas.DrawPath(path, paint);
    }

    /// <summary>A blurred stroke along the path: a glowing line or rim.</summary>
    public void GlowStroke(SKPath path, SKColor color, float width, float blurSigma, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        if (!(blurSigma > 0)) throw new ArgumentOutOfRangeException(nameof(blurSigma), "a glow needs a positive blur");
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            BlendMode = blend,
        };
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blurSigma);
        paint.MaskFilter = blur;
        _canvas.DrawPath(path, paint);
    }

    /// <summary>Paints the whole surface with <paramref name="ink"/>, but only inside <paramref name="clip"/>: shading a shape.</summary>
    public void Shade(SKPath clip, Ink ink, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        _canvas.Save();
        _canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var paint = ink.CreatePaint();
        paint.BlendMode = blend;
        _canvas.DrawRect(new SKRect(0, 0, Width, Height), paint);
        _canvas.Restore();
    }

    /// <summary>A soft darkening inside the shape's edge, which makes a flat fill read as rounded.</summary>
    public void InnerShadow(SKPath path, SKColor color, float width, float blurSigma)
    {
        _canvas.Save();
        _canvas.ClipPath(path, SKClipOperation.Intersect, true);
        GlowStroke(path, color, width, blurSigma);
        _canvas.Restore();
    }

    /// <summary>
    /// Modulates what is drawn so far by fractal noise: each colour is scaled by 1 ± <paramref name="strength"/>.
    /// <paramref name="cellSize"/> is the noise's feature size in pixels. Alpha is kept. <paramref name="area"/>
    /// limits it to part of the picture (default: all of it).
    /// </summary>
    public void Grain(float strength, float cellSize, int seed, SKRect? area = null)
    {
        if (strength < 0 || strength > 1) throw new ArgumentOutOfRangeException(nameof(strength), "grain strength is from 0 to 1");
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize), "grain needs a positive cell size");
        SKRect r = area ?? new SKRect(0, 0, Width, Height);
        int left = Math.Max(0, (int)MathF.Floor(r.Left)), right = Math.Min(Width, (int)MathF.Ceiling(r.Right));
        int top = Math.Max(0, (int)MathF.Floor(r.Top)), bottom = Math.Min(Height, (int)MathF.Ceiling(r.Bottom));
        if (left >= right || top >= bottom) return;
        _canvas.Flush();
        byte[] px = _pixels;
        int w = Width;
        Parallel.For(top, bottom, y => GrainRow(px, w, y, left, right, strength, cellSize, seed));
        _bitmap.NotifyPixelsChanged();
    }

    // Start-up code runs once, so the JIT would leave it unoptimised; the per-pixel loops ask for full optimisation.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void GrainRow(byte[] px, int w, int y, int left, int right, float strength, float cellSize, int seed)
    {
        for (int x = left; x < right; x++)
        {
            int i = (y * w + x) * 4;
            int a = px[i + 3];
            if (a == 0) continue;
            float f = 1 + strength * (Noise.Fractal(x / cellSize, y / cellSize, 3, seed) * 2 - 1);
            // premultiplied: a colour channel may not exceed its alpha
            px[i] = (byte)Math.Min(a, (int)(px[i] * f + 0.5f));
            px[i + 1] = (byte)Math.Min(a, (int)(px[i + 1] * f + 0.5f));
            px[i + 2] = (byte)Math.Min(a, (int)(px[i + 2] * f + 0.5f));
        }
    }

    /// <summary>
    /// Replaces every pixel with <paramref name="colourAt"/>(x, y) (straight alpha): textures computed per pixel,
    /// such as the sea. Rows are filled in parallel, so the function must be safe to call from several threads.
    /// </summary>
    public void FillPixels(Func<int, int, SKColor> colourAt)
    {
        ArgumentNullException.ThrowIfNull(colourAt);
        _canvas.Flush();
        int w = Width;
        byte[] px = _pixels;
        Parallel.For(0, Height, y => FillRow(px, w, y, colourAt));
        _bitmap.NotifyPixelsChanged();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillRow(byte[] px, int w, int y, Func<int, int, SKColor> colourAt)
    {
        for (int x = 0; x < w; x++)
        {
            SKColor c = colourAt(x, y);
            int i = (y * w + x) * 4;
            int a = c.Alpha;
            px[i] = (byte)((c.Red * a + 127) / 255);
            px[i + 1] = (byte)((c.Green * a + 127) / 255);
            px[i + 2] = (byte)((c.Blue * a + 127) / 255);
            px[i + 3] = (byte)a;
        }
    }

    /// <summary>The picture as straight RGBA, row 0 at the top.</summary>
    public byte[] ToStraightRgba()
    {
        _canvas.Flush();
        return PixelConversion.PremultipliedToStraight(_pixels);
    }

    public Sprite ToSprite(string name, float pixelsPerUnit = 100f, Vector2? pivot = null, SpriteBorder border = default) =>
        new(name, Width, Height, ToStraightRgba(), pixelsPerUnit, pivot) { Border = border };

    /// <summary>Paints a sprite in one go: a fresh surface, <paramref name="draw"/>, and the result (with the <paramref name="border"/> a sliced image keeps).</summary>
    public static Sprite Paint(string name, int width, int height, Action<Painter> draw, float pixelsPerUnit = 100f, SpriteBorder border = default)
    {
        ArgumentNullException.ThrowIfNull(draw);
        using var painter = new Painter(width, height);
        draw(painter);
        return painter.ToSprite(name, pixelsPerUnit, border: border);
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _bitmap.Dispose();
    }

}
