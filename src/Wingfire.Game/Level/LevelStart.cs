using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Level;

/// <summary>
/// The start of a level. The time scale outlives scene loads and a game over or a victory leaves it
/// at 0, so the level's first frame sets it running through the ship's <see cref="JogadorAnimacoes.RetomaTimeScale"/>;
/// then the runner's game state is put in progress, which lets every gun and wave spawner fire.
/// </summary>
public class LevelStart : Behaviour
{
    public JogadorAnimacoes? jogador;

    protected override void Start()
    {
        if (jogador != null) jogador.RetomaTimeScale();
        else Time.TimeScale = 1f;
        GameState? estado = GameState.Instance;
        if (estado != null) estado.SetStatus(GameStatus.GameInProgress);
    }
}
