using Wingfire.Content.Levels.Look;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// Level 2, "the coast": about three and a half minutes past the harbour. The kinds of level 1 come
/// back in pairs from the start, fighters cross the divers' lanes, the coast batteries stand two and
/// three to an island and two gunboats patrol; the gunship returns halfway, entering on the right
/// this time, and the flying fortress comes back armed with its fan from the start.
/// </summary>
/// <remarks>Distances and columns as in <see cref="Level1Course"/>: 0.9 units a second at full speed.</remarks>
public static class Level2Course
{
    public const float Length = 128f;

    public static CourseTable Table { get; } = new("Fase2", Length,
    [
        .. CourseRows.Pickups(new(0f, 118f, Every: 12f, Chance: 40, Max: 3, X: -0.6f), new(15f, 118f, Every: 22f, Chance: 35, Max: 2, X: 0.9f),
            coinsUntil: 122f, coinsX: -1.4f, gold: new(30f, 110f, Every: 16f, Chance: 30, Max: 3, X: 1.2f)),

        // Out of the harbour: scouts in two files, then fighters down the middle.
        .. CourseRows.Crossing("Batedores", 3f, "Scout", 5, 0.8f, 1.8f, 0.4f),
        new WaveRow("Cacas", 9f, "Fighter", "Vertical", Count: 5, Spacing: 1.4f, Side: "Top", Lane: 0f, Spread: 1.6f),
        .. CourseRows.Island("Ilha1", 12f, "Island2", -1.5f, ("Canhao1", "Cannon", -1.6f, 0.1f), ("Bateria1", "CoastalBattery", -1.2f, 0.6f)),

        new WaveRow("Travessia", 18f, "Crosser", "Right", Count: 5, Spacing: 1.2f, Side: "Left", Lane: 3.2f, Spread: 0.6f),
        new WaveRow("Mergulho", 22f, "Diver", "Dive", Count: 5, Spacing: 1.3f, Side: "Top", Lane: 0f, Spread: 2f),
        new GroundRow("Canhoneira1", 26f, "HarbourGunboat", X: 1.4f),
        new RescueRow("Bote1", 28f, X: -1.2f, Seconds: 1f, Points: 500),
        .. CourseRows.Pincer("Pinca", 32f, "Scout", 4, 0.9f, 3.8f, 2.6f, 0.2f),
        .. CourseRows.Island("Ilha2", 36f, "Island1", 1.5f, ("Tanque1", "Tank", 1.3f, 0.2f), ("Bateria2", "CoastalBattery", 1.8f, 0.7f)),

        new WaveRow("Pesado", 41f, "Bomber", "Vertical", Count: 2, Spacing: 3f, Side: "Top", Lane: 0f, Spread: 1.2f),
        .. CourseRows.Crossing("Escolta", 42f, "Fighter", 3, 1.6f, 2f, 0.3f),
        new WaveRow("Medicos", 50f, "Medic", "Vertical", Count: 1, Spacing: 3f, Side: "Top", Lane: 0f, Spread: 1f),
        new WaveRow("Batedores2", 52f, "Scout", "Vertical", Count: 5, Spacing: 0.8f, Side: "Top", Lane: 0f, Spread: 2f),

        // Halfway: the gunship again, from the right.
        new MiniBossRow("MiniBoss2", 58f, "MiniBoss", "BoxMirrored", Reward: "PowerUp"),

        .. CourseRows.Crossing("Cacas", 62f, "Fighter", 4, 1.2f, 2f, 0.3f),
        .. CourseRows.Island("Ilha3", 66f, "Island3", -1.3f, ("Casamata2", "Bunker", -1.3f, 0f), ("Canhao3", "Cannon", -1.8f, 0.6f), ("Canhao4", "Cannon", -0.8f, 0.9f)),
        new WaveRow("Travessia2", 70f, "Crosser", "Left", Count: 5, Spacing: 1.1f, Side: "Right", Lane: 2.4f, Spread: 0.5f),
        new WaveRow("Mergulho2", 74f, "Diver", "Dive", Count: 7, Spacing: 1f, Side: "Top", Lane: 0f, Spread: 2.1f),
        new RescueRow("Bote2", 78f, X: 1.3f, Seconds: 1f, Points: 500),
        new GroundRow("Canhoneira2", 80f, "HarbourGunboat", X: -1.4f),
        new WaveRow("Pesado2", 86f, "Bomber", "Vertical", Count: 2, Spacing: 2.6f, Side: "Top", Lane: 0f, Spread: 1.4f),
        new WaveRow("Escolta2", 86f, "Scout", "HorizontalEsq", Count: 4, Spacing: 1.2f, Side: "Right", Lane: 3.6f, Spread: 0.3f),
        .. CourseRows.Island("Ilha4", 92f, "Island2", 1.5f, ("Tanque2", "Tank", 1.2f, 0.3f), ("Canhao5", "Cannon", 1.9f, 0.8f)),
        new WaveRow("CacasFinal", 96f, "Fighter", "Vertical", Count: 7, Spacing: 0.9f, Side: "Top", Lane: 0f, Spread: 2f),
        .. CourseRows.Crossing("Fecho", 104f, "Scout", 5, 0.7f, 2.1f, 0.3f),
        new WaveRow("Mergulho3", 108f, "Diver", "Dive", Count: 4, Spacing: 1.2f, Side: "Top", Lane: 0f, Spread: 2f),

        new BossRow("Chefe2", 120f, "BossBrainFase2", "bossFlyingFortressMk2"),
    ]);

    public static LevelDefinition Definition { get; } = new(2, Table,
        new LevelLook(LevelThemes.Of(2).SeaTiles, "MusicaLevel1"));
}
