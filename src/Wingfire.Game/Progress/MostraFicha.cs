using Wingfire.Engine;
using Wingfire.Game.Hud;

namespace Wingfire.Game.Progress;

/// <summary>Two optional labels that follow the wallet every frame: tokens in one, gold in the other.</summary>
public sealed class MostraFicha : Behaviour
{
    public Text? fichas;
    public Text? moedas;

    private NumberLabel _fichas;
    private NumberLabel _moedas;

    protected override void Update()
    {
        FichasManager? wallet = FichasManager.Instance;
        if (wallet == null) return;
        if (fichas != null) _fichas.Show(fichas, wallet.fichas);
        if (moedas != null) _moedas.Show(moedas, wallet.ouro);
    }
}
