using System;
using Wingfire.Content.Art;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Bosses;

namespace Wingfire.Content.Bosses;

// The payoff of every boss's and mini-boss's death, and the mini-bosses' health bars.
public static partial class BossTemplates
{
    /// <summary>Above the bosses, the effects and the shots; the interface is drawn over the world, so it stays clear of the flash.</summary>
    public const int FlashSortingOrder = 90;

    public const int BarSortingOrder = SortingOrder + 2;

    private const float PixelsPerBar = 100f;

    /// <summary>The share of a boss's death look after which its chain bursts.</summary>
    public const float BossBurstShare = 0.8f;

    /// <summary>The death show on a boss (<paramref name="boss"/>) or a mini-boss's body, sized to its design; a mini-boss also gets its bar.</summary>
    private static void AddFinale(Runtime runtime, GameObject go, string design, bool boss)
    {
        GameObject chain = Chain(runtime, design, boss);
        GameObject spark = Spark(runtime);
        go.AddComponent<BossFinale>(f =>
        {
            f.chain = chain;
            f.sweepBullets = boss;
            f.spark = spark;
        });
        if (!boss) AddBar(go, design);
    }

    /// <summary>The chain of blasts of a design: eight over a boss's hull in the death's 0.7 s, five over a mini-boss's as it goes.</summary>
    public static GameObject Chain(Runtime runtime, string design, bool boss) => Cached(runtime, "Finale_" + design, () =>
    {
        BossDesign d = Design(design);
        GameObject blast = PlayerEffects.Explosion(runtime);
        GameObject big = boss ? BigBlast(runtime, 1f) : BigBlast(runtime, 0.6f);
        GameObject debris = DebrisOf(runtime, boss ? 1.3f : 0.8f);
        GameObject flash = Flash(runtime);
        GameObject go = GameObject.CreateTemplate("Finale_" + design);
        go.AddComponent<BlastChain>(c =>
        {
            c.blast = blast;
            c.bigBlast = big;
            c.debris = debris;
            c.flash = boss ? flash : null;
            c.spread = new Vector2(d.Width * 0.36f / PixelsPerUnit, d.Height * 0.32f / PixelsPerUnit);
            // A boss's chain bursts a little before its death look calls Morrer: the final boss's
            // death rolls the credits in that frame, and its burst must be seen first.
            c.count = boss ? 8 : 5;
            c.interval = boss ? BossLooks.DeathLength * BossBurstShare / 8f : 0.09f;
            c.chainShake = boss ? 0.06f : 0.035f;
            c.burstShake = boss ? 0.22f : 0.12f;
            c.burstShakeSeconds = boss ? 0.7f : 0.35f;
        });
        return go;
    });

    private static GameObject BigBlast(Runtime runtime, float scale) => Cached(runtime, "FinaleBlast" + scale, () =>
        PlayerEffects.Effect("ExplosaoChefe", PlayerEffects.Frames(SpriteNames.BigExplosion), 20f, false, AnimatorUpdateMode.Normal, scale));

    private static GameObject DebrisOf(Runtime runtime, float scale) => Cached(runtime, "FinaleDebris" + scale, () =>
        PlayerEffects.Effect("Destrocos", PlayerEffects.Frames(SpriteNames.Debris), 16f, false, AnimatorUpdateMode.Normal, scale));

    /// <summary>The spark a bullet leaves as a boss's death clears it.</summary>
    public static GameObject Spark(Runtime runtime) => Cached(runtime, "FinaleSpark", () =>
        PlayerEffects.Effect("Faisca", PlayerEffects.Frames(SpriteNames.HitSpark), 10f, false, AnimatorUpdateMode.Normal, 0.7f));

    private static GameObject Flash(Runtime runtime) => Cached(runtime, "FinaleFlash", () =>
    {
        GameObject go = PlayerEffects.Effect("Clarao", PlayerEffects.Frames(SpriteNames.ViewFlash), 12f, false, AnimatorUpdateMode.Normal, 1f);
        go.GetComponent<SpriteRenderer>()!.SortingOrder = FlashSortingOrder;
        return go;
    });

    /// <summary>The mini-boss's bar: a dark case and a red fill, under the hull whichever way it turns.</summary>
    private static void AddBar(GameObject go, string design)
    {
        BossDesign d = Design(design);
        var bar = new GameObject("Barra", go.Transform);
        bar.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = SpriteLibrary.Get(SpriteNames.MiniBossBarFrame);
            r.SortingOrder = BarSortingOrder;
        });
        var fill = new GameObject("Vida", bar.Transform);
        fill.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = SpriteLibrary.Get(SpriteNames.MiniBossBarFill);
            r.SortingOrder = BarSortingOrder + 1;
        });
        // Just clear of the hull when it flies nose down, and of its wings when it turns to the side.
        float below = Math.Max(d.Width, d.Height) * 0.42f / PixelsPerUnit;
        go.AddComponent<MiniBossBar>(b =>
        {
            b.bar = bar.Transform;
            b.fill = fill.Transform;
            b.fillWidth = FinaleArt.BarFillWidth / PixelsPerBar;
            b.offset = new Vector2(0f, -below);
        });
    }
}
