using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Content.Player;

/// <summary>The ship in a scene with what it is wired to: its interface and its revive points.</summary>
public sealed class PlayerRig
{
    public required GameObject Ship { get; init; }
    public required JogadorVida Vida { get; init; }
    public required JogadorPontos Pontos { get; init; }
    public required JogadorMovimentoTouch Touch { get; init; }
    public required JogadorArmas Armas { get; init; }
    public required JogadorEspecial Special { get; init; }
    public required JogadorAnimacoes Animacoes { get; init; }
    public required PlayerHud Hud { get; init; }
    public required Transform DeathPoint { get; init; }
    public required GameObject AlivePoint { get; init; }
}
