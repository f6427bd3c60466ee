using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Engine;

namespace Wingfire.Content.Player;

// The game-over screen: a dimmed view, a panel with the final score and coins, and the continue panel.
public sealed partial class PlayerHud
{
    /// <summary>The game-over panel's two columns of amounts under the score: this game's coins on the left, the wallet on the right.</summary>
    public const float CoinsColumn = -230f;
    public const float WalletColumn = 210f;
    public const float ColumnWidth = 400f;

    /// <summary>Canvas units down from the panel's top: the columns' captions, their amounts, and the continue panel below them.</summary>
    public const float CaptionsTop = 448f;
    public const float AmountsTop = 504f;
    public const float RetryTop = 630f;

    private readonly record struct GameOver(GameObject Screen, GameObject Panel, Text FinalScore, Text Coins, GameObject Retry, Text RetryNote);

    private static GameOver BuildGameOver(Transform canvas)
    {
        GameObject screen = HudKit.Fill(canvas, "FimDeJogo");
        // A dark veil over the frozen game that also keeps clicks off the interface beneath.
        screen.AddComponent<Image>(i => i.Color = new Color(0.02f, 0.04f, 0.1f, 0.6f));

        // The title sits inside the panel's header band, so the band's gold rule runs under it.
        (GameObject panel, Text? title) = UiKit.Panel(screen.Transform, "Painel", "GAME OVER", HudKit.Centre, new Vector2(0f, 60f), new Vector2(900f, 1240f), titleSize: 110f, bandScale: UiKit.GrandBandScale);
        UiKit.Localize(title!, "gameOverTitle");
        Vector2 top = new(0.5f, 1f);
        UiKit.Localize(HudKit.Label(panel.Transform, "PontosTitulo", "Score", top, new Vector2(0f, -240f), new Vector2(800f, 70f), 54f, TextAnchor.MiddleCenter, LabelColour, top), "gameScore");
        Text finalScore = HudKit.Label(panel.Transform, "PontosFinais", "0", top, new Vector2(0f, -310f), new Vector2(800f, 110f), 96f, TextAnchor.MiddleCenter, LabelColour, top);
        // This game's coins in the left column under their own caption; a scene may lay the wallet out in the right one.
        UiKit.Localize(HudKit.Label(panel.Transform, "MoedasTitulo", "Coins this game", top, new Vector2(CoinsColumn, -CaptionsTop), new Vector2(ColumnWidth, 50f),
            38f, TextAnchor.MiddleCenter, UiKit.SoftText, top), "gameCoinsThisGame");
        HudKit.Picture(panel.Transform, "IconeMoeda", SpriteNames.UiCoin, top, new Vector2(CoinsColumn - 70f, -AmountsTop), new Vector2(86f, 86f), top);
        Text coins = HudKit.Label(panel.Transform, "MoedasGanhas", "0", top, new Vector2(CoinsColumn + 90f, -AmountsTop), new Vector2(220f, 86f), 64f, TextAnchor.MiddleLeft, UiKit.GoldText, top);

        // Made before the continue panel so the panel's button covers it while it shows.
        Text note = HudKit.Label(panel.Transform, "SemContinuar", "", top, new Vector2(0f, -RetryTop), new Vector2(800f, 200f), 44f, TextAnchor.MiddleCenter, UiKit.SoftText, top);
        note.GameObject.SetActive(false);
        // Shown only while the wallet holds a token (the ship decides at game over).
        GameObject retry = HudKit.Element(panel.Transform, "RetryUI", top, new Vector2(0f, -RetryTop), new Vector2(800f, 200f), top);
        screen.SetActive(false);
        return new GameOver(screen, panel, finalScore, coins, retry, note);
    }
}
