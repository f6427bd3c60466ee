using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Weapons;
using Kinds = Wingfire.Game.Bosses;

namespace Wingfire.Content.Bosses;

// The four bosses (levels 1-2, 3-4, 5, 6), each a clear step up in guns and health.
public static partial class BossTemplates
{
    public const int BossBrainHealth = 300;
    public const int BossBrainFase2Health = 300;
    public const int BossBrainFase3Health = 340;
    public const int BossBrainFase4Health = 360;
    public const int BossBrainFase5Health = 400;
    public const int BossBrainFase6Health = 450;

    public const float BossSpeed = 1.3f;

    /// <summary>The boss of level 1 or, in its own design, of level 2: two turret groups and a fan in its nose.</summary>
    public static GameObject BossBrain(Runtime runtime, bool fase2) => Cached(runtime, nameof(BossBrain) + fase2, () =>
    {
        string design = BossArt.DesignOf(fase2 ? 2 : 1, boss: true);
        GameObject go = Body(nameof(BossBrain), design);
        BoxTrigger(go, design);
        var armas = new List<TimedSpawner>();
        GameObject normal1 = Guns(runtime, go, "ArmaNormal1", design, [0, 1], 1.1f, 1.9f, all: armas);
        // Level 2's boss fires its fan all fight long and its guns on a fixed 1.5 s: it arms only its wing tips.
        int[] wing = fase2 ? [4, 5] : [2, 3, 4, 5];
        GameObject normal2 = Guns(runtime, go, "ArmaNormal2", design, wing, 1.8f, 2.8f, sideways: 0.6f, all: armas);
        GameObject fan = Fan(runtime, go, Muzzle(design, 0), fase2 ? 7 : 8, 100f, 260f);
        go.AddComponent<Kinds.BossBrain>(b =>
        {
            BossFields(b, fase2 ? BossBrainFase2Health : BossBrainHealth, BossSpeed, normal1, normal2);
            b.fase2 = fase2;
            b.armaBulletHell = fan;
            b.armas = armas.ToArray();
        });
        return go;
    });

    /// <summary>The boss of level 3 or, in its own design, of level 4: hull guns in stage 1, wing and deck guns in stage 2, a fan amidships.</summary>
    public static GameObject BossBrainFase3_e_4(Runtime runtime, bool fase4) => Cached(runtime, nameof(BossBrainFase3_e_4) + fase4, () =>
    {
        string design = BossArt.DesignOf(fase4 ? 4 : 3, boss: true);
        GameObject go = Body(nameof(BossBrainFase3_e_4), design);
        BoxTrigger(go, design);
        GameObject normal1 = Guns(runtime, go, "ArmaNormal1", design, [2, 3], 1.2f, 2.0f);
        GameObject normal2 = Guns(runtime, go, "ArmaNormal2", design, [4, 5], 1.5f, 2.3f);
        GameObject normal3 = Guns(runtime, go, "ArmaNormal3", design, [6, 7], 1.4f, 2.2f, sideways: 0.8f);
        GameObject normal4 = Guns(runtime, go, "ArmaNormal4", design, [0, 1], 1.6f, 2.4f);
        GameObject fan = Fan(runtime, go, Muzzle(design, 1), 9, 110f, 250f);
        go.AddComponent<Kinds.BossBrainFase3_e_4>(b =>
        {
            BossFields(b, fase4 ? BossBrainFase4Health : BossBrainFase3Health, BossSpeed, normal1, normal2);
            b.fase4 = fase4;
            b.armaNormal3 = normal3;
            b.armaNormal4 = normal4;
            b.armaBulletHell = fan;
        });
        return go;
    });

    /// <summary>The boss of level 5: five turrets, each its own gun, and two fans on its wing emitters.</summary>
    public static GameObject BossBrainFase5(Runtime runtime) => Cached(runtime, nameof(BossBrainFase5), () =>
    {
        string design = BossArt.DesignOf(5, boss: true);
        GameObject go = Body(nameof(BossBrainFase5), design);
        BoxTrigger(go, design);
        var guns = new GameObject[5];
        for (int i = 0; i < guns.Length; i++) guns[i] = Guns(runtime, go, "ArmaNormal" + (i + 1), design, [i], 1.6f, 2.6f, sideways: 0.5f);
        GameObject fan1 = Fan(runtime, go, Core(design, 1), 6, 140f, 240f);
        GameObject fan2 = Fan(runtime, go, Core(design, 2), 6, 120f, 220f);
        go.AddComponent<Kinds.BossBrainFase5>(b =>
        {
            BossFields(b, BossBrainFase5Health, BossSpeed, guns[0], guns[1]);
            (b.armaNormal3, b.armaNormal4, b.armaNormal5) = (guns[2], guns[3], guns[4]);
            b.armaBulletHell1 = fan1;
            b.armaBulletHell2 = fan2;
        });
        return go;
    });

    /// <summary>The final boss: a wide fan from its reactor in stage 1, then two groups of four guns.</summary>
    public static GameObject BossBrainFase6(Runtime runtime) => Cached(runtime, nameof(BossBrainFase6), () =>
    {
        string design = BossArt.DesignOf(6, boss: true);
        GameObject go = Body(nameof(BossBrainFase6), design);
        BoxTrigger(go, design);
        GameObject normal1 = Guns(runtime, go, "ArmaNormal1", design, [0, 1, 2, 7], 1.1f, 1.8f);
        GameObject normal2 = Guns(runtime, go, "ArmaNormal2", design, [3, 4, 5, 6], 1.6f, 2.4f, sideways: 0.9f);
        GameObject fan = Fan(runtime, go, Core(design, 0), 11, 95f, 265f);
        go.AddComponent<Kinds.BossBrainFase6>(b =>
        {
            BossFields(b, BossBrainFase6Health, BossSpeed * 1.4f, normal1, normal2);
            b.armaBulletHell = fan;
        });
        return go;
    });

    /// <summary>What every boss template sets: its health, its speed and the two weapons its stop zone arms.</summary>
    private static void BossFields(Kinds.LevelBoss b, int health, float speed, GameObject armaNormal1, GameObject armaNormal2)
    {
        b.health = health;
        b.speed = speed;
        b.armaNormal1 = armaNormal1;
        b.armaNormal2 = armaNormal2;
    }
}
