using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Wingfire.Content.Levels;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Scenes;
using Wingfire.Desktop;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Playback;

namespace Wingfire.Tools.CurveProbe;

/// <summary>
/// A level started as <c>--scene FaseN --autoplay --seed S</c> starts it (the first scene loaded
/// first, then the level), flown by the pilot in a fresh profile until the level ends: a win when the
/// boss's death leaves for the level select (the credits after level 6), a loss at the game over
/// (the one try is the measure: the pilot would retry for a token), a timeout at the limit. Hits,
/// kills and rescues are the level run's own counts, the ones the run report gives; the probe adds
/// where each hit came, the enemy bullets on screen and when the boss began its stages.
/// </summary>
public static class CourseFlight
{
    /// <summary>Game seconds a level may take before the run stops as a timeout: the slowest win takes about 230.</summary>
    public const float DefaultLimit = 600f;

    public static LevelResult Fly(int level, int seed, float limit)
    {
        IReadOnlyList<SceneDefinition> scenes = GameScenes.Create();
        string scene = "Fase" + level;
        CourseTable table = LevelTables.For(level)!.Course;
        string profile = Path.Combine(Path.GetTempPath(), $"curve-probe-{Environment.ProcessId}-{level}-{seed}");
        var input = new ScriptedInput();
        var hits = new List<Hit>();
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Scenes = scenes, Seed = seed, Input = input, ProfileFolder = profile });
            string? leftFor = null;
            bool inLevel = false;
            runtime.SceneLoaded += s =>
            {
                if (inLevel && leftFor is null) leftFor = s.Name;
                if (s.Name == scene) inLevel = true;
            };
            runtime.LoadSceneNow(0);
            runtime.StartPending();
            runtime.LoadSceneNow(runtime.IndexOfScene(scene));
            AutoPilot.Attach(runtime, input, seed);

            JogadorVida? ship = null;
            JogadorPontos? points = null;
            CourseStrip? strip = null;
            int lives = -1, frames = 0, playFrames = 0, bulletsMax = 0;
            Vector3 shipAt = default;
            var boss = new BossWatch();
            RunFigures figures = default;
            long bulletSum = 0, score = 0;
            string end = "timeout";
            int limitFrames = (int)(limit / HeadlessRunner.FrameTime);
            while (frames < limitFrames && !runtime.QuitRequested)
            {
                runtime.Step(HeadlessRunner.FrameTime);
                frames++;
                if (leftFor is not null)
                {
                    // A boss's death is the only way on to the level select or the credits; a game over
                    // ends the run before its retry could load the level again.
                    end = leftFor == "LevelSelect" || leftFor == "Creditos" ? "win" : "left for " + leftFor;
                    break;
                }
                ship ??= runtime.FindObjectOfType<JogadorVida>();
                points ??= runtime.FindObjectOfType<JogadorPontos>();
                strip ??= runtime.FindObjectOfType<CourseStrip>();
                if (ship is null) continue;
                if (lives < 0) lives = ship.vidas;
                if (ship.vidas < lives)
                {
                    float travelled = strip != null ? strip.travelled : 0f;
                    string by = Nearest(runtime, shipAt);
                    for (int i = ship.vidas; i < lives; i++) hits.Add(new Hit(frames * HeadlessRunner.FrameTime, travelled, RowBefore(table, travelled), by));
                }
                shipAt = ship.Transform.Position;
                lives = ship.vidas;
                if (points != null) score = points.pontos;
                // The run report's own counts (lives lost, kills, rescues), as they stand in the level's last frame.
                if (RunFigures.Of(LevelRun.Instance) is { } now) figures = now;
                if (ship.vidas <= 0)
                {
                    end = "game over";
                    break;
                }
                if (runtime.Clock.TimeScale <= 0f) continue;
                boss.Look(runtime, frames * HeadlessRunner.FrameTime);
                int bullets = EnemyBullets(runtime);
                bulletSum += bullets;
                bulletsMax = Math.Max(bulletsMax, bullets);
                playFrames++;
            }
            runtime.Shutdown();
            return new LevelResult(level, seed, end, MathF.Round(frames * HeadlessRunner.FrameTime, 1), figures.Hits, figures.Kills, figures.Enemies,
                figures.Rescues, figures.Rafts, score,
                playFrames > 0 ? Math.Round(bulletSum / (double)playFrames, 2) : 0, bulletsMax, boss.Stage1At, boss.Stage2At, hits);
        }
        finally
        {
            try { Directory.Delete(profile, true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>The enemy shots in play: every active object the ship would lose a life to touching, but the planes.</summary>
    private static int EnemyBullets(Runtime runtime)
    {
        int count = 0;
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject go = objects[i];
            if (go.ActiveInHierarchy && go.CompareTag(Tags.TiroInimigo)) count++;
        }
        return count;
    }

    /// <summary>
    /// What hit the ship: the enemy or shot nearest to where it was the frame before (the hit itself
    /// puts the ship at its death point), named as its template names it.
    /// </summary>
    private static string Nearest(Runtime runtime, Vector3 at)
    {
        string name = "?";
        float best = float.MaxValue;
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject go = objects[i];
            if (!go.ActiveInHierarchy || !(go.CompareTag(Tags.TiroInimigo) || go.CompareTag(Tags.Enemy))) continue;
            Vector3 p = go.Transform.Position;
            float d = (p.X - at.X) * (p.X - at.X) + (p.Y - at.Y) * (p.Y - at.Y);
            if (d >= best) continue;
            best = d;
            name = go.Name.Replace("(Clone)", "", StringComparison.Ordinal).Trim();
        }
        return name;
    }

    /// <summary>The row the strip passed last: the wave, battery or boss a hit is most likely owed to.</summary>
    private static string RowBefore(CourseTable table, float travelled)
    {
        string name = "start";
        float at = -1f;
        foreach (CourseRow row in table.Rows)
        {
            if (row is ChanceRow || row.At > travelled + 0.01f || row.At < at) continue;
            name = row.Name;
            at = row.At;
        }
        return name;
    }
}

/// <summary>A life lost: when (game seconds from the level's start), how far the strip had come, the row it passed last, and what hit the ship.</summary>
public sealed record Hit(float Seconds, float Travelled, string After, string By);

/// <summary>One run of one level, as one JSON line.</summary>
public sealed record LevelResult(int Level, int Seed, string End, float Seconds, int Hits, int Kills, int Enemies, int Rescues, int Rafts, long Score, double BulletsMean, int BulletsMax, float? BossStage1At, float? BossStage2At, IReadOnlyList<Hit> HitList)
{
    public static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    public static LevelResult FromJson(string line) => JsonSerializer.Deserialize<LevelResult>(line, Json)
        ?? throw new InvalidDataException("an empty run line");
}
