using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Content.Services;
using Wingfire.Engine;
using Wingfire.Game.Flow;

namespace Wingfire.Content.Flow;

/// <summary>
/// The level select screen: the six levels on a grid of cards. Level 1 is always open; a closed level
/// carries the lock overlay and its card does not respond. Each card starts its level through a gated
/// loader (free for a game already paid for; with no token owed and none left, the no-tokens panel shows)
/// and shows the level's three goals with a star for each one earned, and the chosen ship's best score in that level.
/// </summary>
public static class LevelSelectScene
{
    // Each name says what the level looks like: the open sea, the harbour coast, the desert isles, the ice, the volcanoes, the fortress.
    // These are the English words; the cards show the chosen language's text of LevelNameKey.
    public static readonly string[] LevelNames = { "Coral Straits", "Harbour Coast", "Desert Isles", "Frozen Sea", "Fire Chain", "Night Fortress" };

    /// <summary>The language key of a level's name.</summary>
    public static string LevelNameKey(int level) => "levelName" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string CardName(int level) => "Fase" + level;

    /// <summary>The name of a card's best-score line.</summary>
    public const string BestScoreName = "Recorde";

    /// <summary>Where a card's goal lines start, down from its top, and each line's height.</summary>
    public const float CardGoalsTop = 118f;
    public const float CardGoalLine = 36f;

    public static void Build(Runtime runtime)
    {
        runtime.Build(() =>
        {
            MenuScreen screen = MenuScreen.Create();
            Transform canvas = screen.Canvas.Transform;
            screen.Wallet();
            UiKit.Localize(UiKit.Title(canvas, "Titulo", "", UiKit.Top, new Vector2(0f, -170f), new Vector2(1040f, 134f), 100f, UiKit.Top), "levelsTitle");

            var locks = new GameObject[FlowScenes.Levels + 1];
            var buttons = new Button[FlowScenes.Levels + 1];
            var gates = new LoadScene[FlowScenes.Levels + 1];
            for (int level = 1; level <= FlowScenes.Levels; level++)
            {
                int column = (level - 1) % 2, row = (level - 1) / 2;
                var position = new Vector2(column == 0 ? -235f : 235f, 430f - row * 470f);
                MenuButton card = UiKit.Card(canvas, CardName(level), SpriteNames.UiCardSquare, UiKit.Centre, position, new Vector2(430f, 430f));
                Transform t = card.Object.Transform;
                UiKit.Label(t, "Numero", level.ToString(System.Globalization.CultureInfo.InvariantCulture), UiKit.Top, new Vector2(0f, -26f), new Vector2(380f, 88f), 84f, TextAnchor.MiddleCenter, UiKit.GoldText, UiKit.Top);
                UiKit.Localize(UiKit.Label(t, "Nome", LevelNames[level - 1], UiKit.Bottom, UiKit.LockCaptionPosition, UiKit.LockCaptionSize, UiKit.LockCaptionFont, TextAnchor.MiddleCenter, null, UiKit.Bottom, wrap: true), LevelNameKey(level));
                // Between the number and the name: the level's three goals, a star for each one earned.
                GoalLine[] goals = GoalLines.Build(t, level, new Vector2(0f, -CardGoalsTop), 356f, CardGoalLine, 30f, ofTheRun: false);
                // Under the name: the chosen ship's best score in the level, once it has one.
                Text best = UiKit.Label(t, BestScoreName, "", UiKit.Bottom, new Vector2(0f, 30f), new Vector2(390f, 48f), 38f, TextAnchor.MiddleCenter, UiKit.GoldText, UiKit.Bottom);
                int fase = level;
                best.GameObject.AddComponent<BestScoreLabel>(b =>
                {
                    b.fase = fase;
                    b.text = best;
                });
                screen.Click(card.Button);
                LoadScene gate = card.Object.AddComponent<LoadScene>(l =>
                {
                    l.cenaParaCarregar = FlowScenes.Fase(level);
                    l.verificaFichas = true;
                });
                gates[level] = gate;
                card.Button.OnClick.AddCall(gate, nameof(LoadScene.CarregaCena));
                buttons[level] = card.Button;
                // Closed until the level state says otherwise; the selector keeps it up to date.
                if (level > 1) locks[level] = UiKit.Lock(t, "Bloqueio", SpriteNames.UiCardSquare, LevelNames[level - 1], LevelNameKey(level));
                // While the lock is up, its veil would let the goals show through: they hide under it.
                foreach (GoalLine goal in goals) goal.lockOverlay = locks[level];
            }
            new GameObject("SeletorDeFase").AddComponent<SeletorDeFase>(s =>
            {
                s.blockUIFase2 = locks[2];
                s.blockUIFase3 = locks[3];
                s.blockUIFase4 = locks[4];
                s.blockUIFase5 = locks[5];
                s.blockUIFase6 = locks[6];
                s.botaoFase2 = buttons[2];
                s.botaoFase3 = buttons[3];
                s.botaoFase4 = buttons[4];
                s.botaoFase5 = buttons[5];
                s.botaoFase6 = buttons[6];
            });

            screen.BackButton(FlowScenes.ShipSelect);
            // Last, so the panel covers the cards.
            GameObject noTokens = screen.NoTokensPanel("Mensagem", out Button watchAd);
            ServicesObjects.AddToMenu().BindRewardedAd(watchAd);
            for (int level = 1; level <= FlowScenes.Levels; level++) gates[level].painelSemFichas = noTokens;
            screen.Back.panels = new[] { noTokens };
            screen.Back.focusOnClose = buttons[1];
            screen.Focus(buttons[1]);
        });
    }
}
