using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Flow;

/// <summary>
/// Stands in for a level's boss until the level is built: <see cref="Finish"/> does what the boss's
/// death does for the flow (opens the next level, makes the ship safe and starts the level-end
/// sequence; after the last level, the credits), so the victory screen and the road to the next level can be tried.
/// </summary>
public sealed class PlaceholderLevelEnd : Behaviour
{
    /// <summary>This level's number, 1 to 6; finishing it opens the next.</summary>
    public int fase = 1;
    public JogadorAnimacoes? jogador;
    public JogadorVida? vida;

    private bool _finished;

    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        if (fase >= 6)
        {
            // The last boss rolls the credits instead of a victory screen.
            SceneLoading.Load(SceneNames.Creditos);
            return;
        }
        EstadoDasFases? fases = EstadoDasFases.Instance;
        if (fases != null)
        {
            switch (fase)
            {
                case 1: fases.fase2 = true; break;
                case 2: fases.fase3 = true; break;
                case 3: fases.fase4 = true; break;
                case 4: fases.fase5 = true; break;
                case 5: fases.fase6 = true; break;
            }
        }
        if (vida != null) vida.invulneravel = true;
        if (jogador != null) jogador.TrocaFaseAnim();
    }
}
