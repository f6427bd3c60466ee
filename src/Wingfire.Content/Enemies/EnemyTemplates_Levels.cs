using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Enemies;

namespace Wingfire.Content.Enemies;

// The levels' fighters: the gunship's behaviour in the liveries of the arctic, the volcanoes and the
// night, a little quicker and quicker-firing level by level.
public static partial class EnemyTemplates
{
    public const float ArcticSpeed = 2.3f;
    public const float DarkSpeed = 2.4f;
    public const float NightSpeed = 2.5f;
    public const int ArcticPoints = 110;
    public const int DarkPoints = 120;
    public const int NightPoints = 130;

    /// <summary>The white-camouflaged fighter of the arctic sea: 3 lives, two wing guns.</summary>
    public static GameObject ArcticFighter(Runtime runtime, Inimigo.Movimentacoes pattern) =>
        LevelFighter(runtime, "InimigoArtico", SpriteNames.EnemyArctic, SpriteNames.EnemyArcticFlash, pattern, ArcticSpeed, ArcticPoints, 1.3f, 2.1f);

    /// <summary>The soot-black fighter of the volcanic chain: 3 lives, two wing guns.</summary>
    public static GameObject DarkFighter(Runtime runtime, Inimigo.Movimentacoes pattern) =>
        LevelFighter(runtime, "InimigoEscuro", SpriteNames.EnemyDark, SpriteNames.EnemyDarkFlash, pattern, DarkSpeed, DarkPoints, 1.2f, 2.0f);

    /// <summary>The night fighter of the fortress, lit by its navigation lights: 3 lives, two wing guns.</summary>
    public static GameObject NightFighter(Runtime runtime, Inimigo.Movimentacoes pattern) =>
        LevelFighter(runtime, "InimigoNoturno", SpriteNames.EnemyNight, SpriteNames.EnemyNightFlash, pattern, NightSpeed, NightPoints, 1.1f, 1.9f);

    private static GameObject LevelFighter(Runtime runtime, string name, string sprite, string flash, Inimigo.Movimentacoes pattern,
        float speed, int points, float minInterval, float maxInterval) =>
        Cached(runtime, name + pattern, () =>
        {
            GameObject go = Plane(name, sprite, flash, 0.42f, 1f);
            go.AddComponent<DropSomething>(d =>
            {
                d.objectToSpawn = PickupTemplates.GoldCoin(runtime);
                d.probabilidade = FighterDropChance;
            });
            go.AddComponent<Inimigo>(e =>
            {
                e.speed = speed;
                e.pontos = points;
                e.movimentacoes = pattern;
                e.hitEffect = EnemyEffects.Medium(runtime);
            });
            // The same wing guns as the gunship's art: the liveries share its outline.
            Guns(runtime, go, new Vector3(0.4f, -0.18f, 0f), minInterval, maxInterval);
            return go;
        });
}
