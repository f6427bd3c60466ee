using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Content.Bosses;

/// <summary>The boss templates built for one runtime, by name; templates outlive scene loads, so they are built once.</summary>
internal sealed class BossTemplateCache
{
    public readonly Dictionary<string, GameObject> Templates = new();
}
