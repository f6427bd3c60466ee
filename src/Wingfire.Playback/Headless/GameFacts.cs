using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;

namespace Wingfire.Playback;

/// <summary>The game's own figures for the report; null where the run has no such thing (no ship, no wallet).</summary>
public readonly record struct GameFacts(long? Score, long? Lives, long? Gold, long? Tokens, long? UnlockedLevels, RunFigures? Run)
{
    public static GameFacts Read(Runtime runtime)
    {
        FichasManager? wallet = FichasManager.Instance;
        EstadoDasFases? levels = EstadoDasFases.Instance;
        long? unlocked = null;
        if (levels != null)
        {
            // Level 1 is always open; the flags say which of the others are.
            unlocked = 1 + (levels.fase2 ? 1 : 0) + (levels.fase3 ? 1 : 0) + (levels.fase4 ? 1 : 0) + (levels.fase5 ? 1 : 0) + (levels.fase6 ? 1 : 0);
        }

        // The ship is inactive after a game over, so look past the active-only lookups.
        JogadorPontos? score = null;
        JogadorVida? life = null;
        foreach (GameObject go in runtime.Objects)
        {
            if (!go.IsAlive || go.IsTemplateObject) continue;
            score ??= go.GetComponent<JogadorPontos>();
            life ??= go.GetComponent<JogadorVida>();
        }
        return new GameFacts(
            score != null ? score.pontos : null,
            life != null ? life.vidas : null,
            wallet != null ? wallet.ouro : null,
            wallet != null ? wallet.fichas : null,
            unlocked,
            RunFigures.Of(LevelRun.Instance));
    }
}
