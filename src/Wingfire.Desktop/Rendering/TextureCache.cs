using System;
using Raylib_cs;
using Sprite = Wingfire.Engine.Sprite;

namespace Wingfire.Desktop;

/// <summary>
/// One GPU texture per sprite, uploaded the first time the sprite is drawn and kept for the run,
/// looked up by the sprite's id in a flat array (no hashing on the per-frame path). Once uploaded,
/// a sprite lets go of its pixels in memory where it can read them again (from the sprite cache).
/// A texture holds only the part of its sprite that shows (<see cref="TrimOf"/>): the transparent
/// margins cost no memory, and under a software rasteriser no time either, as they are not drawn.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>A sprite is trimmed when what shows of it is at most this share of its area.</summary>
    public const float TrimWhenAtMost = 0.85f;

    private readonly bool _trim;
    private Texture2D[] _textures = new Texture2D[1024];
    private SpriteTrim[] _trims = new SpriteTrim[1024];
    private int[] _lastScene = new int[1024];
    private int _scene;

    /// <param name="trim">False uploads every sprite whole (to check that trimming changes nothing on screen).</param>
    public TextureCache(bool trim = true)
    {
        _trim = trim;
    }
    private int _loaded;

    public int Count => _loaded;

    public Texture2D Get(Sprite sprite)
    {
        int id = sprite.Id;
        if (id >= _textures.Length)
        {
            int size = Math.Max(id + 1, _textures.Length * 2);
            Array.Resize(ref _textures, size);
            Array.Resize(ref _trims, size);
            Array.Resize(ref _lastScene, size);
        }
        _lastScene[id] = _scene;
        ref Texture2D slot = ref _textures[id];
        if (slot.Id == 0)
        {
            byte[] pixels = sprite.Pixels;
            SpriteTrim trim = _trim ? Trim(pixels, sprite.Width, sprite.Height) : new SpriteTrim(0, 0, sprite.Width, sprite.Height);
            _trims[id] = trim;
            slot = Upload(trim, Crop(BleedEdges(pixels, sprite.Width, sprite.Height), sprite.Width, trim));
            sprite.ReleasePixels();
        }
        return slot;
    }

    /// <summary>Whether the sprite's texture is on the GPU now.</summary>
    public bool IsUploaded(Sprite sprite) => sprite.Id < _textures.Length && _textures[sprite.Id].Id != 0;

    /// <summary>
    /// A new scene is shown: the textures drawn neither in it nor in the scene before it are let go
    /// (the splash's frames once the menu has followed it, the menus' art in a level), to be uploaded
    /// again, from the sprite cache, if a later scene draws them. What a scene and the next share
    /// (the sea, the clouds, the ships) stays.
    /// </summary>
    public void BeginScene()
    {
        _scene++;
        for (int id = 0; id < _textures.Length; id++)
        {
            if (_textures[id].Id == 0 || _lastScene[id] >= _scene - 1) continue;
            Raylib.UnloadTexture(_textures[id]);
            _textures[id] = default;
            _loaded--;
            if (id < _silhouettes.Length && _silhouettes[id].Id != 0)
            {
                Raylib.UnloadTexture(_silhouettes[id]);
                _silhouettes[id] = default;
            }
        }
    }

    /// <summary>The part of the sprite its texture holds (the whole sprite unless trimmed); valid once <see cref="Get"/> has uploaded it.</summary>
    public SpriteTrim TrimOf(Sprite sprite) => _trims[sprite.Id];

    private Texture2D[] _silhouettes = Array.Empty<Texture2D>();

    /// <summary>The sprite's shape in white (its alpha kept), for tinted halos; uploaded when first asked for.</summary>
    public Texture2D GetSilhouette(Sprite sprite)
    {
        int id = sprite.Id;
        if (id >= _silhouettes.Length) Array.Resize(ref _silhouettes, Math.Max(id + 1, Math.Max(64, _silhouettes.Length * 2)));
        ref Texture2D slot = ref _silhouettes[id];
        if (slot.Id == 0)
        {
            Get(sprite);
            SpriteTrim trim = _trims[id];
            slot = Upload(trim, Crop(Silhouette(sprite.Pixels), sprite.Width, trim));
            sprite.ReleasePixels();
        }
        return slot;
    }

    /// <summary>Every pixel white, with the sprite's own alpha.</summary>
    public static byte[] Silhouette(byte[] rgba)
    {
        var result = new byte[rgba.Length];
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            result[i] = result[i + 1] = result[i + 2] = 255;
            result[i + 3] = rgba[i + 3];
        }
        return result;
    }

    /// <summary>
    /// The smallest rectangle holding every pixel that is not fully transparent, grown by one
    /// transparent pixel on each side (so filtering at its edge blends towards transparency, as it
    /// did at the sprite's own edge); the whole sprite when that would save little.
    /// </summary>
    public static SpriteTrim Trim(byte[] rgba, int width, int height)
    {
        int left = width, right = -1, top = height, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            int row = y * width * 4;
            for (int x = 0; x < width; x++)
            {
                if (rgba[row + x * 4 + 3] == 0) continue;
                if (x < left) left = x;
                if (x > right) right = x;
                if (y < top) top = y;
                bottom = y;
            }
        }
        var whole = new SpriteTrim(0, 0, width, height);
        if (right < 0) return whole;
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(width - 1, right + 1);
        bottom = Math.Min(height - 1, bottom + 1);
        var trim = new SpriteTrim(left, top, right - left + 1, bottom - top + 1);
        return (float)trim.Width * trim.Height <= TrimWhenAtMost * width * height ? trim : whole;
    }

    /// <summary>The trimmed rectangle's pixels, row by row (the same array when the trim is the whole sprite).</summary>
    public static byte[] Crop(byte[] rgba, int width, SpriteTrim trim)
    {
        if (trim.X == 0 && trim.Y == 0 && trim.Width == width && rgba.Length == trim.Width * trim.Height * 4) return rgba;
        var result = new byte[trim.Width * trim.Height * 4];
        for (int y = 0; y < trim.Height; y++)
            Buffer.BlockCopy(rgba, ((trim.Y + y) * width + trim.X) * 4, result, y * trim.Width * 4, trim.Width * 4);
        return result;
    }

    private Texture2D Upload(SpriteTrim size, byte[] pixels)
    {
        Texture2D texture;
        unsafe
        {
            fixed (byte* p = pixels)
            {
                var image = new Image
                {
                    Data = p,
                    Width = size.Width,
                    Height = size.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                texture = Raylib.LoadTextureFromImage(image);
            }
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _loaded++;
        return texture;
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their visible neighbours (keeping them
    /// transparent), so bilinear filtering at a sprite's edge blends towards its own colour
    /// instead of a dark fringe.
    /// </summary>
    public static byte[] BleedEdges(byte[] rgba, int width, int height)
    {
        var result = (byte[])rgba.Clone();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                if (rgba[i + 3] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int ny = y + dy;
                    if (ny < 0 || ny >= height) continue;
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx;
                        if (nx < 0 || nx >= width || (dx == 0 && dy == 0)) continue;
                        int j = (ny * width + nx) * 4;
                        if (rgba[j + 3] == 0) continue;
                        r += rgba[j];
                        g += rgba[j + 1];
                        b += rgba[j + 2];
                        n++;
                    }
                }
                if (n == 0) continue;
                result[i] = (byte)(r / n);
                result[i + 1] = (byte)(g / n);
                result[i + 2] = (byte)(b / n);
            }
        }
        return result;
    }

    public void Dispose()
    {
        for (int i = 0; i < _textures.Length; i++)
        {
            if (_textures[i].Id != 0) Raylib.UnloadTexture(_textures[i]);
            _textures[i] = default;
        }
        for (int i = 0; i < _silhouettes.Length; i++)
        {
            if (_silhouettes[i].Id != 0) Raylib.UnloadTexture(_silhouettes[i]);
            _silhouettes[i] = default;
        }
        _loaded = 0;
    }
}
