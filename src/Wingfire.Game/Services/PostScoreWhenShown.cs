using Wingfire.Engine;

namespace Wingfire.Game.Services;

/// <summary>
/// Posts the score once, when its screen first comes up: on the game-over screen, beside the
/// <see cref="UIController"/> that copied the final score just before (it was added first, so its
/// first frame comes first). The player need not press a button for the run to reach the leaderboard.
/// </summary>
public sealed class PostScoreWhenShown : Behaviour
{
    protected override void Start()
    {
        UIController? botoes = GetComponent<UIController>();
        if (botoes != null) botoes.OnButtonPostToLeaderboard();
        else Debug.LogWarning($"PostScoreWhenShown on '{Name}': there is no UIController beside it, no score was posted");
    }
}
