using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Progress;

/// <summary>
/// Keeps the ship's best score of its level: the score it reached is offered to <see cref="BestScores"/>
/// when the level scene goes (a win, a game over left for the menu, a retry) and when the game quits
/// from inside it. The final boss's death leaves for the credits in the frame it falls, with no
/// victory screen, so the scene's end is the one moment every way out of a level passes.
/// </summary>
public sealed class LevelBestScore : Behaviour
{
    /// <summary>The level, 1 to 6.</summary>
    public int fase = 1;
    public JogadorPontos? pontos;

    /// <summary>The ship the score counts for when the run has no ship choice (a level opened directly).</summary>
    public Pilot defaultPilot = Pilot.Ross;

    private bool _demo;

    // A demo flight holds the store and lets it go before its level is unloaded: its score is no one's best.
    protected override void Awake() => _demo = PlayerPrefs.IsHeld;

    protected override void OnDestroy() => Keep();

    protected override void OnApplicationQuit() => Keep();

    /// <summary>Offers the score reached so far; a lower one than the best changes nothing, nor does a demo flight's.</summary>
    public void Keep()
    {
        if (_demo || PlayerPrefs.IsHeld) return;
        // The scene's end destroys the ship's score with everything else, and a destroyed component
        // compares equal to null: the reference itself is checked, and its last score read.
        // Stryker disable once Statement : the level always gives the ship's score
        if (pontos is null) return;
        BestScores.Record(fase, PilotChoice.Chosen ?? defaultPilot, pontos.pontos);
    }
}
