using Wingfire.Content.Art;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Kinds = Wingfire.Game.Bosses;

namespace Wingfire.Content.Bosses;

// The four mini-bosses, each with the weapons its stages switch.
public static partial class BossTemplates
{
    public const int MiniBossVidas = 60;
    public const int MiniBossFase3e4Vidas = 150;
    /// <summary>
    /// Set in full on both templates of the pair, primary and secondary, not split between them.
    /// </summary>
    public const int MiniBossFase4Vidas = 150;
    public const int MiniBossFase5e6Vidas = 160;

    public const float MiniBossSpeed = 1.2f;
    public const float MiniBossFase3e4Speed = 1.6f;
    public const float MiniBossFase4Speed = 1.4f;
    public const float MiniBossFase5e6Speed = 1.5f;

    /// <summary>
    /// Shared by all four kinds, so changing it changes the score value set on each.
    /// </summary>
    public const int MiniBossPontos = 500;

    /// <summary>
    /// The first mini-boss: its one weapon (three turrets) comes on at the arming zone. Level 2's wears
    /// its own design; a course of any other level that calls it in gets level 1's.
    /// </summary>
    public static GameObject MiniBoss(Runtime runtime, int level = 1) => Cached(runtime, nameof(MiniBoss) + (level == 2 ? 2 : 1), () =>
    {
        string design = BossArt.DesignOf(level == 2 ? 2 : 1, boss: false);
        GameObject go = MiniBody(nameof(MiniBoss), design);
        RoundTrigger(go, design);
        GameObject arma = Guns(runtime, go, "Arma", design, [0, 1, 2], 1.3f, 2.1f, sideways: 0.7f);
        go.AddComponent<Kinds.MiniBoss>(m =>
        {
            m.arma = arma;
            MiniBossFields(runtime, m, MiniBossVidas, MiniBossSpeed);
            m.movimento = Kinds.MiniBoss.Movimento.Down;
        });
        return go;
    });

    /// <summary>Level 3's mini-boss: wing guns and a nose gun in stage 1, a downward fan in stage 2.</summary>
    public static GameObject MiniBossFase3e4(Runtime runtime) => Cached(runtime, nameof(MiniBossFase3e4), () =>
    {
        string design = BossArt.DesignOf(3, boss: false);
        GameObject go = MiniBody(nameof(MiniBossFase3e4), design);
        RoundTrigger(go, design);
        GameObject normal = Guns(runtime, go, "ArmaNormal", design, [1, 2], 1.2f, 1.8f);
        GameObject normal2 = Guns(runtime, go, "ArmaNormal2", design, [0], 0.9f, 1.4f);
        GameObject fan = Fan(runtime, go, Muzzle(design, 0), 8, 120f, 240f);
        go.AddComponent<Kinds.MiniBossFase3e4>(m =>
        {
            MiniBossFields(runtime, m, MiniBossFase3e4Vidas, MiniBossFase3e4Speed, normal, normal2);
            m.armaBulletHell = fan;
        });
        return go;
    });

    /// <summary>A member of level 4's pair: the primary in teal, the secondary in magenta; stage 2 brings a spread gun.</summary>
    public static GameObject MiniBossFase4(Runtime runtime, bool secondary) => Cached(runtime, nameof(MiniBossFase4) + secondary, () =>
    {
        string design = secondary ? BossArt.MiniBoss3BName : BossArt.DesignOf(4, boss: false);
        GameObject go = MiniBody(nameof(MiniBossFase4) + (secondary ? "B" : "A"), design);
        RoundTrigger(go, design);
        GameObject normal = Guns(runtime, go, "ArmaNormal", design, [0], 1.1f, 1.7f);
        GameObject normal2 = new("ArmaNormal2", go.Transform);
        CoreGun(runtime, normal2, "ArmaNormal2_Cano", Core(design, 0), 1.6f, 2.4f, 0f);
        normal2.SetActive(false);
        GameObject normal3 = new("ArmaNormal3", go.Transform);
        CoreGun(runtime, normal3, "ArmaNormal3_Esq", Muzzle(design, 0), 1.0f, 1.5f, -1.1f);
        CoreGun(runtime, normal3, "ArmaNormal3_Dir", Muzzle(design, 0), 1.0f, 1.5f, 1.1f);
        normal3.SetActive(false);
        go.AddComponent<Kinds.MiniBossFase4>(m =>
        {
            MiniBossFields(runtime, m, MiniBossFase4Vidas, MiniBossFase4Speed, normal, normal2);
            m.armaNormal3 = normal3;
            m.miniBoss2 = secondary;
        });
        return go;
    });

    /// <summary>
    /// The mini-boss of levels 5 and 6: four guns in stage 1, a wide fan from its core in stage 2.
    /// Level 6's wears its own design; a course of any other level that calls it in gets level 5's.
    /// </summary>
    public static GameObject MiniBossFase5e6(Runtime runtime, int level = 5) => Cached(runtime, nameof(MiniBossFase5e6) + (level == 6 ? 6 : 5), () =>
    {
        string design = BossArt.DesignOf(level == 6 ? 6 : 5, boss: false);
        GameObject go = MiniBody(nameof(MiniBossFase5e6), design);
        RoundTrigger(go, design);
        GameObject normal = Guns(runtime, go, "ArmaNormal", design, [0, 1], 1.1f, 1.7f);
        GameObject normal2 = Guns(runtime, go, "ArmaNormal2", design, [2, 3], 1.5f, 2.3f, sideways: 0.9f);
        GameObject fan = Fan(runtime, go, Core(design, 0), 10, 100f, 260f);
        go.AddComponent<Kinds.MiniBossFase5e6>(m =>
        {
            MiniBossFields(runtime, m, MiniBossFase5e6Vidas, MiniBossFase5e6Speed, normal, normal2);
            m.armaBulletHell = fan;
        });
        return go;
    });

    /// <summary>A mini-boss's root: the body of <see cref="Body"/>, its damage looks following its life.</summary>
    private static GameObject MiniBody(string name, string design)
    {
        GameObject go = Body(name, design, boss: false);
        go.AddComponent<Kinds.MiniBossLooks>();
        return go;
    }

    /// <summary>What every mini-boss template sets: its life, its speed, the explosion of its hits and death, its points.</summary>
    private static void MiniBossFields(Runtime runtime, Kinds.MiniBossBase m, int vidas, float speed)
    {
        m.vidas = vidas;
        m.speed = speed;
        m.hitEffect = PlayerEffects.Explosion(runtime);
        m.pontos = MiniBossPontos;
    }

    /// <summary>A waypoint mini-boss also carries the two regular weapons of its first stage.</summary>
    private static void MiniBossFields(Runtime runtime, Kinds.WaypointMiniBoss m, int vidas, float speed, GameObject armaNormal, GameObject armaNormal2)
    {
        MiniBossFields(runtime, m, vidas, speed);
        m.armaNormal = armaNormal;
        m.armaNormal2 = armaNormal2;
    }

    /// <summary>
    /// Adds one timed muzzle to a group at the given point; it leaves the group's active state
    /// alone, so the caller switches the group off.
    /// </summary>
    private static void CoreGun(Runtime runtime, GameObject group, string name, Vector3 at, float minTime, float maxTime, float sideways)
    {
        // EnemyShot takes the drift as a magnitude and a direction flag, so the signed value is
        // split: -1.1 becomes 1.1 with false, 1.1 becomes 1.1 with true, and 0 becomes 0 with
        // false.
        GameObject shot = Weapons.WeaponTemplates.EnemyShot(runtime, Weapons.WeaponTemplates.EnemyShotSpeed, System.MathF.Abs(sideways), sideways > 0f);
        Weapons.WeaponTemplates.CreateMuzzle(runtime, group.Transform, name, at, shot, s =>
        {
            // The times passed in are base values: both bounds are multiplied by FireSpacing, so
            // 1.6 to 2.4 keeps its 2:3 ratio whatever the factor.
            s.MinSpawnTime = minTime * FireSpacing;
            s.MaxSpawnTime = maxTime * FireSpacing;
        });
    }
}
