using System;
using System.Collections.Generic;
using System.Threading;
using Wingfire.Engine;

namespace Wingfire.Content.Art;

/// <summary>
/// Name → builder, each built at most once on first use, whichever thread asks first. With a
/// <see cref="Cache"/>, a sprite is read from its file when the file checks, and painted and written
/// there otherwise; either way its pixels stay on disk until they are asked for.
/// </summary>
internal sealed class SpriteCatalog
{
    private readonly Dictionary<string, Lazy<Sprite>> _sprites = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();
    private int _painted;

    /// <summary>Where painted sprites are kept between runs; null keeps every painted sprite in memory. Set before the first sprite is asked for.</summary>
    public SpriteCache? Cache { get; set; }

    /// <summary>Sprites painted so far (not read from the cache), repaints of a cache file that failed its check included.</summary>
    public int Painted => _painted;

    public IReadOnlyList<string> Names => _names;

    public void Add(string name, Func<Sprite> build)
    {
        if (_sprites.ContainsKey(name)) throw new InvalidOperationException($"sprite '{name}' is defined twice");
        _sprites.Add(name, new Lazy<Sprite>(() => Make(name, build), LazyThreadSafetyMode.ExecutionAndPublication));
        _names.Add(name);
    }

    public bool Contains(string name) => _sprites.ContainsKey(name);

    public bool IsBuilt(string name) => _sprites.TryGetValue(name, out Lazy<Sprite>? lazy) && lazy.IsValueCreated;

    public Sprite Get(string name)
    {
        if (!_sprites.TryGetValue(name, out Lazy<Sprite>? lazy))
            throw new KeyNotFoundException($"no sprite is named '{name}'");
        return lazy.Value;
    }

    private Sprite Make(string name, Func<Sprite> build)
    {
        SpriteCache? cache = Cache;
        if (cache is null) return Paint(name, build);
        if (cache.Open(name, () => Repaint(cache, name, build)) is { } kept) return kept;
        Sprite sprite = Paint(name, build);
        if (cache.Store(sprite) && cache.TryHeader(name, out SpriteCache.CachedHeader header))
        {
            sprite.KeepPixelsIn(() => cache.ReadPixels(name, header) ?? Repaint(cache, name, build));
            sprite.ReleasePixels();
        }
        return sprite;
    }

    private Sprite Paint(string name, Func<Sprite> build)
    {
        Interlocked.Increment(ref _painted);
        return Checked(name, build());
    }

    // The file went bad after the sprite was made from it (or never checked): paint it again and
    // write it anew; the content is the same, so the size is too.
    private byte[] Repaint(SpriteCache cache, string name, Func<Sprite> build)
    {
        Sprite again = Paint(name, build);
        cache.Store(again);
        return again.Pixels;
    }

    private static Sprite Checked(string name, Sprite sprite) =>
        sprite.Name == name ? sprite : throw new InvalidOperationException($"the builder of '{name}' made '{sprite.Name}'");
}
