/*
 * Builds the shop's object tree in a single Runtime.Build call and hands back its components, so a
 * test can press a button or read a label without searching the scene. Build makes the screen and
 * its panel first, then passes each purchase row through Button, which has MakeButton assemble the
 * row and then ties its click to the component's purchase method. Build does not step the runtime,
 * so the caller runs the first frame.
 */
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Tests.Progress;

/// <summary>A small shop: the screen component with its gold label and panel, and one of each purchase button.</summary>
internal sealed class ShopScreen
{
    public ChamaLoja Loja = null!;
    public GameObject Panel = null!;
    public VidasMaxButton Vidas = null!;
    public AumentaPontosButton Pontos = null!;
    public InicioUpgradeButton Inicio = null!;
    public ImaDeItensButton Ima = null!;
    public ExplosaoHitButton Explosao = null!;
    public MetadeCooldownButton Metade = null!;

    /// <summary>
    /// Build writes these into the last three buttons; the other three get no price from here.
    /// </summary>
    public const int MagnetPrice = 180;
    public const int PrecoExplosao = 240;
    public const int PrecoMetade = 320;

    public static ShopScreen Build(Runtime rt)
    {
        var s = new ShopScreen();
        rt.Build(() =>
        {
            var screen = new GameObject("Loja");
            s.Panel = new GameObject("SemMoedas", screen.Transform);
            s.Panel.SetActive(false);
            s.Loja = screen.AddComponent<ChamaLoja>(c =>
            {
                c.moedasText = new GameObject("Moedas", screen.Transform).AddComponent<Text>();
                c.semMoedasUI = s.Panel;
            });
            s.Vidas = Button<VidasMaxButton>(screen, "Vidas", (b, preco, block) => { b.precoText = preco; b.blockUI = block; });
            s.Pontos = Button<AumentaPontosButton>(screen, "Pontos", (b, preco, block) =>
            {
                b.precoText = preco;
                b.blockUI = block;
                // The component is already attached when this callback runs, so its own object can
                // be the caption's parent.
                b.botaoText = new GameObject("Legenda", b.GameObject.Transform).AddComponent<Text>();
            });
            s.Inicio = Button<InicioUpgradeButton>(screen, "Inicio", (b, preco, block) =>
            {
                b.precoText = preco;
                b.blockUI = block;
                b.botaoText = new GameObject("Legenda", b.GameObject.Transform).AddComponent<Text>();
            });
            s.Ima = Button<ImaDeItensButton>(screen, "Ima", (b, preco, block) => { b.precoText = preco; b.blockUI = block; b.preco = MagnetPrice; });
            s.Explosao = Button<ExplosaoHitButton>(screen, "Explosao", (b, preco, block) => { b.precoText = preco; b.blockUI = block; b.preco = PrecoExplosao; });
            s.Metade = Button<MetadeCooldownButton>(screen, "Metade", (b, preco, block) => { b.precoText = preco; b.blockUI = block; b.preco = PrecoMetade; });
        });
        return s;
    }

    private static T Button<T>(GameObject parent, string name, System.Action<T, Text, GameObject> fill) where T : Behaviour, new()
    {
        T made = MakeButton(parent, name, fill);
        // The purchase method is chosen by the component's runtime type. The last arm takes
        // whatever is left, so a new button type needs its own arm above it.
        string compra = made switch
        {
            VidasMaxButton => nameof(VidasMaxButton.ComprarVidasMax),
            AumentaPontosButton => nameof(AumentaPontosButton.ComprarAumentaPontos),
            InicioUpgradeButton => nameof(InicioUpgradeButton.ComprarInicioUpgrade),
            ImaDeItensButton => nameof(ImaDeItensButton.ComprarIma),
            ExplosaoHitButton => nameof(ExplosaoHitButton.ComprarExplosaoHit),
            _ => nameof(MetadeCooldownButton.ComprarMetadeTempo),
        };
        // The click finds its method by name on the component; nameof keeps that name in step with
        // a rename.
        made.GetComponent<Button>()!.OnClick.AddCall(made, compra);
        return made;
    }

    private static T MakeButton<T>(GameObject parent, string name, System.Action<T, Text, GameObject> fill) where T : Behaviour, new()
    {
        var go = new GameObject(name, parent.Transform);
        // Button and ButtonOf both fetch this component with no null check, so each row must carry
        // it.
        go.AddComponent<Button>();
        var preco = new GameObject("Preco", go.Transform).AddComponent<Text>();
        var block = new GameObject("Bloqueado", go.Transform);
        block.SetActive(false);
        return go.AddComponent<T>(b => fill(b, preco, block));
    }

    public static Button ButtonOf(Behaviour b) => b.GetComponent<Button>()!;

    /// <summary>
    /// Needs both signs at once: the block object showing and the button disabled. A showing block
    /// over an enabled button gives false, and so does a null block object.
    /// </summary>
    public static bool Blocked(Behaviour b, GameObject? blockUI) => blockUI is not null && blockUI.ActiveSelf && !ButtonOf(b).Enabled;
}
