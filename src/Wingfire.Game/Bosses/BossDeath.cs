using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The parts of a boss's death that every boss shares: the ship made safe, the level-end sequence,
/// the boss off with its explosion, its points, its health bar and first weapons off; and the level
/// it opens, written to disk at once.
/// </summary>
internal static class BossDeath
{
    /// <summary>The boss's points, set by the code, not by designers.</summary>
    public const int Pontos = 1000;

    public static void FimDaFase(Behaviour boss, JogadorVida? jogadorVida, JogadorAnimacoes? anim, JogadorPontos? player, int pontos,
        Slider? healthBar, GameObject? armaNormal1, GameObject? armaNormal2)
    {
        if (jogadorVida != null) jogadorVida.invulneravel = true;
        if (anim != null) anim.TrocaFaseAnim();
        boss.GameObject.SetActive(false);
        CanaisDeSom.TocaExplosao();
        // The plain amount, never doubled, though it still counts in the combo chain.
        if (player != null) player.SomaPontos(pontos);
        if (healthBar != null) healthBar.GameObject.SetActive(false);
        BossRules.Ativa(armaNormal1, armaNormal2, false);
    }

    /// <summary>
    /// Opens a level and flushes it to disk in the same frame. The victory screen that follows stops
    /// game time, and the level state's periodic save with it: a crash there must not lose the win.
    /// </summary>
    public static void Desbloqueia(int fase)
    {
        EstadoDasFases? estado = EstadoDasFases.Instance;
        // Stryker disable once Statement : the first scene always holds the level state
        if (estado == null) return;
        switch (fase)
        {
            case 2: estado.fase2 = true; break;
            case 3: estado.fase3 = true; break;
            case 4: estado.fase4 = true; break;
            case 5: estado.fase5 = true; break;
            case 6: estado.fase6 = true; break;
            default: return;
        }
        estado.UpdateEstados();
    }
}
