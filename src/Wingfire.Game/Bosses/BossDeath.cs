using Wingfire.Engine;
using Wingfire.Game.Level;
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
    public const int Points = 1000;

    public static void EndLevel(Behaviour boss, JogadorVida? jogadorVida, JogadorAnimacoes? anim, JogadorPontos? player, int points,
        Slider? healthBar, GameObject? armaNormal1, GameObject? armaNormal2)
    {
        if (jogadorVida != null) jogadorVida.invulneravel = true;
        if (anim != null) anim.TrocaFaseAnim();
        LevelRun.Kill(boss.GameObject);
        boss.GameObject.SetActive(false);
        SoundChannels.TocaExplosao();
        // The plain amount, never doubled, though it still counts in the combo chain.
        if (player != null) player.SomaPontos(points);
        if (healthBar != null) healthBar.GameObject.SetActive(false);
        BossRules.SetActive(armaNormal1, armaNormal2, false);
    }

    /// <summary>
    /// Opens a level and flushes it to disk in the same frame. The victory screen that follows stops
    /// game time, and the level state's periodic save with it: a crash there must not lose the win.
    /// </summary>
    public static void Unlock(int level)
    {
        EstadoDasFases? state = EstadoDasFases.Instance;
        // Stryker disable once Statement : the first scene always holds the level state
        if (state == null) return;
        switch (level)
        {
            case 2: state.fase2 = true; break;
            case 3: state.fase3 = true; break;
            case 4: state.fase4 = true; break;
            case 5: state.fase5 = true; break;
            case 6: state.fase6 = true; break;
            default: return;
        }
        state.UpdateEstados();
    }
}
