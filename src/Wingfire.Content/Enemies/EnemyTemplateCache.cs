using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Content.Enemies;

/// <summary>The enemy, effect and pickup templates built for one runtime; templates outlive scene loads, so they are built once.</summary>
internal sealed class EnemyTemplateCache
{
    public readonly Dictionary<string, GameObject> Templates = new();
}
