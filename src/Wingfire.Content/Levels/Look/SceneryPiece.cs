using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Level;

namespace Wingfire.Content.Levels.Look;

/// <summary>
/// One sprite on a scenery layer, at <see cref="Local"/> on the layer, mirrored by <see cref="FlipX"/>,
/// tinted by <see cref="Tint"/> (white when null). With <see cref="Frames"/> it is animated: the
/// scenery selector <see cref="ControleAnimacaoGenerico"/> plays <see cref="Animation"/> ("Animacao01"
/// runs the frames forth and back, "Animacao02" the same from the other end).
/// </summary>
public sealed record SceneryPiece(string Sprite, Vector3 Local, bool FlipX = false, Color? Tint = null,
    IReadOnlyList<string>? Frames = null, ControleAnimacaoGenerico.Animacoes Animation = ControleAnimacaoGenerico.Animacoes.Animacao01);
