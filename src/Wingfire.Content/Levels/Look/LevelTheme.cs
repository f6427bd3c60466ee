using System.Collections.Generic;
using Wingfire.Game.Level;

namespace Wingfire.Content.Levels.Look;

/// <summary>
/// What a level looks like: its name, the sea tiles its selectors choose by default (bottom first), the
/// island sprites its course table's "Island1".."Island3" stand for, and its scenery and cloud or smoke
/// layers. Level 1's layers are the ocean background's own and are not listed.
/// </summary>
public sealed record LevelTheme(int Level, string Name, IReadOnlyList<ControleAnimacao.Animacoes> SeaTiles, IReadOnlyList<string> Islands,
    IReadOnlyList<SceneryLayer> Layers);
