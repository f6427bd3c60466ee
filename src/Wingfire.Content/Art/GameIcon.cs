using System;
using SkiaSharp;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Art;

/// <summary>
/// The game's icon for a desktop menu: Ross's ship at full weapon power, the game's own sprite, over
/// a rounded square of the sea's blue with a soft light behind the ship.
/// </summary>
public static class GameIcon
{
    public const int DefaultSize = 256;

    /// <summary>The icon as PNG bytes, <paramref name="size"/> pixels square.</summary>
    public static byte[] Png(int size = DefaultSize)
    {
        if (size < 16 || size > 1024) throw new ArgumentOutOfRangeException(nameof(size), "an icon is 16 to 1024 pixels");
        Sprite ship = SpriteLibrary.Get(SpriteNames.Ship(Pilot.Ross, SpriteNames.WeaponLevels));
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);

        float corner = size * 0.18f;
        var tile = new SKRect(0, 0, size, size);
        using (var sea = new SKPaint { IsAntialias = true })
        {
            sea.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size),
                [new SKColor(0x2A, 0x8F, 0xD8), new SKColor(0x0B, 0x3C, 0x7A)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(tile, corner, corner, sea);
        }
        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(size / 2f, size / 2f), size * 0.45f,
                [new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(tile, corner, corner, glow);
        }

        using var bitmap = new SKBitmap(new SKImageInfo(ship.Width, ship.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(ship.Pixels, 0, bitmap.GetPixels(), ship.Pixels.Length);
        using SKImage image = SKImage.FromBitmap(bitmap);
        // The ship fills most of the tile, kept in its own proportions.
        float scale = size * 0.82f / Math.Max(ship.Width, ship.Height);
        float w = ship.Width * scale, h = ship.Height * scale;
        var place = SKRect.Create((size - w) / 2f, (size - h) / 2f, w, h);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        }

        using SKImage snapshot = surface.Snapshot();
        using SKData png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
