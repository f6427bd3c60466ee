using Wingfire.Engine;

namespace Wingfire.Game.Progress;

/// <summary>Two optional labels that follow the wallet every frame: tokens in one, gold in the other.</summary>
public sealed class MostraFicha : Behaviour
{
    public Text? fichas;
    public Text? moedas;

    private RotuloNumerico _fichas;
    private RotuloNumerico _moedas;

    protected override void Update()
    {
        FichasManager? wallet = FichasManager.Instance;
        if (wallet == null) return;
        if (fichas != null) _fichas.Mostra(fichas, wallet.fichas);
        if (moedas != null) _moedas.Mostra(moedas, wallet.ouro);
    }
}
