using System;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Art;
using Wingfire.Content.Bosses;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Bosses;

namespace Wingfire.Content.Levels.Course;

// The mini-bosses and bosses a table may call in, each with how it is staged in a level: where its
// copy waits above the view, the zones of its route, its stop zone and waypoints, its health bar.
public static partial class CourseCatalogue
{
    /// <summary>Where bosses wait, switched off, until their cue: above the top edge.</summary>
    public const float EntryY = 7.5f;

    /// <summary>The boss stop line; every route keeps the boss above it, so it is touched once.</summary>
    public const float StopZoneY = 2.9f;

    /// <summary>The first mini-boss's box: it comes down the left, arms at "LimiteBoss" and circles between these.</summary>
    public const float BoxLeft = -1.3f, BoxRight = 1.3f, BoxBottom = 2.2f, BoxTop = 3.6f;

    public static readonly IReadOnlyDictionary<string, BossKind> MiniBosses = new[]
    {
        new BossKind(nameof(MiniBoss), new[] { "Box", "BoxMirrored" }, StageMiniBoss),
        new BossKind(nameof(MiniBossFase3e4), new[] { "Loop", "LoopMirrored" }, StageMiniBossFase3e4),
        new BossKind(nameof(MiniBossFase4), new[] { "Pair" }, StageMiniBossFase4),
        new BossKind(nameof(MiniBossFase5e6), new[] { "Box" }, StageMiniBossFase5e6),
    }.ToDictionary(k => k.Name, StringComparer.Ordinal);

    public static readonly IReadOnlyDictionary<string, BossKind> Bosses = new[]
    {
        new BossKind(nameof(BossBrain), new[] { "Roam" }, (stage, _) => StageBossBrain(stage, fase2: false)),
        new BossKind(nameof(BossBrain) + "Fase2", new[] { "Roam" }, (stage, _) => StageBossBrain(stage, fase2: true)),
        new BossKind(nameof(BossBrainFase3_e_4), new[] { "Carrier" }, (stage, _) => StageBossBrainFase3e4(stage, fase4: false)),
        new BossKind(nameof(BossBrainFase3_e_4) + "Fase4", new[] { "Carrier" }, (stage, _) => StageBossBrainFase3e4(stage, fase4: true)),
        new BossKind(nameof(BossBrainFase5), new[] { "Wing" }, (stage, _) => StageBossBrainFase5(stage)),
        new BossKind(nameof(BossBrainFase6), new[] { "Crescent" }, (stage, _) => StageBossBrainFase6(stage)),
    }.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>
    /// The first mini-boss: four direction zones, one a trigger's reach beyond each corner of the box,
    /// and the arming zone on its way in; mirrored, it comes down the right and circles the other way.
    /// </summary>
    private static GameObject[] StageMiniBoss(BossStage stage, string route)
    {
        bool mirrored = route == "BoxMirrored";
        float reach = BossTemplates.Radius(BossArt.MiniBoss1Name);
        float m = mirrored ? -1f : 1f;
        var corner = new Vector2(0.2f, 0.2f);
        GameObject zones = null!;
        GameObject boss = null!;
        GameObject template = BossTemplates.MiniBoss(stage.Runtime);
        stage.Runtime.Build(() =>
        {
            zones = new GameObject("Rota" + stage.Name);
            Zone(zones, "ArmaLiga", Tags.LimiteBoss, 0, new Vector3(m * BoxLeft, 5.2f, 0f), corner);
            Zone(zones, "CantoA", mirrored ? Tags.Left : Tags.Right, 0, new Vector3(m * BoxLeft, BoxBottom - reach, 0f), corner);
            Zone(zones, "CantoB", Tags.Up, 0, new Vector3(m * (BoxRight + reach), BoxBottom, 0f), corner);
            Zone(zones, "CantoC", mirrored ? Tags.Right : Tags.Left, 0, new Vector3(m * BoxRight, BoxTop + reach, 0f), corner);
            Zone(zones, "CantoD", Tags.Down, 0, new Vector3(m * (BoxLeft - reach), BoxTop, 0f), corner);
            zones.SetActive(false);

            boss = EngineObject.Instantiate(template, new Vector3(m * BoxLeft, EntryY, 0f), Quaternion.Identity);
            boss.Name = stage.Name;
            MiniBoss mini = boss.GetComponent<MiniBoss>()!;
            mini.stopParallax = stage.Speed;
            mini.Trigger = stage.FollowUp;
            // It waits switched off, so its own look-up has not run yet: the body is known now.
            mini.rb2d = boss.GetComponent<Rigidbody2D>()!;
            boss.SetActive(false);
        });
        return new[] { zones, boss };
    }

    /// <summary>The boss of levels 1 and 2: its stop zone and the waypoints of its two stages.</summary>
    private static GameObject[] StageBossBrain(BossStage stage, bool fase2)
    {
        GameObject template = BossTemplates.BossBrain(stage.Runtime, fase2);
        GameObject area = null!;
        GameObject boss = null!;
        stage.Runtime.Build(() =>
        {
            area = new GameObject("Arena" + stage.Name);
            Zone(area, "ZonaDeParada", null, Layers.BossStop, new Vector3(0f, StopZoneY, 0f), new Vector2(6f, 0.3f));
            Transform[] stage1 =
            [
                Point(area, "Estagio1_1", -0.9f, 3.3f), Point(area, "Estagio1_2", 0.9f, 3.3f), Point(area, "Estagio1_3", 0f, 3.6f),
                Point(area, "Estagio1_4", -0.5f, 2.7f), Point(area, "Estagio1_5", 0.5f, 2.7f),
            ];
            Transform[] stage2 =
            [
                Point(area, "Estagio2_1", -1.1f, 2.4f), Point(area, "Estagio2_2", 1.1f, 2.4f), Point(area, "Estagio2_3", 0f, 3.5f),
                Point(area, "Estagio2_4", 0f, 2.2f),
            ];
            area.SetActive(false);

            boss = EngineObject.Instantiate(template, new Vector3(0f, EntryY + 0.5f, 0f), Quaternion.Identity);
            boss.Name = stage.Name;
            BossBrain brain = boss.GetComponent<BossBrain>()!;
            brain.posicoesEstagio1 = stage1;
            brain.posicoesEstagio2 = stage2;
            brain.healthBar = stage.HealthBar(brain.health);
            brain.rb2d = boss.GetComponent<Rigidbody2D>()!;
            boss.SetActive(false);
        });
        return new[] { area, boss };
    }

    private static void Zone(GameObject parent, string name, string? tag, int layer, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform) { Layer = layer };
        if (tag != null) go.Tag = tag;
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>(c => c.Size = size);
    }

    private static Transform Point(GameObject parent, string name, float x, float y)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.Position = new Vector3(x, y, 0f);
        return go.Transform;
    }
}
