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

    /// <summary>The first mini-boss's box: it comes down the left, arms at "LimiteBoss" and circles between these, its hull below the interface's top row.</summary>
    public const float BoxLeft = -1.3f, BoxRight = 1.3f, BoxBottom = 1.8f, BoxTop = 3.2f;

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
        float reach = BossTemplates.Radius(BossArt.DesignOf(stage.Level == 2 ? 2 : 1, boss: false));
        float m = mirrored ? -1f : 1f;
        var corner = new Vector2(0.2f, 0.2f);
        GameObject template = BossTemplates.MiniBoss(stage.Runtime, stage.Level);
        return Staged<MiniBoss>(stage, template, "Rota", new Vector3(m * BoxLeft, EntryY, 0f), zones =>
        {
            Zone(zones, "ArmaLiga", Tags.LimiteBoss, 0, new Vector3(m * BoxLeft, 5.2f, 0f), corner);
            Zone(zones, "CantoA", mirrored ? Tags.Left : Tags.Right, 0, new Vector3(m * BoxLeft, BoxBottom - reach, 0f), corner);
            Zone(zones, "CantoB", Tags.Up, 0, new Vector3(m * (BoxRight + reach), BoxBottom, 0f), corner);
            Zone(zones, "CantoC", mirrored ? Tags.Right : Tags.Left, 0, new Vector3(m * BoxRight, BoxTop + reach, 0f), corner);
            Zone(zones, "CantoD", Tags.Down, 0, new Vector3(m * (BoxLeft - reach), BoxTop, 0f), corner);
            return mini =>
            {
                mini.stopParallax = stage.Speed;
                mini.Trigger = stage.FollowUp;
                // It waits switched off, so its own look-up has not run yet: the body is known now.
                mini.rb2d = mini.GetComponent<Rigidbody2D>()!;
            };
        });
    }

    /// <summary>The boss of levels 1 and 2: its stop zone and the waypoints of its two stages.</summary>
    private static GameObject[] StageBossBrain(BossStage stage, bool fase2)
    {
        GameObject template = BossTemplates.BossBrain(stage.Runtime, fase2);
        return Staged<BossBrain>(stage, template, "Arena", new Vector3(0f, EntryY + 0.5f, 0f), area =>
        {
            StopZone(area, Layers.BossStop, BossTemplates.BossBrainStopY);
            Transform[] stage1 =
            [
                Point(area, "Estagio1_1", -0.9f, 2.35f), Point(area, "Estagio1_2", 0.9f, 2.35f), Point(area, "Estagio1_3", 0f, 2.6f),
                Point(area, "Estagio1_4", -0.5f, 1.75f), Point(area, "Estagio1_5", 0.5f, 1.75f),
            ];
            Transform[] stage2 =
            [
                Point(area, "Estagio2_1", -1.05f, 1.45f), Point(area, "Estagio2_2", 1.05f, 1.45f), Point(area, "Estagio2_3", 0f, 2.5f),
                Point(area, "Estagio2_4", 0f, 1.25f),
            ];
            return brain =>
            {
                brain.posicoesEstagio1 = stage1;
                brain.posicoesEstagio2 = stage2;
                brain.healthBar = stage.HealthBar(brain.health);
                brain.rb2d = brain.GetComponent<Rigidbody2D>()!;
            };
        });
    }

    /// <summary>
    /// Stages one boss or mini-boss: its area (named <paramref name="areaPrefix"/> and the stage's
    /// name), laid out by <paramref name="layOut"/> and switched off, then its copy of
    /// <paramref name="template"/> at <paramref name="entry"/>, named after the stage, wired to the
    /// area by what <paramref name="layOut"/> hands back, and switched off to wait for its cue.
    /// </summary>
    private static GameObject[] Staged<T>(BossStage stage, GameObject template, string areaPrefix, Vector3 entry, Func<GameObject, Action<T>> layOut)
        where T : Component
    {
        GameObject area = null!;
        GameObject boss = null!;
        stage.Runtime.Build(() =>
        {
            area = new GameObject(areaPrefix + stage.Name);
            Action<T> wire = layOut(area);
            area.SetActive(false);

            boss = EngineObject.Instantiate(template, entry, Quaternion.Identity);
            boss.Name = stage.Name;
            wire(boss.GetComponent<T>()!);
            boss.SetActive(false);
        });
        return new[] { area, boss };
    }

    /// <summary>The boss stop line across the view at height <paramref name="y"/> (the fight's, see <see cref="BossTemplates"/>), on <paramref name="layer"/>.</summary>
    private static void StopZone(GameObject area, int layer, float y) =>
        Zone(area, "ZonaDeParada", null, layer, new Vector3(0f, y, 0f), new Vector2(6f, 0.3f));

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
