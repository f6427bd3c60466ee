using Wingfire.Content.Levels.Look;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// Level 5, "the volcanic chain": about three and a half minutes over the lava islands. Three files of
/// fighters at once, divers from both halves, bomber pairs behind scout screens and batteries of three
/// guns; the violet wing halts the sea halfway and the battle wing ends the level, stopping on its own
/// layer and calling in diving fighters from the top corners.
/// </summary>
/// <remarks>Distances and columns as in <see cref="Level1Course"/>: 0.9 units a second at full speed.</remarks>
public static class Level5Course
{
    public const float Length = 178f;

    public static CourseTable Table { get; } = new("Fase5", Length,
    [
        new ChanceRow("PowerUps", 0f, 136f, "PowerUp", Every: 11f, Chance: 50, Max: 3, X: 0.6f),
        new ChanceRow("Curas", 10f, 136f, "Heal", Every: 17f, Chance: 45, Max: 4, X: -0.9f),
        new ChanceRow("Moedas", 0f, 140f, "BronzeCoin", Every: 5f, Chance: 45, Max: -1, X: 1.4f),
        new ChanceRow("Ouro", 16f, 130f, "GoldCoin", Every: 13f, Chance: 40, Max: 5, X: -1.5f),
        // The boss fight: the strip runs on under it, and heals and power-ups now and then keep a long fight winnable.
        new ChanceRow("CurasDoChefe", 138f, 178f, "Heal", Every: 6f, Chance: 70, Max: 8, X: 0.6f),
        new ChanceRow("ArmasDoChefe", 138f, 178f, "PowerUp", Every: 5f, Chance: 75, Max: 8, X: 0f),

        new WaveRow("Tres1", 3f, "DarkFighter", "DiagonalDir", Count: 3, Spacing: 1.4f, Side: "Top", Lane: -2.1f, Spread: 0.2f),
        new WaveRow("Tres2", 3f, "DarkFighter", "Vertical", Count: 3, Spacing: 1.4f, Side: "Top", Lane: 0f, Spread: 0.4f),
        new WaveRow("Tres3", 3f, "DarkFighter", "DiagonalEsq", Count: 3, Spacing: 1.4f, Side: "Top", Lane: 2.1f, Spread: 0.2f),
        new GroundRow("Ilha1", 10f, "Island2", X: 1.5f),
        new GroundRow("Canhao1", 10f, "RockTurret", X: 1.1f, Rise: 0.2f),
        new GroundRow("Canhao2", 10f, "RockTurret", X: 1.9f, Rise: 0.5f),
        new GroundRow("Tanque1", 10f, "Tank", X: 1.4f, Rise: 0.9f),
        new WaveRow("Mergulho", 14f, "Diver", "Dive", Count: 6, Spacing: 1f, Side: "Top", Lane: -1f, Spread: 1.3f),
        new WaveRow("MergulhoB", 15f, "Diver", "Dive", Count: 6, Spacing: 1f, Side: "Top", Lane: 1f, Spread: 1.3f),
        new WaveRow("Travessia", 22f, "Crosser", "Left", Count: 6, Spacing: 0.9f, Side: "Right", Lane: 3f, Spread: 0.7f),
        new GroundRow("Ilha2", 24f, "Island1", X: -1.5f),
        new GroundRow("Casamata1", 24f, "Bunker", X: -1.4f),
        new GroundRow("Tanque2", 24f, "Tank", X: -1.9f, Rise: 0.8f),
        new RescueRow("Bote1", 28f, X: 1.2f, Seconds: 1f, Points: 500),
        new WaveRow("Tela", 32f, "Scout", "Vertical", Count: 8, Spacing: 0.55f, Side: "Top", Lane: 0f, Spread: 2.2f),
        new WaveRow("Pesado", 34f, "Bomber", "Vertical", Count: 2, Spacing: 2.4f, Side: "Top", Lane: 0f, Spread: 1.4f),
        new GroundRow("Canhoneira1", 40f, "Gunboat", X: -1.4f),
        new WaveRow("CacasDir", 42f, "DarkFighter", "HorizontalDir", Count: 4, Spacing: 1.2f, Side: "Left", Lane: 3.9f, Spread: 0.3f),
        new WaveRow("CacasEsq", 43f, "DarkFighter", "HorizontalEsq", Count: 4, Spacing: 1.2f, Side: "Right", Lane: 3.2f, Spread: 0.3f),
        new GroundRow("Ilha3", 50f, "Island3", X: 1.5f),
        new GroundRow("Casamata2", 50f, "Bunker", X: 1.5f),
        new GroundRow("Canhao3", 50f, "RockTurret", X: 1f, Rise: 0.8f),
        new WaveRow("Mergulho2", 52f, "Diver", "Dive", Count: 8, Spacing: 0.85f, Side: "Top", Lane: 0f, Spread: 2.1f),
        new WaveRow("Medicos", 60f, "Medic", "Vertical", Count: 1, Spacing: 3f, Side: "Top", Lane: 0f, Spread: 1f),

        // Halfway: the violet wing.
        new MiniBossRow("MiniBoss5", 68f, "MiniBossFase5e6", "Box", Reward: "PowerUp"),

        new WaveRow("Cacas", 72f, "DarkFighter", "Vertical", Count: 8, Spacing: 0.9f, Side: "Top", Lane: 0f, Spread: 2f),
        new GroundRow("Ilha4", 76f, "Island1", X: -1.5f),
        new GroundRow("Tanque3", 76f, "Tank", X: -1.2f, Rise: 0.2f),
        new GroundRow("Canhao4", 76f, "RockTurret", X: -1.9f, Rise: 0.7f),
        new WaveRow("PincaDir", 80f, "Scout", "HorizontalDir", Count: 6, Spacing: 0.7f, Side: "Left", Lane: 4.1f, Spread: 0.2f),
        new WaveRow("PincaEsq", 80f, "Scout", "HorizontalEsq", Count: 6, Spacing: 0.7f, Side: "Right", Lane: 3.1f, Spread: 0.2f),
        new RescueRow("Bote2", 86f, X: -1.1f, Seconds: 1f, Points: 500),
        new WaveRow("Pesado2", 90f, "Bomber", "Vertical", Count: 3, Spacing: 2.1f, Side: "Top", Lane: 0f, Spread: 1.6f),
        new WaveRow("EscoltaDir", 90f, "DarkFighter", "DiagonalDir", Count: 4, Spacing: 1.2f, Side: "Top", Lane: -2.1f, Spread: 0.2f),
        new WaveRow("EscoltaEsq", 90f, "DarkFighter", "DiagonalEsq", Count: 4, Spacing: 1.2f, Side: "Top", Lane: 2.1f, Spread: 0.2f),
        new GroundRow("Canhoneira2", 98f, "Gunboat", X: 1.4f),
        new WaveRow("Travessia2", 100f, "Crosser", "Right", Count: 6, Spacing: 0.9f, Side: "Left", Lane: 2.6f, Spread: 0.7f),
        new WaveRow("TravessiaB", 102f, "Crosser", "Left", Count: 6, Spacing: 0.9f, Side: "Right", Lane: 1.2f, Spread: 0.6f),
        new GroundRow("Ilha5", 108f, "Island2", X: -1.5f),
        new GroundRow("Casamata3", 108f, "Bunker", X: -1.5f),
        new GroundRow("Tanque4", 108f, "Tank", X: -1.1f, Rise: 0.7f),
        new WaveRow("Mergulho3", 112f, "Diver", "Dive", Count: 7, Spacing: 0.9f, Side: "Top", Lane: -1f, Spread: 1.4f),
        new WaveRow("Mergulho4", 113f, "Diver", "Dive", Count: 7, Spacing: 0.9f, Side: "Top", Lane: 1f, Spread: 1.4f),
        new WaveRow("CacasFinal", 124f, "DarkFighter", "Vertical", Count: 6, Spacing: 1f, Side: "Top", Lane: 0f, Spread: 2f),

        new BossRow("Chefe5", 138f, "BossBrainFase5", "bossBattleWing"),
    ]);

    public static LevelDefinition Definition { get; } = new(5, Table,
        new LevelLook(LevelThemes.Of(5).SeaTiles, "MusicaLevel1"));
}
