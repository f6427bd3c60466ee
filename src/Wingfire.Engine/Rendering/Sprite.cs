using System;

namespace Wingfire.Engine;

/// <summary>
/// A named image made by code: straight (non-premultiplied) RGBA bytes, row 0 at the top.
/// <see cref="PixelsPerUnit"/> maps pixels to world units; the pivot is a fraction of the size (0.5, 0.5 = centre).
/// The pixels need not stay in memory: a sprite that knows where else they are kept (a cache file)
/// lets go of them once a backend has them (<see cref="ReleasePixels"/>) and reads them again only
/// if they are asked for once more. Its size, pivot and border are always at hand.
/// </summary>
public sealed class Sprite
{
    private static int s_nextId;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    private byte[]? _pixels;
    private Func<byte[]>? _load;
    private WeakReference<byte[]>? _lastRead;

    /// <summary>The pixels, read again from where they are kept when they are not in memory.</summary>
    public byte[] Pixels => _pixels ?? Reload();

    /// <summary>Whether the pixels are held in memory (a sprite with nowhere else to keep them always holds them).</summary>
    public bool HoldsPixels => _pixels is not null;
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }

    /// <summary>The edges a sliced image keeps at their size (<see cref="ImageType.Sliced"/>); none by default.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>Unique per sprite, so a backend can key its texture cache on it.</summary>
    public int Id { get; }

    public Sprite(string name, int width, int height, byte[] rgba, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, width, height, rgba ?? throw new ArgumentNullException(nameof(rgba)), null, pixelsPerUnit, pivot)
    {
    }

    /// <summary>A sprite whose pixels are kept elsewhere: <paramref name="load"/> reads them when they are first asked for.</summary>
    public Sprite(string name, int width, int height, Func<byte[]> load, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, width, height, null, load ?? throw new ArgumentNullException(nameof(load)), pixelsPerUnit, pivot)
    {
    }

    /// <summary>Either the pixels themselves (<paramref name="rgba"/>, checked against the size) or what reads them.</summary>
    private Sprite(string name, int width, int height, byte[]? rgba, Func<byte[]>? load, float pixelsPerUnit, Vector2? pivot)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs a positive size");
        if (rgba is not null && rgba.Length != width * height * 4)
            throw new ArgumentException($"sprite '{name}' needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Name = name;
        Width = width;
        Height = height;
        _pixels = rgba;
        _load = load;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Id = System.Threading.Interlocked.Increment(ref s_nextId);
    }

    /// <summary>
    /// From now on the pixels can be read again with <paramref name="load"/> (they were written to a
    /// cache), so <see cref="ReleasePixels"/> may let go of them.
    /// </summary>
    public void KeepPixelsIn(Func<byte[]> load) => _load = load ?? throw new ArgumentNullException(nameof(load));

    /// <summary>
    /// Lets go of the pixels in memory when they can be read again, and says whether it did; a sprite
    /// with nowhere else to keep them keeps them. Until the collector takes them, asking again costs nothing.
    /// </summary>
    public bool ReleasePixels()
    {
        byte[]? held = _pixels;
        if (_load is null || held is null) return _load is not null;
        _lastRead = new WeakReference<byte[]>(held);
        _pixels = null;
        return true;
    }

    // A painter that reads a source sprite pixel by pixel asks for the pixels many times: the copy
    // read last serves them all while someone still uses it.
    private byte[] Reload()
    {
        if (_lastRead is { } last && last.TryGetTarget(out byte[]? pixels)) return pixels;
        pixels = _load!();
        if (pixels.Length != Width * Height * 4) throw new InvalidOperationException($"sprite '{Name}' read {pixels.Length} bytes for its {Width}x{Height} pixels");
        _lastRead = new WeakReference<byte[]>(pixels);
        return _pixels ?? pixels;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => $"Sprite '{Name}' {Width}x{Height}";
}
