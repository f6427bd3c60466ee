using Wingfire.Content.Levels.Look;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// Level 3, "the archipelago": about three and a half minutes over islands set close together, each
/// with its battery of tanks and cannons; fighters come three files at a time, divers in long runs,
/// bombers with fighter escorts. The twin-boom raider halts the sea halfway and the carrier, with
/// its reinforcements, ends the level. Its fight is short, so heals and power-ups come under it
/// only every twelve seconds: the ship meets it with what it brought from the islands.
/// </summary>
/// <remarks>Distances and columns as in <see cref="Level1Course"/>: 0.9 units a second at full speed.</remarks>
public static class Level3Course
{
    public const float Length = 168f;

    public static CourseTable Table { get; } = new("Fase3", Length,
    [
        .. CourseRows.Pickups(new(0f, 126f, Every: 12f, Chance: 45, Max: 3, X: 0.5f), new(12f, 126f, Every: 20f, Chance: 40, Max: 3, X: -1f),
            coinsUntil: 130f, coinsX: 1.5f, gold: new(20f, 120f, Every: 15f, Chance: 35, Max: 4, X: -1.6f)),
        .. CourseRows.BossFightSupplies(128f, 168f, powerUpsEvery: 12f, healsEvery: 12f),

        new WaveRow("Cacas", 3f, "Fighter", "Vertical", Count: 5, Spacing: 1.3f, Side: "Top", Lane: 0f, Spread: 1.8f),
        .. CourseRows.Island("Ilha1", 8f, "Island1", -1.5f, ("Tanque1", "DesertTank", -1.4f, 0.2f), ("Canhao6", "Cannon", -1.9f, 0.7f)),
        .. CourseRows.Island("Ilha2", 14f, "Island3", 1.5f, ("Canhao1", "Cannon", 1.2f, 0.3f), ("Canhao2", "Cannon", 1.9f, 0.7f)),
        .. CourseRows.Crossing("Diagonal", 14f, "Scout", 6, 0.7f, 1.9f, 0.4f),

        new WaveRow("Mergulho", 22f, "Diver", "Dive", Count: 6, Spacing: 1.1f, Side: "Top", Lane: 0f, Spread: 2.1f),
        new WaveRow("Travessia", 26f, "Crosser", "Right", Count: 5, Spacing: 1.1f, Side: "Left", Lane: 3f, Spread: 0.8f),
        .. CourseRows.Island("Ilha3", 28f, "Island2", -1.4f, ("Casamata1", "CamouflagedBunker", -1.3f, 0f), ("Tanque2", "DesertTank", -1.8f, 0.8f), ("Tanque5", "DesertTank", -0.9f, 1.1f)),
        new RescueRow("Bote1", 32f, X: 1.1f, Seconds: 1f, Points: 500),
        new WaveRow("Pesado", 36f, "Bomber", "Vertical", Count: 2, Spacing: 2.8f, Side: "Top", Lane: 0f, Spread: 1.4f),
        .. CourseRows.Pincer("Escolta", 36f, "Fighter", 3, 1.5f, 3.9f, 3.3f, 0.3f, lag: 2f),
        new GroundRow("Canhoneira1", 44f, "Gunboat", X: 1.4f),
        .. CourseRows.Three("Tres", 48f, "Fighter", 4, 1.2f, middleSpread: 0.3f),
        new WaveRow("Medicos", 56f, "Medic", "Vertical", Count: 1, Spacing: 3f, Side: "Top", Lane: 0f, Spread: 1f),

        // Halfway: the twin-boom raider.
        new MiniBossRow("MiniBoss3", 64f, "MiniBossFase3e4", "Loop", Reward: "PowerUp"),

        .. CourseRows.Island("Ilha4", 68f, "Island1", 1.5f, ("Tanque3", "DesertTank", 1.3f, 0.2f), ("Canhao3", "Cannon", 1.9f, 0.8f), ("Tanque6", "DesertTank", 0.9f, 1.1f)),
        new WaveRow("Mergulho2", 70f, "Diver", "Dive", Count: 8, Spacing: 0.9f, Side: "Top", Lane: 0f, Spread: 2.1f),
        .. CourseRows.Pincer("Pinca", 76f, "Scout", 5, 0.8f, 4f, 3f, 0.2f),
        .. CourseRows.Island("Ilha5", 80f, "Island3", -1.5f, ("Casamata2", "CamouflagedBunker", -1.4f, 0f), ("Canhao4", "Cannon", -1.9f, 0.6f), ("Canhao5", "Cannon", -0.9f, 0.9f)),
        new RescueRow("Bote2", 84f, X: -1.2f, Seconds: 1f, Points: 500),
        new WaveRow("Pesado2", 88f, "Bomber", "Vertical", Count: 3, Spacing: 2.4f, Side: "Top", Lane: 0f, Spread: 1.5f),
        .. CourseRows.Crossing("Cacas", 90f, "Fighter", 4, 1.2f, 2.1f, 0.2f),
        new GroundRow("Canhoneira2", 98f, "Gunboat", X: -1.4f),
        new WaveRow("Travessia2", 100f, "Crosser", "Left", Count: 6, Spacing: 1f, Side: "Right", Lane: 2.6f, Spread: 0.6f),
        new WaveRow("CacasFinal", 106f, "Fighter", "Vertical", Count: 8, Spacing: 0.85f, Side: "Top", Lane: 0f, Spread: 2f),
        .. CourseRows.Island("Ilha6", 110f, "Island2", 1.5f, ("Tanque4", "DesertTank", 1.4f, 0.2f), ("Canhao7", "Cannon", 1.9f, 0.7f), ("Casamata3", "CamouflagedBunker", 1.2f, 1.1f)),
        new WaveRow("Mergulho3", 116f, "Diver", "Dive", Count: 5, Spacing: 1.1f, Side: "Top", Lane: 0f, Spread: 2f),
        new WaveRow("BatedoresFinal", 122f, "Scout", "Vertical", Count: 8, Spacing: 0.6f, Side: "Top", Lane: 0f, Spread: 2.2f),

        new BossRow("Chefe3", 128f, "BossBrainFase3_e_4", "bossCarrier"),
    ]);

    public static LevelDefinition Definition { get; } = new(3, Table,
        new LevelLook(LevelThemes.Of(3).SeaTiles, "MusicaLevel1"));
}
