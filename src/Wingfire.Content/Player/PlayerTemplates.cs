using System;
using System.Runtime.CompilerServices;
using Wingfire.Engine;

namespace Wingfire.Content.Player;

/// <summary>One set of the ship's templates per runtime, looked up by the builders of this folder.</summary>
internal static class PlayerTemplates
{
    private static readonly ConditionalWeakTable<Runtime, PlayerTemplateCache> s_cache = new();

    public static PlayerTemplateCache CacheOf(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!ReferenceEquals(Runtime.Current, runtime))
            throw new InvalidOperationException("the ship's templates must be built in the current runtime");
        return s_cache.GetValue(runtime, static _ => new PlayerTemplateCache());
    }
}
