using Wingfire.Content.Levels.Look;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// Level 6, "the fortress at night": about four minutes to the last fight. Everything the earlier
/// levels sent, twice as dense as level 5: three files of fighters four times over, twin dive runs,
/// crossings from both edges at once, fortified islands with four guns, with heals and power-ups
/// more often than anywhere else to carry the ship through; the violet wing halts the sea halfway, and the Crescent waits at
/// the end, its arrival turning the level's music into the final boss's. Its death rolls the credits.
/// </summary>
/// <remarks>Distances and columns as in <see cref="Level1Course"/>: 0.9 units a second at full speed.</remarks>
public static class Level6Course
{
    public const float Length = 182f;

    public static CourseTable Table { get; } = new("Fase6", Length,
    [
        .. CourseRows.Pickups(new(0f, 140f, Every: 8f, Chance: 60, Max: 8, X: -0.6f), new(8f, 140f, Every: 6f, Chance: 70, Max: 14, X: 0.9f),
            coinsUntil: 144f, coinsX: -1.4f, gold: new(12f, 134f, Every: 12f, Chance: 40, Max: 6, X: 1.5f)),
        .. CourseRows.BossFightSupplies(142f, 182f),

        new WaveRow("Cacas", 3f, "NightFighter", "Vertical", Count: 14, Spacing: 0.62f, Side: "Top", Lane: 0f, Spread: 2f),
        .. CourseRows.Pincer("Pinca", 6f, "Scout", 10, 0.43f, 4.1f, 3.1f, 0.2f),
        .. CourseRows.Island("Ilha1", 12f, "Island3", -1.5f, ("Casamata1", "Bunker", -1.5f, 0f), ("Muralha1", "WallGun", -1.9f, 0.6f), ("Canhao2", "Cannon", -1f, 0.9f), ("Tanque1", "Tank", -1.5f, 1.3f)),
        .. CourseRows.TwinDive("Mergulho", 18f, 14, 0.56f, 1.4f),
        new GroundRow("Canhoneira1", 26f, "Gunboat", X: 1.4f),
        .. CourseRows.Crossers("Travessia", 28f, 12, 0.56f, 3.4f, 1.6f, 0.6f),
        new RescueRow("Bote1", 32f, X: -1.2f, Seconds: 1f, Points: 500),
        .. CourseRows.Three("Tres", 36f, "NightFighter", 8, 0.74f),
        .. CourseRows.Island("Ilha2", 44f, "Island2", 1.5f, ("Tanque2", "Tank", 1.2f, 0.2f), ("Tanque3", "Tank", 1.9f, 0.8f)),
        new WaveRow("Pesado", 48f, "Bomber", "Vertical", Count: 6, Spacing: 1.36f, Side: "Top", Lane: 0f, Spread: 1.6f),
        new WaveRow("Tela", 48f, "Scout", "Vertical", Count: 16, Spacing: 0.37f, Side: "Top", Lane: 0f, Spread: 2.2f),
        .. CourseRows.Three("Trio", 54f, "NightFighter", 10, 0.62f),
        new WaveRow("Medicos", 58f, "Medic", "Vertical", Count: 4, Spacing: 1.86f, Side: "Top", Lane: 0f, Spread: 1.2f),

        // Halfway: the violet wing once more.
        new MiniBossRow("MiniBoss6", 68f, "MiniBossFase5e6", "Box", Reward: "PowerUp"),

        .. CourseRows.Crossing("Cacas", 72f, "NightFighter", 10, 0.62f, 2.1f, 0.2f),
        .. CourseRows.Island("Ilha3", 76f, "Island1", -1.5f, ("Casamata2", "Bunker", -1.4f, 0f), ("Muralha3", "WallGun", -1.9f, 0.6f), ("Tanque4", "Tank", -1f, 0.9f)),
        new WaveRow("Mergulho2", 82f, "Diver", "Dive", Count: 20, Spacing: 0.5f, Side: "Top", Lane: 0f, Spread: 2.1f),
        new RescueRow("Bote2", 88f, X: 1.2f, Seconds: 1f, Points: 500),
        new GroundRow("Canhoneira2", 90f, "Gunboat", X: -1.4f),
        new WaveRow("Escolta", 92f, "NightFighter", "HorizontalDir", Count: 8, Spacing: 0.68f, Side: "Left", Lane: 3.9f, Spread: 0.3f),
        new WaveRow("EscoltaB", 93f, "NightFighter", "HorizontalEsq", Count: 8, Spacing: 0.68f, Side: "Right", Lane: 3.2f, Spread: 0.3f),
        .. CourseRows.Three("Garra", 96f, "NightFighter", 10, 0.62f),
        new WaveRow("Pesado2", 100f, "Bomber", "Vertical", Count: 6, Spacing: 1.24f, Side: "Top", Lane: 0f, Spread: 1.6f),
        .. CourseRows.Island("Ilha4", 104f, "Island3", 1.5f, ("Casamata3", "Bunker", 1.5f, 0f), ("Muralha2", "WallGun", 1f, 0.8f), ("Canhao5", "Cannon", 2f, 0.8f)),
        new WaveRow("Travessia2", 110f, "Crosser", "Right", Count: 14, Spacing: 0.5f, Side: "Left", Lane: 2.8f, Spread: 0.8f),
        .. CourseRows.Three("Quatro", 116f, "NightFighter", 8, 0.68f, middleSpread: 1f, middle: "Diver"),
        new WaveRow("CacasFinal", 128f, "NightFighter", "Vertical", Count: 12, Spacing: 0.62f, Side: "Top", Lane: 0f, Spread: 2f),

        // The end: the Crescent, and the final boss's music.
        new BossRow("Chefe6", 142f, "BossBrainFase6", "bossCrescent"),
    ]);

    public static LevelDefinition Definition { get; } = new(6, Table,
        new LevelLook(LevelThemes.Of(6).SeaTiles, "MusicaFase5_6"));
}
