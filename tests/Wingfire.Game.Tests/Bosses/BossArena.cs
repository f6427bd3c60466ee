/*
 * Builds a complete fight for one boss kind and hides the differences between the four components
 * that serve the six kinds. Create lays out waypoints, weapons, health bar and stop zone through
 * the rig, then picks the component and wires its fields. The properties afterwards switch on the
 * component's type, so a test can read health, stage, movement and target without knowing which
 * one it has. The boss starts above its zone, so tests that need it stopped call ReachStop first,
 * and frames pass only through the rig.
 */
using System;
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Wingfire.Game.Weapons;

namespace Wingfire.Game.Tests.Bosses;

/// <summary>
/// Any of the six bosses in a <see cref="BossRig"/>, descending at x = 0 from y = 4 towards a stop
/// zone at y = 2 (on the layer its kind stops at), over a square loop of waypoints and a second
/// route above it, with placeholder weapons that start off and a reinforcement template.
/// </summary>
internal sealed class BossArena
{
    /// <summary>
    /// Height of the zone's centre, not of the boss at rest: with a zone 0.4 high and a boss radius
    /// of 0.5, contact begins at about y = 2.7.
    /// </summary>
    public const float StopY = 2f;

    public required BossRig Rig { get; init; }
    public required Behaviour Boss { get; init; }
    public required GameObject Arma1 { get; init; }
    public required GameObject Arma2 { get; init; }
    public required GameObject Arma3 { get; init; }
    public required GameObject Arma4 { get; init; }
    public required GameObject Leque { get; init; }
    public required GameObject Leque2 { get; init; }
    public required GameObject Reforco { get; init; }
    public required GameObject StopZone { get; init; }
    public required Slider Bar { get; init; }
    public required TimedSpawner[] Spawners { get; init; }

    /// <summary>
    /// A speed of 0 keeps the boss in place after its stop, for tests that need many hits. A null
    /// start means (0, 4), about 1.3 units above the first contact.
    /// </summary>
    public static BossArena Create(BossRig rig, BossKind kind, int health = 300, float speed = 2f, Vector3? start = null)
    {
        // The loop runs clockwise from the upper left. Its order matters, since the entries are
        // handed out by index to the numbered position fields, and it shares no point with the
        // second route, so a target tells which route it came from.
        Transform[] loop = [rig.Waypoint("P1", -1.5f, 2f), rig.Waypoint("P2", 1.5f, 2f), rig.Waypoint("P3", 1.5f, 0.5f), rig.Waypoint("P4", -1.5f, 0.5f)];
        Transform[] second = [rig.Waypoint("S1", -2f, 3f), rig.Waypoint("S2", 2f, 3f), rig.Waypoint("S3", 0f, 1f)];
        Transform[] spawns = [rig.Waypoint("E1", -2f, 4.5f), rig.Waypoint("E2", 0f, 4.5f), rig.Waypoint("E3", 2f, 4.5f)];
        // Weapons start inactive, so a test that finds one active knows that the boss switched it
        // on.
        GameObject a1 = rig.Marker("Arma1", Vector3.Zero, false), a2 = rig.Marker("Arma2", Vector3.Zero, false);
        GameObject a3 = rig.Marker("Arma3", Vector3.Zero, false), a4 = rig.Marker("Arma4", Vector3.Zero, false);
        GameObject fan = rig.Marker("Leque", Vector3.Zero, false), fan2 = rig.Marker("Leque2", Vector3.Zero, false);
        // These sit on the first two guns, so they run just while those guns are active. Of the
        // components, BossBrain alone receives them as a field.
        TimedSpawner[] spawners = [a1.AddComponent<TimedSpawner>(), a2.AddComponent<TimedSpawner>()];
        GameObject enemy = null!;
        Slider bar = null!;
        rig.Runtime.Build(() =>
        {
            enemy = GameObject.CreateTemplate("Reforco");
            var barObject = new GameObject("Barra");
            bar = barObject.AddComponent<Slider>(s =>
            {
                s.MinValue = 0f;
                // The maximum equals the starting health, so the bar reads in plain health points.
                s.MaxValue = health;
                s.WholeNumbers = true;
            });
            // Hidden at first, because showing the bar is the boss's own work once it stops.
            barObject.SetActive(false);
        });
        // Fase5 stops on a layer of its own. A kind given the wrong layer here would fly past the
        // zone and make ReachStop throw.
        int layer = kind == BossKind.Fase5 ? Layers.BossFase5Stop : Layers.BossStop;
        GameObject zone = rig.Zone("Untagged", new Vector3(0f, StopY, 0f), layer);
        Vector3 at = start ?? new Vector3(0f, 4f, 0f);

        // Fields are filled in the callback that Body hands to AddComponent. Two components serve
        // two kinds each and tell them apart by a flag, set below from the kind.
        Behaviour boss = kind switch
        {
            BossKind.Fase1 or BossKind.Fase2 => rig.Body<BossBrain>(at, b =>
            {
                b.fase2 = kind == BossKind.Fase2;
                b.health = health;
                b.healthBar = bar;
                b.speed = speed;
                b.posicoesEstagio1 = loop;
                b.posicoesEstagio2 = second;
                b.armaNormal1 = a1;
                b.armaNormal2 = a2;
                b.armaBulletHell = fan;
                b.armas = spawners;
            }, animator: true),
            BossKind.Fase3 or BossKind.Fase4 => rig.Body<BossBrainFase3_e_4>(at, b =>
            {
                b.fase4 = kind == BossKind.Fase4;
                b.health = health;
                b.healthBar = bar;
                b.speed = speed;
                (b.posicao1, b.posicao2, b.posicao3, b.posicao4) = (loop[0], loop[1], loop[2], loop[3]);
                (b.posicao1Stage2, b.posicao2Stage2, b.posicao3Stage2) = (second[0], second[1], second[2]);
                (b.armaNormal1, b.armaNormal2, b.armaNormal3, b.armaNormal4, b.armaBulletHell) = (a1, a2, a3, a4, fan);
                b.enemyToSpawn = enemy;
                (b.enemySpawn1, b.enemySpawn2) = (spawns[0], spawns[1]);
            }, animator: true),
            BossKind.Fase5 => rig.Body<BossBrainFase5>(at, b =>
            {
                // The fifth gun and the two side spawn points are created inside this callback and
                // have no arena property, so a test reaches them through the component's fields.
                b.health = health;
                b.healthBar = bar;
                b.speed = speed;
                (b.posicao1, b.posicao2, b.posicao3, b.posicao4) = (loop[0], loop[1], loop[2], loop[3]);
                (b.posicao1Stage2, b.posicao2Stage2, b.posicao3Stage2) = (second[0], second[1], second[2]);
                (b.armaNormal1, b.armaNormal2, b.armaNormal3, b.armaNormal4, b.armaNormal5) = (a1, a2, a3, a4, rig.Marker("Arma5", Vector3.Zero, false));
                (b.armaBulletHell1, b.armaBulletHell2) = (fan, fan2);
                (b.spawnInimigoDir, b.spawnInimigoEsq) = (rig.Marker("SpawnDir", Vector3.Zero, false), rig.Marker("SpawnEsq", Vector3.Zero, false));
            }, animator: true),
            BossKind.Fase6 => rig.Body<BossBrainFase6>(at, b =>
            {
                b.health = health;
                b.healthBar = bar;
                b.speed = speed;
                (b.posicao1, b.posicao2, b.posicao3, b.posicao4) = (loop[0], loop[1], loop[2], loop[3]);
                (b.posicao1Stage2, b.posicao2Stage2, b.posicao3Stage2) = (second[0], second[1], second[2]);
                (b.armaNormal1, b.armaNormal2, b.armaBulletHell) = (a1, a2, fan);
                b.enemyToSpawn = enemy;
                (b.enemySpawner1, b.enemySpawner2, b.enemySpawner3) = (spawns[0], spawns[1], spawns[2]);
            }, animator: true),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        return new BossArena
        {
            Rig = rig,
            Boss = boss,
            Arma1 = a1,
            Arma2 = a2,
            Arma3 = a3,
            Arma4 = a4,
            Leque = fan,
            Leque2 = fan2,
            Reforco = enemy,
            StopZone = zone,
            Bar = bar,
            Spawners = spawners,
        };
    }

    /// <summary>
    /// Each branch of Create asks Body for an animator, so the result is not null here.
    /// </summary>
    public Animator Animator => Boss.GetComponent<Animator>()!;

    public bool Flag(string name) => Animator.GetBool(name);

    public int Health
    {
        // An unknown component throws here, whereas the setter ignores it and the properties below
        // return a default. A new boss component therefore has to be added to each of these
        // switches, or a test may read false or zero without any error.
        get => Boss switch
        {
            BossBrain b => b.health,
            BossBrainFase3_e_4 b => b.health,
            BossBrainFase5 b => b.health,
            BossBrainFase6 b => b.health,
            _ => throw new InvalidOperationException(),
        };
        set
        {
            switch (Boss)
            {
                case BossBrain b: b.health = value; break;
                case BossBrainFase3_e_4 b: b.health = value; break;
                case BossBrainFase5 b: b.health = value; break;
                case BossBrainFase6 b: b.health = value; break;
            }
        }
    }

    public bool Stage2 => Boss switch
    {
        BossBrain b => b.Stage2,
        BossBrainFase3_e_4 b => b.stage2,
        BossBrainFase5 b => b.stage2,
        BossBrainFase6 b => b.stage2,
        _ => false,
    };

    /// <summary>
    /// False during the descent and true once the stop zone is reached, which is what ReachStop
    /// waits for.
    /// </summary>
    public bool Moving => Boss switch
    {
        BossBrain b => b.move,
        BossBrainFase3_e_4 b => b.move,
        BossBrainFase5 b => b.move,
        BossBrainFase6 b => b.move,
        _ => false,
    };

    public Vector3 Target => Boss switch
    {
        BossBrain b => b.alvoAtual,
        BossBrainFase3_e_4 b => b.alvoAtual,
        BossBrainFase5 b => b.alvoAtual,
        BossBrainFase6 b => b.alvoAtual,
        _ => default,
    };

    public float Speed => Boss switch
    {
        BossBrain b => b.speed,
        BossBrainFase3_e_4 b => b.speed,
        BossBrainFase5 b => b.speed,
        BossBrainFase6 b => b.speed,
        _ => 0f,
    };

    /// <summary>
    /// Sent by name, so one call reaches the death method of whichever component is in use. In the
    /// game the final animation makes this call.
    /// </summary>
    public void Morrer() => Boss.SendMessage("Morrer");

    /// <summary>Steps until the boss has stopped on its zone.</summary>
    public void ReachStop()
    {
        // The condition is tested before each step, so a boss that has already stopped costs no
        // frame. The descent takes about one second, which leaves the 5 second limit ample room.
        if (!Rig.StepUntil(() => Moving, 5f)) throw new InvalidOperationException("the boss never reached its stop zone");
    }

    /// <summary>
    /// Counts objects of exactly this name that are active in the hierarchy; inactive ones are left
    /// out.
    /// </summary>
    public int Copies(string name) => Rig.Count(name);
}
