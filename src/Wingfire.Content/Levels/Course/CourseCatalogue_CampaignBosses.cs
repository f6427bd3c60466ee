using Wingfire.Content.Bosses;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Audio;
using Wingfire.Game.Bosses;

namespace Wingfire.Content.Levels.Course;

// How the mini-bosses and bosses of levels 3 to 6 (and level 4's pair) are staged in a level: the
// same waypoints as their arenas, but every object waits switched off above the view until the
// strip brings its cue to the ship, and the sea's speed control, follow-up and health bar are the
// level's own.
public static partial class CourseCatalogue
{
    /// <summary>Level 3's mini-boss: a four-waypoint loop, then the climb and the shuttle under its fan; "LoopMirrored" enters on the right.</summary>
    private static GameObject[] StageMiniBossFase3e4(BossStage stage, string route)
    {
        float m = route == "LoopMirrored" ? -1f : 1f;
        GameObject template = BossTemplates.MiniBossFase3e4(stage.Runtime);
        return Staged<MiniBossFase3e4>(stage, template, "Rota", new Vector3(m * -1.5f, EntryY, 0f), area =>
        {
            Transform p1 = Point(area, "Posicao1", m * -1.5f, 2.25f), p2 = Point(area, "Posicao2", 0f, 1.7f);
            Transform p3 = Point(area, "Posicao3", m * 1.5f, 2.25f), p4 = Point(area, "Posicao4", 0f, 2.75f);
            Transform cima = Point(area, "PosicaoCima", 0f, 2.8f);
            Transform s1 = Point(area, "Posicao1Stage2", m * -1.3f, 2.4f), s2 = Point(area, "Posicao2Stage2", m * 1.3f, 2.4f);
            return mini =>
            {
                (mini.posicao1, mini.posicao2, mini.posicao3, mini.posicao4) = (p1, p2, p3, p4);
                (mini.posicaoCima, mini.posicao1Stage2, mini.posicao2Stage2) = (cima, s1, s2);
                mini.stopParallax = stage.Speed;
                mini.Trigger = stage.FollowUp;
                mini.rb2d = mini.GetComponent<Rigidbody2D>()!;
            };
        });
    }

    /// <summary>
    /// Level 4's linked pair: the primary shuttles high on the left, the secondary low on the right.
    /// The primary is built first, so it takes its frame step first and its death ends both.
    /// </summary>
    private static GameObject[] StageMiniBossFase4(BossStage stage, string route)
    {
        GameObject area = null!;
        MiniBossFase4 primary = null!, secondary = null!;
        GameObject templateA = BossTemplates.MiniBossFase4(stage.Runtime, false);
        GameObject templateB = BossTemplates.MiniBossFase4(stage.Runtime, true);
        stage.Runtime.Build(() =>
        {
            area = new GameObject("Rota" + stage.Name);
            primary = PairMember(stage, area, templateA, false, -1f);
            secondary = PairMember(stage, area, templateB, true, 1f);
            primary.outroMiniBoss = secondary;
            secondary.outroMiniBoss = primary;
            area.SetActive(false);
            primary.GameObject.SetActive(false);
            secondary.GameObject.SetActive(false);
        });
        return new[] { area, primary.GameObject, secondary.GameObject };
    }

    private static MiniBossFase4 PairMember(BossStage stage, GameObject area, GameObject template, bool secondary, float side)
    {
        string tag = secondary ? "B" : "A";
        float y = secondary ? 1.9f : 3.1f;
        Transform p1 = Point(area, "Posicao1" + tag, side * 1.7f, y), p2 = Point(area, "Posicao2" + tag, -side * 0.3f, y);
        Transform cima = Point(area, "PosicaoCima" + tag, side * 0.9f, 3.1f);
        Transform l1 = Point(area, "Posicao1Stage2" + tag, side * 1.4f, 3.1f), l2 = Point(area, "Posicao2Stage2" + tag, side * 0.4f, 2.45f);
        Transform l3 = Point(area, "Posicao3Stage2" + tag, side * 1.4f, 1.8f), l4 = Point(area, "Posicao4Stage2" + tag, side * 1.8f, 2.45f);
        GameObject go = EngineObject.Instantiate(template, new Vector3(side * 1.7f, EntryY, 0f), Quaternion.Identity);
        go.Name = stage.Name + tag;
        MiniBossFase4 member = go.GetComponent<MiniBossFase4>()!;
        (member.posicao1, member.posicao2, member.posicaoCima) = (p1, p2, cima);
        (member.posicao1Stage2, member.posicao2Stage2, member.posicao3Stage2, member.posicao4Stage2) = (l1, l2, l3, l4);
        member.stopParallax = stage.Speed;
        member.Trigger = stage.FollowUp;
        member.rb2d = go.GetComponent<Rigidbody2D>()!;
        return member;
    }

    /// <summary>The mini-boss of levels 5 and 6: down to its stop zone, a box loop, then a diamond under its fan.</summary>
    private static GameObject[] StageMiniBossFase5e6(BossStage stage, string route)
    {
        GameObject template = BossTemplates.MiniBossFase5e6(stage.Runtime, stage.Level);
        return Staged<MiniBossFase5e6>(stage, template, "Rota", new Vector3(0f, EntryY, 0f), area =>
        {
            // The line stays after the mini-boss, and the boss after it comes down through it: level 6's
            // stops on this layer, so the line lies at that boss's own (a boss ignores a second contact
            // with its stop layer); level 5's stops on a layer of its own.
            StopZone(area, Layers.BossStop, stage.Level == 6 ? BossTemplates.CrescentStopY : BossTemplates.FlyingWingStopY);
            Transform[] loop = [Point(area, "Posicao1", -1.3f, 2.9f), Point(area, "Posicao2", 1.3f, 2.9f), Point(area, "Posicao3", 1.3f, 2.05f), Point(area, "Posicao4", -1.3f, 2.05f)];
            Transform[] second =
            [
                Point(area, "Posicao1Stage2", -1.3f, 2.05f), Point(area, "Posicao2Stage2", 0f, 2.9f), Point(area, "Posicao3Stage2", 1.3f, 2.05f),
                Point(area, "Posicao4Stage2", 0f, 1.65f),
            ];
            return mini =>
            {
                (mini.posicao1, mini.posicao2, mini.posicao3, mini.posicao4) = (loop[0], loop[1], loop[2], loop[3]);
                (mini.posicao1Stage2, mini.posicao2Stage2, mini.posicao3Stage2, mini.posicao4Stage2) = (second[0], second[1], second[2], second[3]);
                mini.stopParallax = stage.Speed;
                mini.Trigger = stage.FollowUp;
                mini.rb2d = mini.GetComponent<Rigidbody2D>()!;
            };
        });
    }

    /// <summary>The carrier of level 3 or, with <paramref name="fase4"/>, of level 4: a box loop, then a shuttle calling in reinforcements.</summary>
    private static GameObject[] StageBossBrainFase3e4(BossStage stage, bool fase4)
    {
        GameObject template = BossTemplates.BossBrainFase3_e_4(stage.Runtime, fase4);
        GameObject reforco = BossTemplates.Reinforcement(stage.Runtime);
        return Staged<BossBrainFase3_e_4>(stage, template, "Arena", new Vector3(0f, EntryY + 0.5f, 0f), area =>
        {
            StopZone(area, Layers.BossStop, BossTemplates.CarrierStopY);
            Transform[] loop = [Point(area, "Posicao1", -0.85f, 2.45f), Point(area, "Posicao2", 0.85f, 2.45f), Point(area, "Posicao3", 0.85f, 1.65f), Point(area, "Posicao4", -0.85f, 1.65f)];
            Transform[] second = [Point(area, "Posicao1Stage2", -0.85f, 1.45f), Point(area, "Posicao2Stage2", 0.85f, 1.45f), Point(area, "Posicao3Stage2", 0f, 2.45f)];
            Transform spawn1 = Point(area, "EnemySpawn1", -2.0f, 5.8f), spawn2 = Point(area, "EnemySpawn2", 2.0f, 5.8f);
            return brain =>
            {
                (brain.posicao1, brain.posicao2, brain.posicao3, brain.posicao4) = (loop[0], loop[1], loop[2], loop[3]);
                (brain.posicao1Stage2, brain.posicao2Stage2, brain.posicao3Stage2) = (second[0], second[1], second[2]);
                brain.enemyToSpawn = reforco;
                (brain.enemySpawn1, brain.enemySpawn2) = (spawn1, spawn2);
                brain.healthBar = stage.HealthBar(brain.health);
                brain.rb2d = brain.GetComponent<Rigidbody2D>()!;
            };
        });
    }

    /// <summary>
    /// Level 5's boss: its stop zone on its own layer (a common stop line above it is flown through),
    /// and two spawners at the top corners that send fighters diving in during stage 2.
    /// </summary>
    private static GameObject[] StageBossBrainFase5(BossStage stage)
    {
        GameObject template = BossTemplates.BossBrainFase5(stage.Runtime);
        return Staged<BossBrainFase5>(stage, template, "Arena", new Vector3(0f, EntryY + 0.5f, 0f), area =>
        {
            StopZone(area, Layers.BossFase5Stop, BossTemplates.BattleWingStopY);
            Zone(area, "ZonaDeParadaComum", null, Layers.BossStop, new Vector3(0f, 4.6f, 0f), new Vector2(6f, 0.3f));
            Transform[] loop = [Point(area, "Posicao1", -0.65f, 2.4f), Point(area, "Posicao2", 0.65f, 2.4f), Point(area, "Posicao3", 0.65f, 1.6f), Point(area, "Posicao4", -0.65f, 1.6f)];
            // In a level the ship meets stage 2 after a whole course: the triangle stays over the stop line,
            // so its two fans open out further before they reach the ship's line.
            Transform[] second = [Point(area, "Posicao1Stage2", -0.65f, 2.0f), Point(area, "Posicao2Stage2", 0.65f, 2.0f), Point(area, "Posicao3Stage2", 0f, 2.4f)];
            GameObject right = BossTemplates.ReinforcementSpawner(stage.Runtime, "SpawnInimigoDir", 2.2f, -0.6f);
            GameObject left = BossTemplates.ReinforcementSpawner(stage.Runtime, "SpawnInimigoEsq", -2.2f, 0.6f);
            right.Transform.SetParent(area.Transform, true);
            left.Transform.SetParent(area.Transform, true);
            return brain =>
            {
                (brain.posicao1, brain.posicao2, brain.posicao3, brain.posicao4) = (loop[0], loop[1], loop[2], loop[3]);
                (brain.posicao1Stage2, brain.posicao2Stage2, brain.posicao3Stage2) = (second[0], second[1], second[2]);
                (brain.spawnInimigoDir, brain.spawnInimigoEsq) = (right, left);
                brain.healthBar = stage.HealthBar(brain.health);
                brain.rb2d = brain.GetComponent<Rigidbody2D>()!;
            };
        });
    }

    /// <summary>
    /// The final boss: its arrival switches on a zone over the whole view, so the ship is in it at
    /// once and the level's music cross-fades into the final boss's; its death rolls the credits.
    /// </summary>
    private static GameObject[] StageBossBrainFase6(BossStage stage)
    {
        GameObject template = BossTemplates.BossBrainFase6(stage.Runtime);
        GameObject reforco = BossTemplates.Reinforcement(stage.Runtime);
        return Staged<BossBrainFase6>(stage, template, "Arena", new Vector3(0f, EntryY + 0.5f, 0f), area =>
        {
            StopZone(area, Layers.BossStop, BossTemplates.CrescentStopY);
            var music = new GameObject(FinalMusicZone, area.Transform);
            music.Transform.Position = new Vector3(0f, PlayerShip.StartPosition.Y + 3.5f, 0f);
            music.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(6f, 10f));
            music.AddComponent<TrocaMusicaBoss>();
            Transform[] loop = [Point(area, "Posicao1", -0.25f, 2.0f), Point(area, "Posicao2", 0.25f, 2.0f), Point(area, "Posicao3", 0.25f, 1.3f), Point(area, "Posicao4", -0.25f, 1.3f)];
            Transform[] second = [Point(area, "Posicao1Stage2", -0.25f, 1.1f), Point(area, "Posicao2Stage2", 0.25f, 1.1f), Point(area, "Posicao3Stage2", 0f, 1.9f)];
            Transform[] spawners = [Point(area, "EnemySpawner1", -2.0f, 5.8f), Point(area, "EnemySpawner2", 0f, 6.2f), Point(area, "EnemySpawner3", 2.0f, 5.8f)];
            return brain =>
            {
                (brain.posicao1, brain.posicao2, brain.posicao3, brain.posicao4) = (loop[0], loop[1], loop[2], loop[3]);
                (brain.posicao1Stage2, brain.posicao2Stage2, brain.posicao3Stage2) = (second[0], second[1], second[2]);
                brain.enemyToSpawn = reforco;
                (brain.enemySpawner1, brain.enemySpawner2, brain.enemySpawner3) = (spawners[0], spawners[1], spawners[2]);
                brain.healthBar = stage.HealthBar(brain.health);
                brain.rb2d = brain.GetComponent<Rigidbody2D>()!;
            };
        });
    }

    /// <summary>The name of the final boss's music zone.</summary>
    public const string FinalMusicZone = "MusicaDoChefe";
}
