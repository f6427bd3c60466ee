/*
 * Maps each sprite name to a builder that runs at the first Get, and keeps the result. Add takes
 * no lock, so registration must end before several threads read. After that each Lazy makes rival
 * callers wait for a single build.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Wingfire.Engine;

namespace Wingfire.Content.Art;

/// <summary>Name → builder, each built at most once on first use, whichever thread asks first.</summary>
internal sealed class SpriteCatalog
{
    private readonly Dictionary<string, Lazy<Sprite>> _sprites = new(StringComparer.Ordinal);
    private readonly List<string> _names = new();

    public IReadOnlyList<string> Names => _names;

    public void Add(string name, Func<Sprite> build)
    {
        if (_sprites.ContainsKey(name)) throw new InvalidOperationException($"sprite '{name}' is defined twice");
        // A builder that throws, or whose sprite fails Checked, isn't retried: Lazy keeps the
        // exception and throws it again on each Get.
        _sprites.Add(name, new Lazy<Sprite>(() => Checked(name, build()), LazyThreadSafetyMode.ExecutionAndPublication));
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

    private static Sprite Checked(string name, Sprite sprite) =>
        sprite.Name == name ? sprite : throw new InvalidOperationException($"the builder of '{name}' made '{sprite.Name}'");
}
