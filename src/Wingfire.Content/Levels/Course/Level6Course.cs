using Wingfire.Content.Levels.Look;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// Level 6, "the fortress at night": about four minutes to the last fight. Everything the earlier
/// levels sent, denser: three files of fighters, twin dive runs, crossings from both edges at once,
/// fortified islands with four guns; the violet wing halts the sea halfway, and the Crescent waits at
/// the end, its arrival turning the level's music into the final boss's. Its death rolls the credits.
/// </summary>
/// <remarks>Distances and columns as in <see cref="Level1Course"/>: 0.9 units a second at full speed.</remarks>
public static class Level6Course
{
    public const float Length = 182f;

    public static CourseTable Table { get; } = new("Fase6", Length,
    [
        new ChanceRow("PowerUps", 0f, 140f, "PowerUp", Every: 10f, Chance: 50, Max: 4, X: -0.6f),
        new ChanceRow("Curas", 8f, 140f, "Heal", Every: 16f, Chance: 45, Max: 4, X: 0.9f),
        new ChanceRow("Moedas", 0f, 144f, "BronzeCoin", Every: 5f, Chance: 45, Max: -1, X: -1.4f),
        new ChanceRow("Ouro", 12f, 134f, "GoldCoin", Every: 12f, Chance: 40, Max: 6, X: 1.5f),
        // The boss fight: the strip runs on under it, and heals and power-ups now and then keep a long fight winnable.
        new ChanceRow("CurasDoChefe", 142f, 182f, "Heal", Every: 6f, Chance: 70, Max: 8, X: 0.6f),
        new ChanceRow("ArmasDoChefe", 142f, 182f, "PowerUp", Every: 5f, Chance: 75, Max: 8, X: 0f),

        new WaveRow("Cacas", 3f, "NightFighter", "Vertical", Count: 7, Spacing: 1f, Side: "Top", Lane: 0f, Spread: 2f),
        new WaveRow("PincaDir", 6f, "Scout", "HorizontalDir", Count: 5, Spacing: 0.7f, Side: "Left", Lane: 4.1f, Spread: 0.2f),
        new WaveRow("PincaEsq", 6f, "Scout", "HorizontalEsq", Count: 5, Spacing: 0.7f, Side: "Right", Lane: 3.1f, Spread: 0.2f),
        new GroundRow("Ilha1", 12f, "Island3", X: -1.5f),
        new GroundRow("Casamata1", 12f, "Bunker", X: -1.5f),
        new GroundRow("Muralha1", 12f, "WallGun", X: -1.9f, Rise: 0.6f),
        new GroundRow("Canhao2", 12f, "Cannon", X: -1f, Rise: 0.9f),
        new GroundRow("Tanque1", 12f, "Tank", X: -1.5f, Rise: 1.3f),
        new WaveRow("Mergulho", 18f, "Diver", "Dive", Count: 7, Spacing: 0.9f, Side: "Top", Lane: -1f, Spread: 1.4f),
        new WaveRow("MergulhoB", 19f, "Diver", "Dive", Count: 7, Spacing: 0.9f, Side: "Top", Lane: 1f, Spread: 1.4f),
        new GroundRow("Canhoneira1", 26f, "Gunboat", X: 1.4f),
        new WaveRow("Travessia", 28f, "Crosser", "Right", Count: 6, Spacing: 0.9f, Side: "Left", Lane: 3.4f, Spread: 0.6f),
        new WaveRow("TravessiaB", 28f, "Crosser", "Left", Count: 6, Spacing: 0.9f, Side: "Right", Lane: 1.6f, Spread: 0.6f),
        new RescueRow("Bote1", 32f, X: -1.2f, Seconds: 1f, Points: 500),
        new WaveRow("Tres1", 36f, "NightFighter", "DiagonalDir", Count: 4, Spacing: 1.2f, Side: "Top", Lane: -2.1f, Spread: 0.2f),
        new WaveRow("Tres2", 36f, "NightFighter", "Vertical", Count: 4, Spacing: 1.2f, Side: "Top", Lane: 0f, Spread: 0.4f),
        new WaveRow("Tres3", 36f, "NightFighter", "DiagonalEsq", Count: 4, Spacing: 1.2f, Side: "Top", Lane: 2.1f, Spread: 0.2f),
        new GroundRow("Ilha2", 44f, "Island2", X: 1.5f),
        new GroundRow("Tanque2", 44f, "Tank", X: 1.2f, Rise: 0.2f),
        new GroundRow("Tanque3", 44f, "Tank", X: 1.9f, Rise: 0.8f),
        new WaveRow("Pesado", 48f, "Bomber", "Vertical", Count: 3, Spacing: 2.2f, Side: "Top", Lane: 0f, Spread: 1.6f),
        new WaveRow("Tela", 48f, "Scout", "Vertical", Count: 8, Spacing: 0.6f, Side: "Top", Lane: 0f, Spread: 2.2f),
        new WaveRow("Medicos", 58f, "Medic", "Vertical", Count: 2, Spacing: 3f, Side: "Top", Lane: 0f, Spread: 1.2f),

        // Halfway: the violet wing once more.
        new MiniBossRow("MiniBoss6", 68f, "MiniBossFase5e6", "Box", Reward: "PowerUp"),

        new WaveRow("CacasDir", 72f, "NightFighter", "DiagonalDir", Count: 5, Spacing: 1f, Side: "Top", Lane: -2.1f, Spread: 0.2f),
        new WaveRow("CacasEsq", 72f, "NightFighter", "DiagonalEsq", Count: 5, Spacing: 1f, Side: "Top", Lane: 2.1f, Spread: 0.2f),
        new GroundRow("Ilha3", 76f, "Island1", X: -1.5f),
        new GroundRow("Casamata2", 76f, "Bunker", X: -1.4f),
        new GroundRow("Muralha3", 76f, "WallGun", X: -1.9f, Rise: 0.6f),
        new GroundRow("Tanque4", 76f, "Tank", X: -1f, Rise: 0.9f),
        new WaveRow("Mergulho2", 82f, "Diver", "Dive", Count: 10, Spacing: 0.8f, Side: "Top", Lane: 0f, Spread: 2.1f),
        new RescueRow("Bote2", 88f, X: 1.2f, Seconds: 1f, Points: 500),
        new GroundRow("Canhoneira2", 90f, "Gunboat", X: -1.4f),
        new WaveRow("Escolta", 92f, "NightFighter", "HorizontalDir", Count: 4, Spacing: 1.1f, Side: "Left", Lane: 3.9f, Spread: 0.3f),
        new WaveRow("EscoltaB", 93f, "NightFighter", "HorizontalEsq", Count: 4, Spacing: 1.1f, Side: "Right", Lane: 3.2f, Spread: 0.3f),
        new WaveRow("Pesado2", 100f, "Bomber", "Vertical", Count: 3, Spacing: 2f, Side: "Top", Lane: 0f, Spread: 1.6f),
        new GroundRow("Ilha4", 104f, "Island3", X: 1.5f),
        new GroundRow("Casamata3", 104f, "Bunker", X: 1.5f),
        new GroundRow("Muralha2", 104f, "WallGun", X: 1f, Rise: 0.8f),
        new GroundRow("Canhao5", 104f, "Cannon", X: 2f, Rise: 0.8f),
        new WaveRow("Travessia2", 110f, "Crosser", "Right", Count: 7, Spacing: 0.8f, Side: "Left", Lane: 2.8f, Spread: 0.8f),
        new WaveRow("Quatro1", 116f, "NightFighter", "DiagonalDir", Count: 4, Spacing: 1.1f, Side: "Top", Lane: -2.1f, Spread: 0.2f),
        new WaveRow("Quatro2", 116f, "Diver", "Dive", Count: 4, Spacing: 1.1f, Side: "Top", Lane: 0f, Spread: 1f),
        new WaveRow("Quatro3", 116f, "NightFighter", "DiagonalEsq", Count: 4, Spacing: 1.1f, Side: "Top", Lane: 2.1f, Spread: 0.2f),
        new WaveRow("CacasFinal", 128f, "NightFighter", "Vertical", Count: 6, Spacing: 1f, Side: "Top", Lane: 0f, Spread: 2f),

        // The end: the Crescent, and the final boss's music.
        new BossRow("Chefe6", 142f, "BossBrainFase6", "bossCrescent"),
    ]);

    public static LevelDefinition Definition { get; } = new(6, Table,
        new LevelLook(LevelThemes.Of(6).SeaTiles, "MusicaFase5_6"));
}
