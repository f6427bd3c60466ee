using Wingfire.Content.Levels.Look;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// Level 4, "the arctic sea": about three and a half minutes between the floes. Long side flights
/// and crossing files from both edges, divers in two runs at once, heavy batteries of tanks; the
/// twin interceptors halt the sea halfway (they share one life) and the carrier returns, keeping
/// its fan in stage 1 and dropping reinforcements in stage 2; a power-up comes under that fight
/// every ten seconds, so a hit in it costs the ship its weapon for longer.
/// </summary>
/// <remarks>Distances and columns as in <see cref="Level1Course"/>: 0.9 units a second at full speed.</remarks>
public static class Level4Course
{
    public const float Length = 174f;

    public static CourseTable Table { get; } = new("Fase4", Length,
    [
        .. CourseRows.Pickups(new(0f, 132f, Every: 11f, Chance: 45, Max: 3, X: -0.5f), new(10f, 132f, Every: 18f, Chance: 40, Max: 3, X: 1f),
            coinsUntil: 136f, coinsX: -1.5f, gold: new(20f, 126f, Every: 14f, Chance: 35, Max: 4, X: 1.6f)),
        .. CourseRows.BossFightSupplies(134f, 174f, powerUpsEvery: 10f),

        .. CourseRows.Pincer("Pinca", 3f, "Scout", 5, 0.8f, 4f, 3f, 0.2f),
        new WaveRow("Cacas", 9f, "ArcticFighter", "Vertical", Count: 6, Spacing: 1.2f, Side: "Top", Lane: 0f, Spread: 1.9f),
        .. CourseRows.Island("Ilha1", 12f, "Island3", -1.5f, ("Tanque1", "Tank", -1.6f, 0.1f), ("Tanque2", "Tank", -1.1f, 0.7f)),

        .. CourseRows.TwinDive("Mergulho", 18f, 6, 1f, 1.3f, lag: 2f),
        .. CourseRows.Crossers("Travessia", 26f, 5, 1f, 3.4f, 1.8f, 0.6f, lag: 2f),
        new GroundRow("Canhoneira1", 30f, "Icebreaker", X: 1.4f),
        new RescueRow("Bote1", 34f, X: -1.3f, Seconds: 1f, Points: 500),
        new WaveRow("Pesado", 38f, "Bomber", "Vertical", Count: 3, Spacing: 2.4f, Side: "Top", Lane: 0f, Spread: 1.5f),
        .. CourseRows.Crossing("Escolta", 38f, "ArcticFighter", 4, 1.3f, 2.1f, 0.2f),
        .. CourseRows.Island("Ilha2", 46f, "Island1", 1.5f, ("Casamata1", "Bunker", 1.4f, 0f), ("Canhao1", "Cannon", 1.9f, 0.7f), ("Canhao2", "Cannon", 0.9f, 0.9f)),
        new WaveRow("Batedores", 50f, "Scout", "Vertical", Count: 8, Spacing: 0.6f, Side: "Top", Lane: 0f, Spread: 2.2f),
        new WaveRow("Medicos", 58f, "Medic", "Vertical", Count: 1, Spacing: 3f, Side: "Top", Lane: 0f, Spread: 1f),

        // Halfway: the twin interceptors.
        new MiniBossRow("MiniBoss4", 66f, "MiniBossFase4", "Pair", Reward: "PowerUp"),

        .. CourseRows.Crossing("Cacas", 70f, "ArcticFighter", 5, 1.1f, 2.1f, 0.2f),
        .. CourseRows.Island("Ilha3", 74f, "Island2", -1.5f, ("Tanque3", "Tank", -1.3f, 0.2f), ("Canhao3", "Cannon", -1.9f, 0.8f)),
        new WaveRow("Mergulho2", 80f, "Diver", "Dive", Count: 9, Spacing: 0.85f, Side: "Top", Lane: 0f, Spread: 2.1f),
        new RescueRow("Bote2", 86f, X: 1.2f, Seconds: 1f, Points: 500),
        new WaveRow("Travessia2", 88f, "Crosser", "Right", Count: 6, Spacing: 0.9f, Side: "Left", Lane: 2.8f, Spread: 0.8f),
        new GroundRow("Canhoneira2", 92f, "Icebreaker", X: -1.4f),
        new WaveRow("Pesado2", 96f, "Bomber", "Vertical", Count: 3, Spacing: 2.2f, Side: "Top", Lane: 0f, Spread: 1.6f),
        new WaveRow("Escolta2", 96f, "Scout", "HorizontalDir", Count: 5, Spacing: 1f, Side: "Left", Lane: 3.8f, Spread: 0.3f),
        .. CourseRows.Island("Ilha4", 104f, "Island3", 1.5f, ("Casamata2", "Bunker", 1.5f, 0f), ("Tanque4", "Tank", 1.1f, 0.7f)),
        .. CourseRows.Three("Tres", 108f, "ArcticFighter", 5, 1.1f),
        new WaveRow("Mergulho3", 120f, "Diver", "Dive", Count: 6, Spacing: 1f, Side: "Top", Lane: 0f, Spread: 2f),

        new BossRow("Chefe4", 134f, "BossBrainFase3_e_4Fase4", "bossCarrierMk2"),
    ]);

    public static LevelDefinition Definition { get; } = new(4, Table,
        new LevelLook(LevelThemes.Of(4).SeaTiles, "MusicaLevel1"));
}
