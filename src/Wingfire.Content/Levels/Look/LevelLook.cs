using System.Collections.Generic;
using Wingfire.Game.Level;

namespace Wingfire.Content.Levels.Look;

/// <summary>
/// How a level looks and sounds: the sea tiles' animations (the scenery selectors' choices, bottom
/// first), whether the background's drifting islands show, and the music its start plays.
/// </summary>
public sealed record LevelLook(IReadOnlyList<ControleAnimacao.Animacoes> SeaTiles, string Music, bool Islands = true);
