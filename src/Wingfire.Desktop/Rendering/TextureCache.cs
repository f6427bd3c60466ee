using System;
using Raylib_cs;
using Sprite = Wingfire.Engine.Sprite;

namespace Wingfire.Desktop;

/// <summary>
/// One GPU texture per sprite, uploaded the first time the sprite is drawn and kept for the run,
/// looked up by the sprite's id in a flat array (no hashing on the per-frame path). Once uploaded,
/// a sprite lets go of its pixels in memory where it can read them again (from the sprite cache).
/// </summary>
public sealed class TextureCache : IDisposable
{
    private Texture2D[] _textures = new Texture2D[1024];
    private int _loaded;

    public int Count => _loaded;

    public Texture2D Get(Sprite sprite)
    {
        int id = sprite.Id;
        if (id >= _textures.Length) Array.Resize(ref _textures, Math.Max(id + 1, _textures.Length * 2));
        ref Texture2D slot = ref _textures[id];
        if (slot.Id == 0)
        {
            slot = Upload(sprite);
            sprite.ReleasePixels();
        }
        return slot;
    }

    private Texture2D[] _silhouettes = Array.Empty<Texture2D>();

    /// <summary>The sprite's shape in white (its alpha kept), for tinted halos; uploaded when first asked for.</summary>
    public Texture2D GetSilhouette(Sprite sprite)
    {
        int id = sprite.Id;
        if (id >= _silhouettes.Length) Array.Resize(ref _silhouettes, Math.Max(id + 1, Math.Max(64, _silhouettes.Length * 2)));
        ref Texture2D slot = ref _silhouettes[id];
        if (slot.Id == 0)
        {
            slot = Upload(sprite, Silhouette(sprite.Pixels));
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

    private Texture2D Upload(Sprite sprite) => Upload(sprite, BleedEdges(sprite.Pixels, sprite.Width, sprite.Height));

    private Texture2D Upload(Sprite sprite, byte[] pixels)
    {
        Texture2D texture;
        unsafe
        {
            fixed (byte* p = pixels)
            {
                var image = new Image
                {
                    Data = p,
                    Width = sprite.Width,
                    Height = sprite.Height,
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
