using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Flow;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Flow;

/// <summary>
/// What every menu screen holds: time set running (a frozen level may have led here), the menu
/// music, the sea behind, one canvas, the back key and a click sound for its buttons.
/// </summary>
internal sealed class MenuScreen
{
    /// <summary>The no-tokens panel's rewarded-ad button.</summary>
    public const string WatchAdButton = "AssistirAnuncio";

    public const string CanvasName = "Menu";

    /// <summary>Every piece of music a menu may find playing; a menu stops those that are not its own.</summary>
    public static readonly string[] OtherMusic = { "MusicaLevel1", "MusicaFase5_6", "MusicaBossFinal", "MusicaVitoria", "MusicaCreditos" };

    /// <summary>The top shade's colour at the screen's edge, and how far down it fades out.</summary>
    public static readonly Color ShadeColour = new(0.02f, 0.05f, 0.14f, 0.5f);
    public const float ShadeHeight = 640f;

    /// <summary>The back button of every menu screen: centred at the bottom.</summary>
    public static readonly Vector2 BackButtonSize = new(460f, 140f);
    public const float BackButtonBottom = 50f;

    public required GameObject Canvas { get; init; }
    public required TocaSom Sound { get; init; }
    public required BackKey Back { get; init; }

    /// <summary>Builds the screen's common parts; call inside the scene's build.</summary>
    public static MenuScreen Create(string music = "MusicaMenu", string[]? stop = null)
    {
        var sound = new GameObject("Som");
        sound.AddComponent<ResumeTimeOnStart>();
        TocaSom toca = sound.AddComponent<TocaSom>(t => t.telaInicial = music == "MusicaMenu");
        sound.AddComponent<SceneMusic>(m =>
        {
            m.stop = stop ?? OtherMusic;
            m.play = music;
        });

        Backdrop.Create();
        GameObject canvas = UiKit.Canvas(CanvasName);
        // Darker at the top, where the title and the wallet sit, fading out above the buttons.
        UiKit.Shade(canvas.Transform, "SombraTopo", ShadeColour, ShadeHeight);
        BackKey back = canvas.AddComponent<BackKey>();
        return new MenuScreen { Canvas = canvas, Sound = toca, Back = back };
    }

    /// <summary>A kit button on this screen that clicks when pressed.</summary>
    public MenuButton Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        MenuButton b = UiKit.Button(parent, name, caption, anchor, position, size, pivot);
        Click(b.Button);
        return b;
    }

    public void Click(Button button) => button.OnClick.AddCall(Sound, nameof(TocaSom.PlaySom), "Click");

    /// <summary>The widget that has the keyboard and pad focus when the screen opens.</summary>
    public void Focus(Selectable first) => Canvas.AddComponent<DefaultFocus>(d => d.target = first);

    /// <summary>The wallet at the top of the screen: tokens and gold, kept up to date every frame.</summary>
    public void Wallet()
    {
        GameObject bar = UiKit.Element(Canvas.Transform, "Carteira", UiKit.TopRight, new Vector2(-30f, -30f), new Vector2(520f, 110f), UiKit.TopRight);
        UiKit.Picture(bar.Transform, "IconeFicha", SpriteNames.UiToken, UiKit.Left, new Vector2(0f, 0f), new Vector2(96f, 96f), UiKit.Left);
        Text fichas = UiKit.Label(bar.Transform, "Fichas", "0", UiKit.Left, new Vector2(104f, 0f), new Vector2(150f, 96f), 64f, TextAnchor.MiddleLeft, null, UiKit.Left);
        UiKit.Picture(bar.Transform, "IconeOuro", SpriteNames.UiCoin, UiKit.Left, new Vector2(262f, 0f), new Vector2(96f, 96f), UiKit.Left);
        Text ouro = UiKit.Label(bar.Transform, "Ouro", "0", UiKit.Left, new Vector2(366f, 0f), new Vector2(160f, 96f), 64f, TextAnchor.MiddleLeft, UiKit.GoldText, UiKit.Left);
        bar.AddComponent<MostraFicha>(m =>
        {
            m.fichas = fichas;
            m.moedas = ouro;
        });
        // Under the wallet, a word when tokens arrive (a rewarded ad paid).
        GainNotice(Canvas.Transform, UiKit.TopRight, new Vector2(-30f, -142f), new Vector2(520f, 48f), TextAnchor.MiddleRight, UiKit.TopRight, 44f);
    }

    /// <summary>The line that says "+5 tokens" for a moment when the wallet's tokens go up.</summary>
    public static TokenGainNotice GainNotice(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, TextAnchor alignment, Vector2 pivot, float fontSize = 52f)
    {
        Text line = UiKit.Label(parent, "FichasGanhas", "", anchor, position, size, fontSize, alignment, GainColour, pivot);
        return line.GameObject.AddComponent<TokenGainNotice>(n =>
        {
            n.label = line;
            n.chineseFont = Font.Chinese;
        });
    }

    /// <summary>The colour of good news: a gain of tokens, a purchase made.</summary>
    public static readonly Color GainColour = new(0.55f, 1f, 0.6f, 1f);

    /// <summary>
    /// The back button at the bottom (its caption the text of <paramref name="captionKey"/>), loading <paramref name="scene"/> after the calls
    /// <paramref name="first"/> binds; the back key clicks it.
    /// </summary>
    public MenuButton BackButton(string scene, System.Action<MenuButton>? first = null, string captionKey = "buttonBack")
    {
        // Where the shop and settings put theirs: every screen goes back from the same place.
        MenuButton b = Button(Canvas.Transform, "Voltar", "", UiKit.Bottom, new Vector2(0f, BackButtonBottom), BackButtonSize, UiKit.Bottom);
        UiKit.Localize(b.Caption!, captionKey);
        first?.Invoke(b);
        ChangeScene change = b.Object.AddComponent<ChangeScene>(c => c.NomeCena = scene);
        b.Button.OnClick.AddCall(change, nameof(ChangeScene.SceneLoad));
        Back.botaoVoltar = b.Button;
        return b;
    }

    /// <summary>
    /// The no-tokens panel a token gate shows instead of starting a game, hidden until then; its
    /// message label is named <paramref name="messageName"/> (the menu's is the translated one).
    /// </summary>
    public GameObject NoTokensPanel(string messageName) => NoTokensPanel(messageName, out _);

    /// <summary>The no-tokens panel with its message in the chosen language.</summary>
    public GameObject NoTokensPanel(string messageName, out Button watchAd)
    {
        GameObject panel = NoTokensPanel(messageName, out watchAd, out Text message);
        UiKit.Localize(message, "mensagemSemFichas");
        return panel;
    }

    /// <summary>
    /// The no-tokens panel: a message, a button that plays a rewarded ad for tokens
    /// (<paramref name="watchAd"/>, bound by the scene to its ad controller) and OK.
    /// </summary>
    public GameObject NoTokensPanel(string messageName, out Button watchAd, out Text message)
    {
        GameObject veil = UiKit.Veil(Canvas.Transform, "PainelSemFichas", new Color(0.02f, 0.04f, 0.1f, 0.7f)).GameObject;
        var size = new Vector2(880f, 960f);
        (GameObject panel, Text? title) = UiKit.Panel(veil.Transform, "Painel", "", UiKit.Centre, Vector2.Zero, size);
        UiKit.Localize(title!, "noTokensTitle");
        UiKit.Picture(panel.Transform, "IconeFicha", SpriteNames.UiToken, UiKit.Top, new Vector2(0f, -UiKit.ContentTop(size.Y)), new Vector2(150f, 150f), UiKit.Top);
        message = UiKit.Label(panel.Transform, messageName, "", UiKit.Top, new Vector2(0f, -UiKit.ContentTop(size.Y) - 170f),
            new Vector2(760f, 186f), 52f, TextAnchor.MiddleCenter, null, UiKit.Top, wrap: true);
        MenuButton ad = Button(panel.Transform, WatchAdButton, "", UiKit.Bottom, new Vector2(0f, 240f), new Vector2(720f, 140f), UiKit.Bottom);
        UiKit.Localize(ad.Caption!, "noTokensWatch");
        MenuButton ok = Button(panel.Transform, "Fechar", "", UiKit.Bottom, new Vector2(0f, 70f), new Vector2(420f, 140f), UiKit.Bottom);
        UiKit.Localize(ok.Caption!, "buttonOk");
        ok.Button.OnClick.AddCall(veil, nameof(GameObject.SetActive), false);
        veil.AddComponent<DefaultFocus>(d => d.target = ok.Button);
        // Watching closes the panel; the ad's overlay takes over, and Start works again once it has paid.
        ad.Button.OnClick.AddCall(veil, nameof(GameObject.SetActive), false);
        veil.SetActive(false);
        watchAd = ad.Button;
        return veil;
    }
}
