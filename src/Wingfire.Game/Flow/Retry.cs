using Wingfire.Engine;
using Wingfire.Game.Hud;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Flow;

/// <summary>
/// The game-over screen: shows the score, the wallet's gold and tokens each frame, and plays the
/// level again for one token. Its button sits on the continue panel, which the ship shows only
/// while the wallet holds a token.
/// </summary>
public sealed class Retry : Behaviour
{
    public Text? pontos;
    public Text? moedas;
    public Text? fichas;
    public JogadorPontos? jogador;

    private NumberLabel _fichas;
    private NumberLabel _pontos;
    private NumberLabel _moedas;

    protected override void Start() => jogador = FindObjectOfType<JogadorPontos>();

    protected override void Update()
    {
        FichasManager? carteira = FichasManager.Instance;
        if (fichas != null && carteira != null) _fichas.Show(fichas, carteira.fichas);
        if (pontos != null && jogador != null) _pontos.Show(pontos, jogador.pontos);
        if (moedas != null && carteira != null) _moedas.Show(moedas, carteira.ouro);
    }

    /// <summary>
    /// The level loads anew with one token fewer; time stays frozen until the level's start sets it
    /// running, and the token reaches the store with the wallet's next periodic save.
    /// </summary>
    public void TentarDeNovo(string nome)
    {
        // A continue carries the level's run on into the level's next pass.
        if (SceneLoading.Load(nome)) LevelRun.CarryOver();
        FichasManager? carteira = FichasManager.Instance;
        if (carteira != null) carteira.fichas -= 1;
    }
}
