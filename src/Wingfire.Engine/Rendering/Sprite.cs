using System;

namespace Wingfire.Engine;

/// <summary>
/// A named image made by code: straight (non-premultiplied) RGBA bytes, row 0 at the top.
/// <see cref="PixelsPerUnit"/> maps pixels to world units; the pivot is a fraction of the size (0.5, 0.5 = centre).
/// </summary>
public sealed class Sprite
{
    private static int s_nextId;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }

    /// <summary>The edges a sliced image keeps at their size (<see cref="ImageType.Sliced"/>); none by default.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>Unique per sprite, so a backend can key its texture cache on it.</summary>
    public int Id { get; }

    public Sprite(string name, int width, int height, byte[] rgba, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs a positive size");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"sprite '{name}' needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Id = System.Threading.Interlocked.Increment(ref s_nextId);
    }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => $"Sprite '{Name}' {Width}x{Height}";
}
