using Wingfire.Engine;
using Wingfire.Game.Hud;

namespace Wingfire.Game.Progress;

/// <summary>Buys the explosion on hit: a blast goes off where the ship is hit. One purchase, at the designer's price; then blocked for good.</summary>
public sealed class ExplosaoHitButton : Behaviour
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
        if (loja != null && loja.explosaoHit) BotaoDeCompra.Bloqueia(button, blockUI);
    }

    public void ComprarExplosaoHit()
    {
        EstadosDaLoja? loja = EstadosDaLoja.Instance;
        if (loja == null) return;
        if (!BotaoDeCompra.Paga(preco, chamaLoja)) return;
        loja.explosaoHit = true;
    }
}
