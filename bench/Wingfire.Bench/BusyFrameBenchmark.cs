using System;
using BenchmarkDotNet.Attributes;
using Wingfire.Content.Enemies;
using Wingfire.Content.Scenes;
using Wingfire.Content.Weapons;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Bosses;
using Wingfire.Game.Enemies;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Weapons;

namespace Wingfire.Bench;

/// <summary>
/// One whole frame (<c>Runtime.Step</c>, no drawing) of the busiest moment of a level: level 1's boss
/// in its second stage with two fan weapons (its own and a second under it, each 334 bullets a volley,
/// so 700 to 1,400 bullets are in flight and about 1,000 on average), 50 armed planes holding station
/// beside the ship and firing, and the ship firing back. The ship cannot be hurt and the boss cannot
/// die, so every measured frame is a frame of the same fight.
/// </summary>
[MemoryDiagnoser]
public class BusyFrameBenchmark
{
    private const float Frame = 1f / 60f;
    public const int Planes = 50;
    public const int FanBullets = 333;

    private Runtime _runtime = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _runtime = new Runtime(new RuntimeOptions { Scenes = GameScenes.Create(), Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        _runtime.LoadSceneNow(0);
        _runtime.Step(Frame);
        _runtime.LoadSceneNow(_runtime.IndexOfScene("Fase1"));
        _runtime.Step(Frame);
        Runtime runtime = _runtime;

        runtime.FindObjectOfType<JogadorVida>()!.invulneravel = true;
        // The course is put away: only the fight runs.
        runtime.FindObjectOfType<CourseStrip>()!.GameObject.SetActive(false);
        foreach (SpawnShomething chance in runtime.FindObjectsOfType<SpawnShomething>()) chance.GameObject.SetActive(false);

        BossBrain boss = null!;
        foreach (GameObject go in runtime.Objects)
        {
            if (go.IsTemplateObject || go.GetComponent<BossBrain>() is not { } b) continue;
            boss = b;
            go.SetActive(true);
            go.Transform.Parent?.GameObject.SetActive(true);
        }
        foreach (GameObject go in runtime.Objects)
        {
            if (!go.IsTemplateObject && go.Name.StartsWith("Arena", StringComparison.Ordinal)) go.SetActive(true);
        }
        ArmaBulletHell own = boss.armaBulletHell!.GetComponent<ArmaBulletHell>()!;
        own.bulletsAmount = FanBullets;
        WeaponTemplates.CreateFanWeapon(runtime, boss.Transform, new Vector3(0.6f, -0.3f, 0f), a =>
        {
            a.bulletsAmount = FanBullets;
            a.startAngle = 100f;
            a.endAngle = 260f;
        });

        GameObject plane = EnemyTemplates.Fighter(runtime, Inimigo.Movimentacoes.Vertical);
        runtime.Build(() =>
        {
            for (int i = 0; i < Planes; i++)
            {
                float x = (i % 2 == 0 ? -1f : 1f) * (0.9f + 0.3f * (i / 2 % 5));
                float y = -1.5f + 0.55f * (i / 10);
                GameObject copy = EngineObject.Instantiate(plane, new Vector3(x, y, 0f), Quaternion.Identity);
                copy.GetComponent<Inimigo>()!.speed = 0f;
                copy.SetActive(true);
            }
        });

        // Into stage 2, then out of reach of death: stage 2 once entered is kept.
        boss.health = 140;
        runtime.StepSeconds(1f, Frame);
        boss.health = 1_000_000;
        runtime.StepSeconds(8f, Frame);
        Console.WriteLine($"// busy frame: stage 2 {boss.Stage2}, bullets {CountBullets(runtime)}, planes {runtime.FindObjectsOfType<Inimigo>().Count}, objects {runtime.ObjectCount}");
    }

    private static int CountBullets(Runtime runtime)
    {
        int n = 0;
        foreach (GameObject go in runtime.Objects)
        {
            if (go.ActiveInHierarchy && go.GetComponent<TiroBulletHell>() != null) n++;
        }
        return n;
    }

    [Benchmark]
    public void Frame_of_the_boss_fight() => _runtime.Step(Frame);

    [GlobalCleanup]
    public void CleanUp() => _runtime.Dispose();
}
