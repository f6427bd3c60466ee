using Wingfire.Content.Levels.Look;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// Level 4, "the arctic sea": about three and a half minutes between the floes. Long side flights
/// and crossing files from both edges, divers in two runs at once, heavy batteries of tanks; the
/// twin interceptors halt the sea halfway (they share one life) and the carrier returns, keeping
/// its fan in stage 1 and dropping reinforcements in stage 2.
/// </summary>
/// <remarks>Distances and columns as in <see cref="Level1Course"/>: 0.9 units a second at full speed.</remarks>
public static class Level4Course
{
    public const float Length = 174f;

    public static CourseTable Table { get; } = new("Fase4", Length,
    [
        new ChanceRow("PowerUps", 0f, 132f, "PowerUp", Every: 11f, Chance: 45, Max: 3, X: -0.5f),
        new ChanceRow("Curas", 10f, 132f, "Heal", Every: 18f, Chance: 40, Max: 3, X: 1f),
        new ChanceRow("Moedas", 0f, 136f, "BronzeCoin", Every: 5f, Chance: 45, Max: -1, X: -1.5f),
        new ChanceRow("Ouro", 20f, 126f, "GoldCoin", Every: 14f, Chance: 35, Max: 4, X: 1.6f),
        // The boss fight: the strip runs on under it, and heals and power-ups now and then keep a long fight winnable.
        new ChanceRow("CurasDoChefe", 134f, 174f, "Heal", Every: 6f, Chance: 70, Max: 8, X: 0.6f),
        new ChanceRow("ArmasDoChefe", 134f, 174f, "PowerUp", Every: 5f, Chance: 75, Max: 8, X: 0f),

        new WaveRow("PincaDir", 3f, "Scout", "HorizontalDir", Count: 5, Spacing: 0.8f, Side: "Left", Lane: 4f, Spread: 0.2f),
        new WaveRow("PincaEsq", 3f, "Scout", "HorizontalEsq", Count: 5, Spacing: 0.8f, Side: "Right", Lane: 3f, Spread: 0.2f),
        new WaveRow("Cacas", 9f, "ArcticFighter", "Vertical", Count: 6, Spacing: 1.2f, Side: "Top", Lane: 0f, Spread: 1.9f),
        new GroundRow("Ilha1", 12f, "Island3", X: -1.5f),
        new GroundRow("Tanque1", 12f, "Tank", X: -1.6f, Rise: 0.1f),
        new GroundRow("Tanque2", 12f, "Tank", X: -1.1f, Rise: 0.7f),

        new WaveRow("Mergulho", 18f, "Diver", "Dive", Count: 6, Spacing: 1f, Side: "Top", Lane: -1f, Spread: 1.3f),
        new WaveRow("MergulhoB", 20f, "Diver", "Dive", Count: 6, Spacing: 1f, Side: "Top", Lane: 1f, Spread: 1.3f),
        new WaveRow("Travessia", 26f, "Crosser", "Right", Count: 5, Spacing: 1f, Side: "Left", Lane: 3.4f, Spread: 0.6f),
        new WaveRow("TravessiaB", 28f, "Crosser", "Left", Count: 5, Spacing: 1f, Side: "Right", Lane: 1.8f, Spread: 0.6f),
        new GroundRow("Canhoneira1", 30f, "Icebreaker", X: 1.4f),
        new RescueRow("Bote1", 34f, X: -1.3f, Seconds: 1f, Points: 500),
        new WaveRow("Pesado", 38f, "Bomber", "Vertical", Count: 3, Spacing: 2.4f, Side: "Top", Lane: 0f, Spread: 1.5f),
        new WaveRow("EscoltaDir", 38f, "ArcticFighter", "DiagonalDir", Count: 4, Spacing: 1.3f, Side: "Top", Lane: -2.1f, Spread: 0.2f),
        new WaveRow("EscoltaEsq", 38f, "ArcticFighter", "DiagonalEsq", Count: 4, Spacing: 1.3f, Side: "Top", Lane: 2.1f, Spread: 0.2f),
        new GroundRow("Ilha2", 46f, "Island1", X: 1.5f),
        new GroundRow("Casamata1", 46f, "Bunker", X: 1.4f),
        new GroundRow("Canhao1", 46f, "Cannon", X: 1.9f, Rise: 0.7f),
        new GroundRow("Canhao2", 46f, "Cannon", X: 0.9f, Rise: 0.9f),
        new WaveRow("Batedores", 50f, "Scout", "Vertical", Count: 8, Spacing: 0.6f, Side: "Top", Lane: 0f, Spread: 2.2f),
        new WaveRow("Medicos", 58f, "Medic", "Vertical", Count: 1, Spacing: 3f, Side: "Top", Lane: 0f, Spread: 1f),

        // Halfway: the twin interceptors.
        new MiniBossRow("MiniBoss4", 66f, "MiniBossFase4", "Pair", Reward: "PowerUp"),

        new WaveRow("CacasDir", 70f, "ArcticFighter", "DiagonalDir", Count: 5, Spacing: 1.1f, Side: "Top", Lane: -2.1f, Spread: 0.2f),
        new WaveRow("CacasEsq", 70f, "ArcticFighter", "DiagonalEsq", Count: 5, Spacing: 1.1f, Side: "Top", Lane: 2.1f, Spread: 0.2f),
        new GroundRow("Ilha3", 74f, "Island2", X: -1.5f),
        new GroundRow("Tanque3", 74f, "Tank", X: -1.3f, Rise: 0.2f),
        new GroundRow("Canhao3", 74f, "Cannon", X: -1.9f, Rise: 0.8f),
        new WaveRow("Mergulho2", 80f, "Diver", "Dive", Count: 9, Spacing: 0.85f, Side: "Top", Lane: 0f, Spread: 2.1f),
        new RescueRow("Bote2", 86f, X: 1.2f, Seconds: 1f, Points: 500),
        new WaveRow("Travessia2", 88f, "Crosser", "Right", Count: 6, Spacing: 0.9f, Side: "Left", Lane: 2.8f, Spread: 0.8f),
        new GroundRow("Canhoneira2", 92f, "Icebreaker", X: -1.4f),
        new WaveRow("Pesado2", 96f, "Bomber", "Vertical", Count: 3, Spacing: 2.2f, Side: "Top", Lane: 0f, Spread: 1.6f),
        new WaveRow("Escolta2", 96f, "Scout", "HorizontalDir", Count: 5, Spacing: 1f, Side: "Left", Lane: 3.8f, Spread: 0.3f),
        new GroundRow("Ilha4", 104f, "Island3", X: 1.5f),
        new GroundRow("Casamata2", 104f, "Bunker", X: 1.5f),
        new GroundRow("Tanque4", 104f, "Tank", X: 1.1f, Rise: 0.7f),
        new WaveRow("Tres1", 108f, "ArcticFighter", "DiagonalDir", Count: 4, Spacing: 1.2f, Side: "Top", Lane: -2.1f, Spread: 0.2f),
        new WaveRow("Tres2", 108f, "ArcticFighter", "Vertical", Count: 4, Spacing: 1.2f, Side: "Top", Lane: 0f, Spread: 0.4f),
        new WaveRow("Tres3", 108f, "ArcticFighter", "DiagonalEsq", Count: 4, Spacing: 1.2f, Side: "Top", Lane: 2.1f, Spread: 0.2f),
        new WaveRow("Mergulho3", 120f, "Diver", "Dive", Count: 6, Spacing: 1f, Side: "Top", Lane: 0f, Spread: 2f),

        new BossRow("Chefe4", 134f, "BossBrainFase3_e_4Fase4", "bossCarrierMk2"),
    ]);

    public static LevelDefinition Definition { get; } = new(4, Table,
        new LevelLook(LevelThemes.Of(4).SeaTiles, "MusicaLevel1"));
}
