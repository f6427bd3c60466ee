using System;
using Wingfire.Content.Caching;
using Wingfire.Engine;

namespace Wingfire.Content.Player;

/// <summary>One set of the ship's templates per runtime, looked up by the builders of this folder.</summary>
internal static class PlayerTemplates
{
    private static readonly TemplateShelf<PlayerTemplateCache> s_shelf = new("the ship's templates");

    public static PlayerTemplateCache CacheOf(Runtime runtime) => s_shelf.Of(runtime);
}
