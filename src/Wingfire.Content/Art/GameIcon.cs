using System;
using System.Collections.Generic;
using System.IO;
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

    /// <summary>The sizes a Windows icon file holds: the small ones of lists and title bars up to the large tiles.</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>
    /// The icon as a Windows icon file (.ico) holding one PNG image for each of <paramref name="sizes"/>
    /// (each drawn at its own size, so small ones stay sharp), as Windows Vista and later read them.
    /// </summary>
    public static byte[] Ico(IReadOnlyList<int>? sizes = null)
    {
        sizes ??= IcoSizes;
        if (sizes.Count == 0) throw new ArgumentException("an icon file holds at least one image", nameof(sizes));
        var images = new byte[sizes.Count][];
        for (int i = 0; i < sizes.Count; i++)
        {
            // An icon file's entry gives the size in one byte (0 for 256): 256 is the largest it can hold.
            if (sizes[i] > 256) throw new ArgumentOutOfRangeException(nameof(sizes), "an icon file's images are 16 to 256 pixels");
            images[i] = Png(sizes[i]);
        }
        const int HeaderSize = 6, EntrySize = 16;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);              // reserved
        writer.Write((ushort)1);              // an icon (2 would be a cursor)
        writer.Write((ushort)sizes.Count);
        int offset = HeaderSize + EntrySize * sizes.Count;
        for (int i = 0; i < sizes.Count; i++)
        {
            byte side = (byte)(sizes[i] == 256 ? 0 : sizes[i]);
            writer.Write(side);               // width
            writer.Write(side);               // height
            writer.Write((byte)0);            // no palette
            writer.Write((byte)0);            // reserved
            writer.Write((ushort)1);          // colour planes
            writer.Write((ushort)32);         // bits per pixel
            writer.Write(images[i].Length);
            writer.Write(offset);
            offset += images[i].Length;
        }
        foreach (byte[] image in images) writer.Write(image);
        writer.Flush();
        return stream.ToArray();
    }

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
