using Wingfire.Content.Levels.Look;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// Level 3, "the archipelago": about three and a half minutes over islands set close together, each
/// with its battery of tanks and cannons; fighters come three files at a time, divers in long runs,
/// bombers with fighter escorts. The twin-boom raider halts the sea halfway and the carrier, with
/// its reinforcements, ends the level.
/// </summary>
/// <remarks>Distances and columns as in <see cref="Level1Course"/>: 0.9 units a second at full speed.</remarks>
public static class Level3Course
{
    public const float Length = 168f;

    public static CourseTable Table { get; } = new("Fase3", Length,
    [
        new ChanceRow("PowerUps", 0f, 126f, "PowerUp", Every: 12f, Chance: 45, Max: 3, X: 0.5f),
        new ChanceRow("Curas", 12f, 126f, "Heal", Every: 20f, Chance: 40, Max: 3, X: -1f),
        new ChanceRow("Moedas", 0f, 130f, "BronzeCoin", Every: 5f, Chance: 45, Max: -1, X: 1.5f),
        new ChanceRow("Ouro", 20f, 120f, "GoldCoin", Every: 15f, Chance: 35, Max: 4, X: -1.6f),
        // The boss fight: the strip runs on under it, and heals and power-ups now and then keep a long fight winnable.
        new ChanceRow("CurasDoChefe", 128f, 168f, "Heal", Every: 6f, Chance: 70, Max: 8, X: 0.6f),
        new ChanceRow("ArmasDoChefe", 128f, 168f, "PowerUp", Every: 5f, Chance: 75, Max: 8, X: 0f),

        new WaveRow("Cacas", 3f, "Fighter", "Vertical", Count: 5, Spacing: 1.3f, Side: "Top", Lane: 0f, Spread: 1.8f),
        new GroundRow("Ilha1", 8f, "Island1", X: -1.5f),
        new GroundRow("Tanque1", 8f, "DesertTank", X: -1.4f, Rise: 0.2f),
        new GroundRow("Ilha2", 14f, "Island3", X: 1.5f),
        new GroundRow("Canhao1", 14f, "Cannon", X: 1.2f, Rise: 0.3f),
        new GroundRow("Canhao2", 14f, "Cannon", X: 1.9f, Rise: 0.7f),
        new WaveRow("DiagonalDir", 14f, "Scout", "DiagonalDir", Count: 6, Spacing: 0.7f, Side: "Top", Lane: -1.9f, Spread: 0.4f),
        new WaveRow("DiagonalEsq", 14f, "Scout", "DiagonalEsq", Count: 6, Spacing: 0.7f, Side: "Top", Lane: 1.9f, Spread: 0.4f),

        new WaveRow("Mergulho", 22f, "Diver", "Dive", Count: 6, Spacing: 1.1f, Side: "Top", Lane: 0f, Spread: 2.1f),
        new WaveRow("Travessia", 26f, "Crosser", "Right", Count: 5, Spacing: 1.1f, Side: "Left", Lane: 3f, Spread: 0.8f),
        new GroundRow("Ilha3", 28f, "Island2", X: -1.4f),
        new GroundRow("Casamata1", 28f, "CamouflagedBunker", X: -1.3f),
        new GroundRow("Tanque2", 28f, "DesertTank", X: -1.8f, Rise: 0.8f),
        new RescueRow("Bote1", 32f, X: 1.1f, Seconds: 1f, Points: 500),
        new WaveRow("Pesado", 36f, "Bomber", "Vertical", Count: 2, Spacing: 2.8f, Side: "Top", Lane: 0f, Spread: 1.4f),
        new WaveRow("EscoltaDir", 36f, "Fighter", "HorizontalDir", Count: 3, Spacing: 1.5f, Side: "Left", Lane: 3.9f, Spread: 0.3f),
        new WaveRow("EscoltaEsq", 38f, "Fighter", "HorizontalEsq", Count: 3, Spacing: 1.5f, Side: "Right", Lane: 3.3f, Spread: 0.3f),
        new GroundRow("Canhoneira1", 44f, "Gunboat", X: 1.4f),
        new WaveRow("Tres1", 48f, "Fighter", "DiagonalDir", Count: 3, Spacing: 1.4f, Side: "Top", Lane: -2.1f, Spread: 0.2f),
        new WaveRow("Tres2", 48f, "Fighter", "Vertical", Count: 3, Spacing: 1.4f, Side: "Top", Lane: 0f, Spread: 0.3f),
        new WaveRow("Tres3", 48f, "Fighter", "DiagonalEsq", Count: 3, Spacing: 1.4f, Side: "Top", Lane: 2.1f, Spread: 0.2f),
        new WaveRow("Medicos", 56f, "Medic", "Vertical", Count: 1, Spacing: 3f, Side: "Top", Lane: 0f, Spread: 1f),

        // Halfway: the twin-boom raider.
        new MiniBossRow("MiniBoss3", 64f, "MiniBossFase3e4", "Loop", Reward: "PowerUp"),

        new GroundRow("Ilha4", 68f, "Island1", X: 1.5f),
        new GroundRow("Tanque3", 68f, "DesertTank", X: 1.3f, Rise: 0.2f),
        new GroundRow("Canhao3", 68f, "Cannon", X: 1.9f, Rise: 0.8f),
        new WaveRow("Mergulho2", 70f, "Diver", "Dive", Count: 8, Spacing: 0.9f, Side: "Top", Lane: 0f, Spread: 2.1f),
        new WaveRow("PincaDir", 76f, "Scout", "HorizontalDir", Count: 5, Spacing: 0.8f, Side: "Left", Lane: 4f, Spread: 0.2f),
        new WaveRow("PincaEsq", 76f, "Scout", "HorizontalEsq", Count: 5, Spacing: 0.8f, Side: "Right", Lane: 3f, Spread: 0.2f),
        new GroundRow("Ilha5", 80f, "Island3", X: -1.5f),
        new GroundRow("Casamata2", 80f, "CamouflagedBunker", X: -1.4f),
        new GroundRow("Canhao4", 80f, "Cannon", X: -1.9f, Rise: 0.6f),
        new GroundRow("Canhao5", 80f, "Cannon", X: -0.9f, Rise: 0.9f),
        new RescueRow("Bote2", 84f, X: -1.2f, Seconds: 1f, Points: 500),
        new WaveRow("Pesado2", 88f, "Bomber", "Vertical", Count: 3, Spacing: 2.4f, Side: "Top", Lane: 0f, Spread: 1.5f),
        new WaveRow("CacasDir", 90f, "Fighter", "DiagonalDir", Count: 4, Spacing: 1.2f, Side: "Top", Lane: -2.1f, Spread: 0.2f),
        new WaveRow("CacasEsq", 90f, "Fighter", "DiagonalEsq", Count: 4, Spacing: 1.2f, Side: "Top", Lane: 2.1f, Spread: 0.2f),
        new GroundRow("Canhoneira2", 98f, "Gunboat", X: -1.4f),
        new WaveRow("Travessia2", 100f, "Crosser", "Left", Count: 6, Spacing: 1f, Side: "Right", Lane: 2.6f, Spread: 0.6f),
        new WaveRow("CacasFinal", 106f, "Fighter", "Vertical", Count: 8, Spacing: 0.85f, Side: "Top", Lane: 0f, Spread: 2f),
        new GroundRow("Ilha6", 110f, "Island2", X: 1.5f),
        new GroundRow("Tanque4", 110f, "DesertTank", X: 1.4f, Rise: 0.2f),
        new WaveRow("Mergulho3", 116f, "Diver", "Dive", Count: 5, Spacing: 1.1f, Side: "Top", Lane: 0f, Spread: 2f),
        new WaveRow("BatedoresFinal", 122f, "Scout", "Vertical", Count: 8, Spacing: 0.6f, Side: "Top", Lane: 0f, Spread: 2.2f),

        new BossRow("Chefe3", 128f, "BossBrainFase3_e_4", "bossCarrier"),
    ]);

    public static LevelDefinition Definition { get; } = new(3, Table,
        new LevelLook(LevelThemes.Of(3).SeaTiles, "MusicaLevel1"));
}
