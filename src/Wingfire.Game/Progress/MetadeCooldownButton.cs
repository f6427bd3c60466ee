using Wingfire.Engine;
using Wingfire.Game.Hud;

namespace Wingfire.Game.Progress;

/// <summary>Buys the halved special cooldown: 5 s instead of 10 s. One purchase, at the designer's price; then blocked for good.</summary>
public sealed class MetadeCooldownButton : Behaviour
{
    public Text? precoText;
    public Button? button;
    public int preco;
    public ChamaLoja? chamaLoja;
    public GameObject? blockUI;

    private NumberLabel _preco;

    protected override void Start()
    {
        BotaoDeCompra.Encontra(this, ref button, ref chamaLoja);
        BotaoDeCompra.ConfereAutoria(this, precoText, blockUI);
    }

    protected override void Update()
    {
        BotaoDeCompra.MostraPreco(ref _preco, precoText, preco);
        EstadosDaLoja? loja = EstadosDaLoja.Instance;
        if (loja != null && loja.metadeTempoEspecial) BotaoDeCompra.Bloqueia(button, blockUI);
    }

    public void ComprarMetadeTempo()
    {
        EstadosDaLoja? loja = EstadosDaLoja.Instance;
        if (loja == null) return;
        if (!BotaoDeCompra.Paga(preco, chamaLoja)) return;
        loja.metadeTempoEspecial = true;
    }
}
