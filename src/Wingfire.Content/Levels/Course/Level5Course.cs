using Wingfire.Content.Levels.Look;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// Level 5, "the volcanic chain": about three and a half minutes over the lava islands. Three files of
/// fighters at once, divers from both halves, bomber pairs behind scout screens and batteries of three
/// guns; the violet wing halts the sea halfway and the battle wing ends the level, stopping on its own
/// layer and calling in diving fighters from the top corners. Its second stage is the longest fight
/// of the campaign (the two fans sweep the ship against the walls while the divers come down), so
/// the strip runs on under it long enough to carry heals and a power-up every two and a half
/// seconds to its end: a hit costs the ship its weapon, and the fight is won with the weapon back.
/// </summary>
/// <remarks>Distances and columns as in <see cref="Level1Course"/>: 0.9 units a second at full speed.</remarks>
public static class Level5Course
{
    public const float Length = 230f;

    public static CourseTable Table { get; } = new("Fase5", Length,
    [
        .. CourseRows.Pickups(new(0f, 136f, Every: 11f, Chance: 50, Max: 3, X: 0.6f), new(10f, 136f, Every: 17f, Chance: 45, Max: 4, X: -0.9f),
            coinsUntil: 140f, coinsX: 1.4f, gold: new(16f, 130f, Every: 13f, Chance: 40, Max: 5, X: -1.5f)),
        .. CourseRows.BossFightSupplies(138f, Length, powerUpsEvery: 2.5f, most: 60, powerUpsChance: 100),

        .. CourseRows.Three("Tres", 3f, "DarkFighter", 3, 1.4f),
        .. CourseRows.Island("Ilha1", 10f, "Island2", 1.5f, ("Canhao1", "RockTurret", 1.1f, 0.2f), ("Canhao2", "RockTurret", 1.9f, 0.5f), ("Tanque1", "Tank", 1.4f, 0.9f)),
        .. CourseRows.TwinDive("Mergulho", 14f, 6, 1f, 1.3f),
        new WaveRow("Travessia", 22f, "Crosser", "Left", Count: 6, Spacing: 0.9f, Side: "Right", Lane: 3f, Spread: 0.7f),
        .. CourseRows.Island("Ilha2", 24f, "Island1", -1.5f, ("Casamata1", "Bunker", -1.4f, 0f), ("Tanque2", "Tank", -1.9f, 0.8f)),
        new RescueRow("Bote1", 28f, X: 1.2f, Seconds: 1f, Points: 500),
        new WaveRow("Tela", 32f, "Scout", "Vertical", Count: 8, Spacing: 0.55f, Side: "Top", Lane: 0f, Spread: 2.2f),
        new WaveRow("Pesado", 34f, "Bomber", "Vertical", Count: 2, Spacing: 2.4f, Side: "Top", Lane: 0f, Spread: 1.4f),
        new GroundRow("Canhoneira1", 40f, "Gunboat", X: -1.4f),
        .. CourseRows.Pincer("Cacas", 42f, "DarkFighter", 4, 1.2f, 3.9f, 3.2f, 0.3f, lag: 1f),
        .. CourseRows.Island("Ilha3", 50f, "Island3", 1.5f, ("Casamata2", "Bunker", 1.5f, 0f), ("Canhao3", "RockTurret", 1f, 0.8f)),
        new WaveRow("Mergulho2", 52f, "Diver", "Dive", Count: 8, Spacing: 0.85f, Side: "Top", Lane: 0f, Spread: 2.1f),
        new WaveRow("Medicos", 60f, "Medic", "Vertical", Count: 1, Spacing: 3f, Side: "Top", Lane: 0f, Spread: 1f),

        // Halfway: the violet wing.
        new MiniBossRow("MiniBoss5", 68f, "MiniBossFase5e6", "Box", Reward: "PowerUp"),

        new WaveRow("Cacas", 72f, "DarkFighter", "Vertical", Count: 8, Spacing: 0.9f, Side: "Top", Lane: 0f, Spread: 2f),
        .. CourseRows.Island("Ilha4", 76f, "Island1", -1.5f, ("Tanque3", "Tank", -1.2f, 0.2f), ("Canhao4", "RockTurret", -1.9f, 0.7f)),
        .. CourseRows.Pincer("Pinca", 80f, "Scout", 6, 0.7f, 4.1f, 3.1f, 0.2f),
        new RescueRow("Bote2", 86f, X: -1.1f, Seconds: 1f, Points: 500),
        new WaveRow("Pesado2", 90f, "Bomber", "Vertical", Count: 3, Spacing: 2.1f, Side: "Top", Lane: 0f, Spread: 1.6f),
        .. CourseRows.Crossing("Escolta", 90f, "DarkFighter", 4, 1.2f, 2.1f, 0.2f),
        new GroundRow("Canhoneira2", 98f, "Gunboat", X: 1.4f),
        new WaveRow("Travessia2", 100f, "Crosser", "Right", Count: 6, Spacing: 0.9f, Side: "Left", Lane: 2.6f, Spread: 0.7f),
        new WaveRow("TravessiaB", 102f, "Crosser", "Left", Count: 6, Spacing: 0.9f, Side: "Right", Lane: 1.2f, Spread: 0.6f),
        .. CourseRows.Island("Ilha5", 108f, "Island2", -1.5f, ("Casamata3", "Bunker", -1.5f, 0f), ("Tanque4", "Tank", -1.1f, 0.7f)),
        new WaveRow("Mergulho3", 112f, "Diver", "Dive", Count: 7, Spacing: 0.9f, Side: "Top", Lane: -1f, Spread: 1.4f),
        new WaveRow("Mergulho4", 113f, "Diver", "Dive", Count: 7, Spacing: 0.9f, Side: "Top", Lane: 1f, Spread: 1.4f),
        new WaveRow("CacasFinal", 124f, "DarkFighter", "Vertical", Count: 6, Spacing: 1f, Side: "Top", Lane: 0f, Spread: 2f),

        new BossRow("Chefe5", 138f, "BossBrainFase5", "bossBattleWing"),
    ]);

    public static LevelDefinition Definition { get; } = new(5, Table,
        new LevelLook(LevelThemes.Of(5).SeaTiles, "MusicaLevel1"));
}
