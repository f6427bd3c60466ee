using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Flow;

/// <summary>
/// Freezes and resumes a level, from its button, the pause screen's resume button or the back key
/// (Escape; also P and the pad's Start, see <see cref="InputBindings"/>). Pausing hides the pause
/// screen's opposite, stops the drag, hides the special button and suspends a running special.
/// </summary>
public sealed class PauseButton : Behaviour
{
    public JogadorEspecial? player;
    public JogadorMovimentoTouch? jogador;
    public GameObject? pauseScreenUI;
    public Image? especialUI;
    public bool estavaAtivo;
    public bool pausado;

    private JogadorVida? _vida;

    protected override void Start()
    {
        player = FindObjectOfType<JogadorEspecial>();
        jogador = FindObjectOfType<JogadorMovimentoTouch>();
        _vida = jogador != null ? jogador.GetComponent<JogadorVida>() : null;
    }

    protected override void Update()
    {
        if (!InputBindings.Current.GetActionDown(InputAction.Pause)) return;
        if (pausado) Resume();
        else Pause();
    }

    public void Pause()
    {
        Time.TimeScale = 0f;
        if (pauseScreenUI != null) pauseScreenUI.SetActive(true);
        pausado = true;
        if (jogador != null) jogador.Enabled = false;
        if (especialUI != null) especialUI.Enabled = false;
        if (player != null && player.ativo)
        {
            estavaAtivo = true;
            SoundChannels.ShotLoop(false);
            player.ativo = false;
        }
    }

    /// <summary>
    /// The shot sound's loop is left off: the special turns it on again on its next frame. The drag
    /// comes back only to a ship that is flying: in a death flight the ship's controls stay off until
    /// its revive, or a drag could carry it past the revive trigger for good.
    /// </summary>
    public void Resume()
    {
        pausado = false;
        if (jogador != null) jogador.Enabled = _vida == null || !_vida.isDead;
        Time.TimeScale = 1f;
        if (pauseScreenUI != null) pauseScreenUI.SetActive(false);
        if (especialUI != null) especialUI.Enabled = true;
        if (estavaAtivo)
        {
            if (player != null) player.ativo = true;
            estavaAtivo = false;
        }
    }
}
