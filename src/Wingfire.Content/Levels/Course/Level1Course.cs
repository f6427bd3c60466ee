using Wingfire.Content.Levels;
using Wingfire.Content.Levels.Look;
using Wingfire.Game.Level;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// Level 1, "the open sea": a first course of about three minutes. Scouts and fighters one kind at a
/// time, then pairs that cross, crossers and divers, a bomber with an escort, islands with a cannon
/// or a tank, a gunboat, a life raft before and after the mini-boss, which comes halfway; after it
/// the same kinds return denser and from both sides at once, and the flying fortress ends the level.
/// </summary>
/// <remarks>
/// Distances are world units along the strip; at full speed the strip moves 0.9 a second, so 9 units
/// are 10 seconds of flight. Waves: enemy, pattern, count, seconds between two, side, lane (x for
/// the top, height for a side) and spread. Things on the sea enter the view at their distance.
/// </remarks>
public static class Level1Course
{
    public const float Length = 126f;

    public static CourseTable Table { get; } = new("Fase1", Length,
    [
        // Chance pickups over the whole course: power-ups, heals, bronze coins.
        .. CourseRows.Pickups(new(0f, 116f, Every: 13f, Chance: 40, Max: 2, X: 0.6f), new(20f, 116f, Every: 24f, Chance: 35, Max: 2, X: -0.9f),
            coinsUntil: 118f, coinsX: 1.4f),

        // The opening: one kind at a time, straight down.
        new WaveRow("Batedores", 3f, "Scout", "Vertical", Count: 5, Spacing: 1f, Side: "Top", Lane: 0f, Spread: 1.8f),
        new WaveRow("Cacas", 10f, "Fighter", "Vertical", Count: 4, Spacing: 1.6f, Side: "Top", Lane: -0.6f, Spread: 1.2f),
        .. CourseRows.Island("Ilha1", 12f, "Island1", -1.4f, ("Canhao1", "Cannon", -1.3f, 0.2f)),

        // Pairs that cross, then crossers and divers.
        .. CourseRows.Crossing("Diagonal", 18f, "Scout", 5, 0.8f, 1.8f, 0.5f),
        new WaveRow("Travessia", 24f, "Crosser", "Right", Count: 4, Spacing: 1.4f, Side: "Left", Lane: 3f, Spread: 0.6f),
        .. CourseRows.Island("Ilha2", 26f, "Island2", 1.5f, ("Tanque1", "Tank", 1.4f, 0.2f)),
        new RescueRow("Bote1", 30f, X: -1f, Seconds: 1f, Points: 500),
        new WaveRow("Mergulho", 32f, "Diver", "Dive", Count: 4, Spacing: 1.5f, Side: "Top", Lane: 0f, Spread: 2f),
        new GroundRow("Canhoneira", 36f, "Gunboat", X: 1.3f),

        // The heavy one with its escort flying in from the left.
        new WaveRow("Pesado", 41f, "Bomber", "Vertical", Count: 2, Spacing: 3f, Side: "Top", Lane: 0f, Spread: 1.2f),
        new WaveRow("Escolta", 41f, "Scout", "HorizontalDir", Count: 3, Spacing: 1.6f, Side: "Left", Lane: 3.5f, Spread: 0.3f),

        // Halfway: the gunship halts the sea until it falls, and leaves a power-up.
        new MiniBossRow("MiniBoss1", 52f, "MiniBoss", "Box", Reward: "PowerUp"),

        // The second half: the same kinds, denser and from both sides.
        .. CourseRows.Crossing("Cacas", 56f, "Fighter", 4, 1.3f, 2f, 0.3f),
        .. CourseRows.Island("Ilha3", 60f, "Island3", -1.3f, ("Casamata", "Bunker", -1.3f, 0f), ("Canhao2", "Cannon", -1.7f, 0.6f), ("Canhao3", "Cannon", -0.8f, 0.9f)),
        new WaveRow("Mergulho2", 64f, "Diver", "Dive", Count: 6, Spacing: 1.1f, Side: "Top", Lane: 0f, Spread: 2.1f),
        new WaveRow("Travessia2", 66f, "Crosser", "Left", Count: 4, Spacing: 1.3f, Side: "Right", Lane: 2.5f, Spread: 0.5f),
        new RescueRow("Bote2", 70f, X: 1.2f, Seconds: 1f, Points: 500),
        .. CourseRows.Island("Ilha4", 74f, "Island1", 1.4f, ("Tanque2", "Tank", 1.2f, 0.3f), ("Canhao4", "Cannon", 1.9f, 0.8f)),
        new WaveRow("Medicos", 76f, "Medic", "Vertical", Count: 2, Spacing: 3.5f, Side: "Top", Lane: 0f, Spread: 1f),
        new WaveRow("CacasFinal", 78f, "Fighter", "Vertical", Count: 6, Spacing: 1f, Side: "Top", Lane: 0f, Spread: 2f),
        .. CourseRows.Pincer("Pinca", 86f, "Scout", 4, 0.9f, 3.8f, 2.8f, 0.2f),
        .. CourseRows.Crossing("Fecho", 88f, "Fighter", 3, 1.4f, 2.2f, 0.2f),

        // The last push: a heavy pair under cover from the right, divers, a wall of fighters.
        .. CourseRows.Island("Ilha5", 94f, "Island2", -1.5f, ("Tanque3", "Tank", -1.3f, 0.3f)),
        new WaveRow("PesadoFinal", 96f, "Bomber", "Vertical", Count: 2, Spacing: 3f, Side: "Top", Lane: 0f, Spread: 1.5f),
        new WaveRow("EscoltaFinal", 96f, "Scout", "HorizontalEsq", Count: 4, Spacing: 1.2f, Side: "Right", Lane: 3.2f, Spread: 0.3f),
        new WaveRow("Mergulho3", 104f, "Diver", "Dive", Count: 5, Spacing: 1f, Side: "Top", Lane: 0f, Spread: 2.1f),
        new WaveRow("CacasUltimas", 108f, "Fighter", "Vertical", Count: 5, Spacing: 1.2f, Side: "Top", Lane: 0f, Spread: 2f),

        // The end: the flying fortress.
        new BossRow("Chefe1", 118f, "BossBrain", "bossFlyingFortress"),
    ]);

    public static LevelDefinition Definition { get; } = new(1, Table,
        new LevelLook([ControleAnimacao.Animacoes.OceanoReto01, ControleAnimacao.Animacoes.OceanoHori01], "MusicaLevel1"));
}
