/*
 * Builds the shop screen and wires its purchases. Build makes the wallet and then six rows, which
 * go through the same steps: BuildRow makes the visuals, a buyer component is added to the row's
 * button with its texts and price, and Bind finds that component and ties the click to its
 * purchase method. The state in EstadosDaLoja sets the starting price or caption of the first
 * three rows, with fallbacks when there is none. The not-enough-gold panel is built last, so it is
 * handed afterwards to the ChamaLoja made at the start.
 */
using System;
using Wingfire.Content.Art;
using Wingfire.Content.Flow;
using Wingfire.Content.Interface;
using Wingfire.Content.Localization;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Flow;
using Wingfire.Game.Localization;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Shop;

/// <summary>
/// The shop: the wallet (gold and tokens) at the top, the six permanent upgrades in a panel, each
/// with its price on a gold buy button that turns into a stamped "owned" plate once the upgrade is
/// complete, the not-enough-gold message, and the way back to the main menu. The stepped upgrades
/// say what is owned and what comes next, and a purchase is told under the panel.
/// </summary>
public static class ShopScene
{
    public const string Name = FlowScenes.Shop;
    public const string BackScene = "MainMenu";

    /// <summary>The designer's prices of the three single upgrades.</summary>
    public const int MagnetPrice = 180;
    public const int PrecoExplosaoHit = 240;
    public const int HalfCooldownPrice = 320;

    public const string BackButton = "Voltar";
    public const string NoGoldPanel = "SemMoedasUI";
    public const string NoGoldOk = "SemMoedasOk";
    public const string PurchaseLine = "Comprou";

    /// <summary>
    /// Used for the purchase line and for the step text of the stepped upgrades.
    /// </summary>
    private static readonly Color s_boughtColour = new(0.55f, 1f, 0.6f, 1f);

    private const float PanelWidth = 1000f;
    private const float PanelHeight = 1500f;
    /// <summary>
    /// The distance from one row to the next; the plate itself is 18 shorter, 172. Six rows end 5 x
    /// 190 + 172 = 1122 below the first one's top, which has to fit in the panel under its title.
    /// </summary>
    private const float RowHeight = 190f;

    // A row's words: the name on one line and the line on what it does (two lines' room) below it,
    // both ending well before the buy button, so a longer language shrinks or wraps inside them.
    private const float WordsLeft = 146f;
    /// <summary>
    /// The words run from 146 to 616 across a plate 910 wide. The icon ends at 136 and the buy
    /// button starts at 910 - 16 - 250 = 644, so widening the words by more than 28 would run them
    /// under the button.
    /// </summary>
    private const float WordsWidth = 470f;

    /// <summary>
    /// Colours the card sprite of the owned plate, where the bought colour above is for text.
    /// </summary>
    private static readonly Color s_ownedTint = new(0.45f, 1f, 0.6f, 1f);

    public static void Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // Has to come before the build, which reads LanguageTable.Current directly for two of the
        // captions.
        LanguageResources.Install(runtime);
        runtime.Build(() =>
        {
            UiKit.ScreenBackdrop();
            GameObject canvas = HudKit.Canvas("Loja", 0);
            AudioManager.Instance?.Play("MusicaMenu");

            // The two wallet texts go to different components: the gold to ChamaLoja, the tokens
            // to MostraFicha.
            var wallet = BuildWallet(canvas.Transform);
            // Kept in a variable because its not-enough-gold panel does not exist yet; it is
            // assigned further down.
            ChamaLoja shop = canvas.AddComponent<ChamaLoja>(c => c.moedasText = wallet.Gold);
            canvas.AddComponent<MostraFicha>(m => m.fichas = wallet.Tokens);

            // The wallet bar starts 30 down and is 120 tall, so the panel at 170 leaves 20 below
            // it.
            GameObject panel = UiKit.KeyedPanel(canvas.Transform, "Melhorias", "shopTitle", UiKit.Top, new Vector2(0f, -170f), new Vector2(PanelWidth, PanelHeight), UiKit.Top);
            float y = -UiKit.ContentTop(PanelHeight);
            // May be null, so the reads below carry a fallback: 0 for the life limit and 1 for the
            // points and weapon levels.
            EstadosDaLoja? estado = EstadosDaLoja.Instance;

            Row vidas = BuildRow(panel.Transform, "VidasMax", "shopMaxLives", "shopMaxLivesInfo", SpriteNames.Heart(Pilot.Ross), y, ShopUpgrade.MaxLives);
            vidas.Object.AddComponent<VidasMaxButton>(b =>
            {
                b.precoText = vidas.Price;
                b.blockUI = vidas.Blocked;
                // The price depends on the life limit reached so far, so it is worked out when the
                // screen is built.
                b.preco = VidasMaxButton.PriceFor(estado?.limiteVida ?? 0);
            });
            // Bind looks the buyer up on the button, so it must follow the AddComponent above; the
            // same holds for the other rows.
            Bind(vidas, nameof(VidasMaxButton.ComprarVidasMax));

            // No name key is passed, because the caption depends on what is already owned; it is
            // written below once the row exists.
            Row pontos = BuildRow(panel.Transform, "AumentaPontos", null, "shopPointsInfo", SpriteNames.UiPoints, y -= RowHeight, ShopUpgrade.Points);
            pontos.Object.AddComponent<AumentaPontosButton>(b =>
            {
                b.botaoText = pontos.Caption;
                b.precoText = pontos.Price;
                b.blockUI = pontos.Blocked;
                b.preco = AumentaPontosButton.Preco;
            });
            // The caption names the step on offer: at level 1, or with no state, it is the 2x
            // text, and from level 2 on the 3x text.
            pontos.Caption.Value = (estado?.aumentaPontos ?? 1) >= 2
                ? LanguageTable.Current.Get(AumentaPontosButton.Key3x, AumentaPontosButton.Caption3x)
                : LanguageTable.Current.Get(AumentaPontosButton.Key2x, AumentaPontosButton.Caption2x);
            Bind(pontos, nameof(AumentaPontosButton.ComprarAumentaPontos));

            Row inicio = BuildRow(panel.Transform, "InicioUpgrade", null, "shopUpgradeInfo", SpriteNames.Ship(Pilot.Ross, 3), y -= RowHeight, ShopUpgrade.StartWeapon);
            inicio.Object.AddComponent<InicioUpgradeButton>(b =>
            {
                b.botaoText = inicio.Caption;
                b.precoText = inicio.Price;
                b.blockUI = inicio.Blocked;
                // A level below 1 is raised to 1 before the price is looked up, so a stored 0
                // costs the same as a fresh start. The caption test below needs no such step, as 0
                // and 1 both fall short of 2.
                b.preco = InicioUpgradeButton.PriceFor(Math.Max(1, estado?.jogadorLvl ?? 1));
            });
            // Works as for the points: below level 2 the row offers the upgrade, and from level 2
            // on it shows the max-upgrade caption.
            inicio.Caption.Value = (estado?.jogadorLvl ?? 1) >= 2
                ? LanguageTable.Current.Get(InicioUpgradeButton.MaxUpgradeKey, InicioUpgradeButton.MaxUpgradeCaption)
                : LanguageTable.Current.Get(InicioUpgradeButton.UpgradeKey, InicioUpgradeButton.UpgradeCaption);
            Bind(inicio, nameof(InicioUpgradeButton.ComprarInicioUpgrade));

            // From here on the upgrades are bought in one go: they pass no steps, take a fixed
            // price and read nothing from the state.
            Row ima = BuildRow(panel.Transform, "ImaDeItens", "shopMagnet", "shopMagnetInfo", SpriteNames.UiCoin, y -= RowHeight);
            ima.Object.AddComponent<ImaDeItensButton>(b =>
            {
                b.precoText = ima.Price;
                b.blockUI = ima.Blocked;
                b.preco = MagnetPrice;
            });
            Bind(ima, nameof(ImaDeItensButton.ComprarIma));

            Row explosao = BuildRow(panel.Transform, "ExplosaoHit", "shopExplosion", "shopExplosionInfo", SpriteNames.Explosion[3], y -= RowHeight);
            explosao.Object.AddComponent<ExplosaoHitButton>(b =>
            {
                b.precoText = explosao.Price;
                b.blockUI = explosao.Blocked;
                b.preco = PrecoExplosaoHit;
            });
            Bind(explosao, nameof(ExplosaoHitButton.ComprarExplosaoHit));

            Row metade = BuildRow(panel.Transform, "MetadeCooldown", "shopCooldown", "shopCooldownInfo", SpriteNames.SpecialFull(Pilot.Sam), y -= RowHeight);
            metade.Object.AddComponent<MetadeCooldownButton>(b =>
            {
                b.precoText = metade.Price;
                b.blockUI = metade.Blocked;
                b.preco = HalfCooldownPrice;
            });
            Bind(metade, nameof(MetadeCooldownButton.ComprarMetadeTempo));

            // Between the panel and the way back, a word on what was just bought.
            Text bought = UiKit.Label(canvas.Transform, PurchaseLine, "", UiKit.Bottom, new Vector2(0f, 200f), new Vector2(1000f, 90f), 48f,
                TextAnchor.MiddleCenter, s_boughtColour, UiKit.Bottom);
            // Made after the rows because it takes all six captions, listed in the order of the
            // rows. A new upgrade row needs its caption added here too.
            canvas.AddComponent<PurchaseNotice>(n =>
            {
                n.label = bought;
                n.captions = [vidas.Caption, pontos.Caption, inicio.Caption, ima.Caption, explosao.Caption, metade.Caption];
                n.chineseFont = Font.Chinese;
            });

            (Button back, Text backText) = UiKit.ScreenButton(canvas.Transform, BackButton, "", UiKit.Bottom, new Vector2(0f, 50f), new Vector2(460f, 140f), UiKit.Bottom);
            // The button reaches from 50 to 190 above the bottom edge, which leaves 10 below the
            // purchase line at 200.
            UiKit.Localize(backText, "buttonBack");
            // The panel is made last so it covers the screen; it starts hidden.
            GameObject noGold = BuildNoGoldPanel(canvas.Transform);
            // Completes the ChamaLoja made at the top of the build.
            shop.semMoedasUI = noGold;
            ScreenExit exit = canvas.AddComponent<ScreenExit>(e =>
            {
                e.sceneName = BackScene;
                e.panels = [noGold];
            });
            back.OnClick.AddCall(exit, nameof(ScreenExit.Leave));
            // Bound after Leave, so the sound call comes second in the button's list.
            back.OnClick.AddCall(SoundOf(back.GameObject), nameof(TocaSom.PlaySom), "Click");
            canvas.AddComponent<DefaultFocus>(d => d.target = vidas.Button);
            // Hidden last, once its own button and the exit have been wired to it.
            noGold.SetActive(false);
        });
    }

    private readonly record struct Wallet(Text Gold, Text Tokens);

    private static Wallet BuildWallet(Transform canvas)
    {
        GameObject bar = HudKit.Element(canvas, "Carteira", UiKit.Top, new Vector2(0f, -30f), new Vector2(1000f, 120f), UiKit.Top);
        // The kit's navy card behind the wallet, rounded like every other plate of the screen.
        HudKit.Element(bar.Transform, "Fundo", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 120f))
            .AddComponent<Image>(i => i.Sprite = SpriteLibrary.Get(SpriteNames.UiCard));
        // Icons and figures are placed from the bar's middle: coin at -300, gold at -120, token at
        // 90, tokens at 250. The card behind them reaches 380 to either side, so keep new parts
        // inside that.
        HudKit.Picture(bar.Transform, "IconeMoeda", SpriteNames.UiCoin, new Vector2(0.5f, 0.5f), new Vector2(-300f, 0f), new Vector2(96f, 96f));
        Text gold = UiKit.Label(bar.Transform, "Ouro", "0", new Vector2(0.5f, 0.5f), new Vector2(-120f, 0f), new Vector2(260f, 100f), 70f, TextAnchor.MiddleLeft, UiKit.GoldText);
        HudKit.Picture(bar.Transform, "IconeFicha", SpriteNames.UiToken, new Vector2(0.5f, 0.5f), new Vector2(90f, 0f), new Vector2(96f, 96f));
        Text tokens = UiKit.Label(bar.Transform, "Fichas", "0", new Vector2(0.5f, 0.5f), new Vector2(250f, 0f), new Vector2(200f, 100f), 70f, TextAnchor.MiddleLeft);
        return new Wallet(gold, tokens);
    }

    /// <summary>
    /// Object is the buy button's own object, not the plate of the whole row. The buyer component
    /// and the sound sit there, and Bind searches there.
    /// </summary>
    private readonly record struct Row(GameObject Object, Button Button, Text Caption, Text Price, GameObject Blocked);

    /// <summary>
    /// One upgrade: its icon, its name (a language text, or the fixed English caption its button
    /// writes), a line on what it does, and the buy button with the price beside a coin. An upgrade
    /// bought in <paramref name="steps"/> also says, between its name and its line, how far it has gone.
    /// </summary>
    private static Row BuildRow(Transform panel, string name, string? nameKey, string infoKey, string icon, float y, ShopUpgrade? steps = null)
    {
        GameObject row = HudKit.Element(panel, name + "Linha", UiKit.Top, new Vector2(0f, y), new Vector2(PanelWidth - 90f, RowHeight - 18f), UiKit.Top);
        row.AddComponent<Image>(i => i.Color = UiKit.RowColour);
        HudKit.Picture(row.Transform, "Icone", icon, UiKit.Left, new Vector2(24f, 0f), new Vector2(112f, 112f), UiKit.Left);
        // A stepped row has to fit a third line, so its texts move and shrink. Measured from the
        // plate's middle, the name takes 20 to 76, the step -11 to 19 and the description -76 to
        // -12. Without steps the name takes 15 to 69 and the description gets the taller space
        // from -79 to 11.
        bool stepped = steps is not null;
        Text caption = UiKit.Label(row.Transform, "Nome", "", UiKit.Left, new Vector2(WordsLeft, stepped ? 48f : 42f), new Vector2(WordsWidth, stepped ? 56f : 54f), 40f, TextAnchor.MiddleLeft, UiKit.TextColour, UiKit.Left);
        // With no key the caption stays empty and the caller has to fill it, as the points and
        // start-weapon rows do.
        if (nameKey is not null) UiKit.Localize(caption, nameKey);
        if (stepped)
        {
            Text step = UiKit.Label(row.Transform, "Etapa", "", UiKit.Left, new Vector2(WordsLeft, 4f), new Vector2(WordsWidth, 30f), 28f, TextAnchor.MiddleLeft, s_boughtColour, UiKit.Left);
            step.GameObject.AddComponent<UpgradeStepLabel>(l =>
            {
                l.label = step;
                // The value is there for sure, as this branch runs just when steps was given.
                l.upgrade = steps!.Value;
                l.chineseFont = Font.Chinese;
            });
        }
        UiKit.Localized(row.Transform, "Descricao", infoKey, UiKit.Left, new Vector2(WordsLeft, stepped ? -44f : -34f), new Vector2(WordsWidth, stepped ? 64f : 90f), stepped ? 28f : 30f,
            TextAnchor.MiddleLeft, UiKit.SoftText, UiKit.Left, wrap: true);

        (Button button, Text buttonText) = UiKit.ScreenButton(row.Transform, name, "", UiKit.Right, new Vector2(-16f, 0f), new Vector2(250f, 124f), UiKit.Right);
        // The button's own caption is switched off, since the coin and the price take its place.
        buttonText.GameObject.SetActive(false);
        GameObject go = button.GameObject;
        HudKit.Picture(go.Transform, "Moeda", SpriteNames.UiCoin, UiKit.Left, new Vector2(24f, 4f), new Vector2(62f, 62f), UiKit.Left);
        Text price = PriceLabel(go, 50f);

        // The blocked look: a stamped plate over the button that also keeps clicks off it, the kit's
        // rounded card tinted green so it reads as done rather than as another button.
        GameObject blocked = HudKit.Fill(go.Transform, "Bloqueado");
        blocked.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteLibrary.Get(SpriteNames.UiCard);
            i.Color = s_ownedTint;
        });
        UiKit.Localized(blocked.Transform, "Comprado", "shopOwned", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230f, 110f), 40f, TextAnchor.MiddleCenter, new Color(0.55f, 1f, 0.6f, 1f));
        // Starts hidden and is returned as Blocked; Build hands it to the row's buyer as blockUI.
        blocked.SetActive(false);
        return new Row(go, button, caption, price, blocked);
    }

    /// <summary>
    /// Makes the price text empty; the buyer gets it as precoText beside the price. It is
    /// right-aligned and kept on one line, with BestFit to shrink a longer number into the 150
    /// width instead of wrapping it.
    /// </summary>
    private static Text PriceLabel(GameObject button, float size)
    {
        GameObject label = HudKit.Element(button.Transform, "Preco", UiKit.Right, new Vector2(-26f, 4f), new Vector2(150f, 100f), UiKit.Right);
        return label.AddComponent<Text>(t =>
        {
            t.Value = "";
            t.FontSize = size;
            t.Alignment = TextAnchor.MiddleRight;
            t.Color = UiKit.CaptionColour;
            t.Wrap = false;
            t.BestFit = true;
            t.ShadowOffset = new Vector2(0f, -3f);
            t.ShadowColor = new Color(1f, 0.95f, 0.7f, 0.6f);
        });
    }

    /// <summary>
    /// Ties a row's click to its buyer and then to the purchase sound. The method is passed by
    /// name, so it must belong to the buyer type found on that row.
    /// </summary>
    private static void Bind(Row row, string method)
    {
        // Tries the buyer types in turn and takes the first one present: on the explosion row the
        // first four give null and the fifth matches. The casts give the chain one common type. A
        // new kind of buyer has to be added here, or its row ends the chain with null.
        Behaviour buyer = row.Object.GetComponent<VidasMaxButton>() as Behaviour
            ?? row.Object.GetComponent<AumentaPontosButton>() as Behaviour
            ?? row.Object.GetComponent<InicioUpgradeButton>() as Behaviour
            ?? row.Object.GetComponent<ImaDeItensButton>() as Behaviour
            ?? row.Object.GetComponent<ExplosaoHitButton>() as Behaviour
            ?? row.Object.GetComponent<MetadeCooldownButton>()!;
        row.Button.OnClick.AddCall(buyer, method);
        row.Button.OnClick.AddCall(SoundOf(row.Object), nameof(TocaSom.PlaySom), "Compra");
    }

    /// <summary>
    /// Reuses a TocaSom that is already on the object, so calling this twice on one button does not
    /// add a second.
    /// </summary>
    private static TocaSom SoundOf(GameObject go) => go.GetComponent<TocaSom>() ?? go.AddComponent<TocaSom>();

    /// <summary>The not-enough-gold message over a dark veil, with an OK that closes it.</summary>
    private static GameObject BuildNoGoldPanel(Transform canvas)
    {
        GameObject screen = HudKit.Fill(canvas, NoGoldPanel);
        screen.AddComponent<Image>(i => i.Color = new Color(0.01f, 0.02f, 0.07f, 0.72f));
        var size = new Vector2(900f, 760f);
        GameObject content = UiKit.KeyedPanel(screen.Transform, "Painel", "shopNoGoldTitle", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), size);
        float top = UiKit.ContentTop(size.Y);
        // The coin is 140 tall and the message starts 150 below the same top, 10 under it. The
        // message ends at top + 330, and the OK button takes the panel's lowest 190 of 760.
        HudKit.Picture(content.Transform, "Moeda", SpriteNames.UiCoin, UiKit.Top, new Vector2(0f, -top), new Vector2(140f, 140f), UiKit.Top);
        UiKit.Localized(content.Transform, "Mensagem", "shopNoGoldMessage", UiKit.Top, new Vector2(0f, -top - 150f), new Vector2(760f, 180f), 44f, TextAnchor.MiddleCenter, UiKit.TextColour, UiKit.Top, wrap: true);
        (Button ok, Text okText) = UiKit.ScreenButton(content.Transform, NoGoldOk, "", UiKit.Bottom, new Vector2(0f, 60f), new Vector2(360f, 130f), UiKit.Bottom);
        UiKit.Localize(okText, "buttonOk");
        // Hides the whole veil, not just the box in the middle, so the shop beneath can be used
        // again.
        ok.OnClick.AddCall(screen, nameof(GameObject.SetActive), false);
        ok.OnClick.AddCall(SoundOf(ok.GameObject), nameof(TocaSom.PlaySom), "Click");
        // Sits on the veil itself, so the focus request to OK belongs to this panel and not to the
        // shop's canvas.
        screen.AddComponent<DefaultFocus>(d => d.target = ok);
        return screen;
    }
}
