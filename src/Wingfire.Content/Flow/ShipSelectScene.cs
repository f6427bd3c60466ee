using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Flow;

/// <summary>
/// The ship select screen: Ross, Sam and Michael on three cards, each with its special told in a line.
/// A card records the ship and goes on to the level select; the game is paid for by now (the menu's
/// start took the token), so the level's own gate lets it through. Going back to the menu before
/// choosing gives the token back.
/// </summary>
public static class ShipSelectScene
{
    public static string CardName(Pilot pilot) => "Nave" + pilot;

    /// <summary>The ship cards' width and the width of the special's lines, which end well inside the card.</summary>
    public const float CardWidth = 960f;
    public const float SpecialWidth = 560f;
    public const float SpecialHeight = 104f;

    public static string Special(Pilot pilot) => pilot switch
    {
        Pilot.Ross => "Rapid fire: every gun fires twice as fast for 5 seconds.",
        Pilot.Sam => "Missiles: a burst of three that blast enemies and their shots.",
        _ => "Shield: 5 seconds untouchable by anything.",
    };

    /// <summary>The language key of the pilot's special, told in a line.</summary>
    public static string SpecialKey(Pilot pilot) => pilot switch
    {
        Pilot.Ross => "shipRoss",
        Pilot.Sam => "shipSam",
        _ => "shipMichael",
    };

    public static void Build(Runtime runtime)
    {
        runtime.Build(() =>
        {
            MenuScreen screen = MenuScreen.Create();
            Transform canvas = screen.Canvas.Transform;
            screen.Wallet();
            UiKit.Localize(UiKit.Title(canvas, "Titulo", "", UiKit.Top, new Vector2(0f, -170f), new Vector2(1040f, 150f), 100f, UiKit.Top), "shipsTitle");

            var choose = new GameObject("EscolhePersonagem").AddComponent<EscolhePersonagem>();
            var paid = choose.GameObject.AddComponent<LoadScene>(l => l.cenaParaCarregar = FlowScenes.MainMenu);
            var next = choose.GameObject.AddComponent<ChangeScene>(c => c.NomeCena = FlowScenes.LevelSelect);

            Button first = Card(screen, canvas, Pilot.Ross, 400f, choose, nameof(EscolhePersonagem.AtivaRoss), paid, next);
            Card(screen, canvas, Pilot.Sam, 0f, choose, nameof(EscolhePersonagem.AtivaSam), paid, next);
            Card(screen, canvas, Pilot.Michael, -400f, choose, nameof(EscolhePersonagem.AtivaMichael), paid, next);

            // Leaving now hands back the token of the game not yet begun (the loader only refunds while it is owed).
            screen.BackButton(FlowScenes.MainMenu, b => b.Button.OnClick.AddCall(paid, nameof(LoadScene.VoltaParaOMenu)));
            screen.Back.focusOnClose = first;
            screen.Focus(first);
        });
    }

    private static Button Card(MenuScreen screen, Transform canvas, Pilot pilot, float y, EscolhePersonagem choose, string method, LoadScene paid, ChangeScene next)
    {
        MenuButton card = UiKit.Card(canvas, CardName(pilot), SpriteNames.UiCard, UiKit.Centre, new Vector2(0f, y), new Vector2(CardWidth, 360f));
        Transform t = card.Object.Transform;
        UiKit.Picture(t, "Nave", SpriteNames.Ship(pilot, 3), UiKit.Left, new Vector2(40f, 0f), new Vector2(260f, 260f), UiKit.Left);
        UiKit.Picture(t, "Vida", SpriteNames.Heart(pilot), UiKit.TopLeft, new Vector2(330f, -40f), new Vector2(90f, 90f), UiKit.TopLeft);
        UiKit.Label(t, "Nome", pilot.ToString(), UiKit.TopLeft, new Vector2(440f, -36f), new Vector2(480f, 100f), 80f, TextAnchor.MiddleLeft, UiKit.GoldText, UiKit.TopLeft);
        // Clear of the card's rim and of the hover glow inside it: two lines, drawn smaller in a longer language
        // rather than running a third line down to the rim.
        Text special = UiKit.Label(t, "Especial", Special(pilot), UiKit.TopLeft, new Vector2(330f, -146f), new Vector2(SpecialWidth, SpecialHeight), 42f, TextAnchor.UpperLeft, null, UiKit.TopLeft, wrap: true);
        UiKit.Localize(special, SpecialKey(pilot));

        screen.Click(card.Button);
        card.Button.OnClick.AddCall(choose, method);
        // The game was paid for at the menu's start: the level's gate must let it through.
        card.Button.OnClick.AddCall(paid, nameof(LoadScene.ResetMorreu));
        card.Button.OnClick.AddCall(next, nameof(ChangeScene.SceneLoad));
        return card.Button;
    }
}
