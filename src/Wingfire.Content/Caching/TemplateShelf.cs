using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Wingfire.Engine;

namespace Wingfire.Content.Caching;

/// <summary>
/// The templates of one kind (bosses, enemies, weapons, the ship) that a runtime has built, one
/// <typeparamref name="TShelf"/> per runtime: templates outlive scene loads, so each is built once,
/// and a runtime that is let go takes its templates with it.
/// </summary>
internal sealed class TemplateShelf<TShelf> where TShelf : class, new()
{
    private readonly ConditionalWeakTable<Runtime, TShelf> _shelves = new();
    private readonly string _what;
    private readonly Action<Runtime>? _setUp;

    /// <param name="what">What the templates are, for the error when they are asked of a runtime that is not the current one.</param>
    /// <param name="setUp">Run once per runtime, before its shelf is made.</param>
    public TemplateShelf(string what, Action<Runtime>? setUp = null)
    {
        _what = what;
        _setUp = setUp;
    }

    /// <summary>The shelf of <paramref name="runtime"/>, which must be the current runtime.</summary>
    public TShelf Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!ReferenceEquals(Runtime.Current, runtime))
            throw new InvalidOperationException(_what + " must be built in the current runtime");
        if (_shelves.TryGetValue(runtime, out TShelf? shelf)) return shelf;
        _setUp?.Invoke(runtime);
        shelf = new TShelf();
        _shelves.Add(runtime, shelf);
        return shelf;
    }
}

/// <summary>Templates kept by name, each built inside a scene build the first time it is asked for.</summary>
internal sealed class NamedTemplates
{
    private readonly Dictionary<string, GameObject> _templates = new();

    /// <summary>The template under <paramref name="key"/>, built by <paramref name="build"/> the first time (or again, once destroyed).</summary>
    public GameObject Get(Runtime runtime, string key, Func<GameObject> build)
    {
        if (_templates.TryGetValue(key, out GameObject? known) && known != null) return known;
        GameObject made = null!;
        runtime.Build(() => made = build());
        _templates[key] = made;
        return made;
    }
}
