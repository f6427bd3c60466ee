using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Services;

/// <summary>
/// The leaderboard buttons. Before its first frame it finds the scene's score keeper and copies
/// its points: that copy is what is posted, so points scored afterwards are not included. Placed on
/// the game-over screen, whose first frame comes at game over, it posts the final score.
/// </summary>
public sealed class UIController : Behaviour
{
    public JogadorPontos? player;
    public long score;

    protected override void Start()
    {
        player = FindObjectOfType<JogadorPontos>() ?? InactiveScoreKeeper();
        if (player != null) score = player.pontos;
    }

    public void OnButtonPostToLeaderboard()
    {
        Debug.Log("Posting score to leaderboard");
        PlayGamesController.PostToLeadeboard(score);
    }

    public void OnButtonShowLeaderboard()
    {
        Debug.Log("Showing Leaderboard");
        PlayGamesController.ShowLeaderboarUI();
    }

    // At game over the ship, which keeps the score, is switched off just before the game-over
    // screen comes up, so the usual lookup of active objects misses it.
    private JogadorPontos? InactiveScoreKeeper()
    {
        var objects = Runtime.Current.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject go = objects[i];
            if (!go.IsAlive || go.IsTemplateObject) continue;
            JogadorPontos? keeper = go.GetComponent<JogadorPontos>();
            if (keeper != null) return keeper;
        }
        return null;
    }
}
