using System;
using System.Linq;
using Wingfire.Content.Audio;
using Wingfire.Content.Audio.Soundtrack;
using Wingfire.Content.AudioSetup;
using Wingfire.Content.Flow;
using Wingfire.Content.Interface;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Content.Player;
using Wingfire.Content.Weapons;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Audio;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Levels;

/// <summary>
/// A level scene, "Fase1" to "Fase6", built from its definition: the chosen ship in its look (Ross
/// when the scene is opened directly) with the level interface, the scrolling sea, the walls, the
/// out-of-play bands, the shot stopper over the view, the shared bullet pool of the fan weapons, the
/// start sequence (time running, the game in progress, the level's music, at its designer volume
/// again for level 6), the keeper of the ship's best score in the level and the course built from
/// the level's table.
/// </summary>
public static class LevelScene
{
    public const Pilot DefaultPilot = Pilot.Ross;
    public const string ShotStopperName = "ParaTiros";

    /// <summary>The player's shots end here, just over the view, so nothing is hit before it shows.</summary>
    public const float ShotStopperY = 5.35f;

    /// <summary>The scene builder of level <paramref name="number"/> (1 to 6), from its table.</summary>
    public static Action<Runtime> For(int number)
    {
        FlowScenes.Fase(number);
        LevelDefinition level = LevelTables.For(number) ?? throw new ArgumentOutOfRangeException(nameof(number), number, "no course table for this level");
        return runtime => Build(runtime, level);
    }

    /// <summary>Builds <paramref name="level"/> in the runtime's current scene; returns what tests and tools reach for.</summary>
    public static BuiltLevel Build(Runtime runtime, LevelDefinition level)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(level);
        // A table at fault must fail before anything is built, naming its rows.
        CourseBuilder.ThrowOnProblems(level.Course);
        Pilot pilot = PilotChoice.Chosen ?? DefaultPilot;
        BuiltLevel built = null!;
        runtime.Build(() =>
        {
            // Before its start the game is not in progress: no gun or wave fires in the frame the scene appears.
            SceneKit.PlayArea(GameStatus.BeforeGameStart);
            WeaponTemplates.CreateBulletPool(runtime);

            OceanBackgroundParts background = LevelLooks.Build(level.Number, runtime, level.Look.SeaTiles.ToArray(), level.Look.Islands);
            CourseKit.Walls(runtime);
            CourseKit.OutOfPlayBands(runtime);
            var stopper = new GameObject(ShotStopperName) { Layer = Layers.StopsPlayerShots };
            stopper.Transform.Position = new Vector3(0f, ShotStopperY, 0f);
            stopper.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(CourseKit.ZoneWidth, 0.3f));

            PlayerRig rig = PlayerShip.CreateInScene(runtime, pilot);
            // In a level the guns wait for the game to be in progress (the hangar, with no game state, lets them fire).
            foreach (TimedSpawner gun in rig.Special.armas) gun.OnlySpawnWhileGameInProgress = true;
            // Before the level's music starts: the final boss's cross-fade of an earlier play left its entries low.
            if (level.Look.Music == LevelMusic.Level6Entry)
            {
                new GameObject("VolumeDaMusica").AddComponent<MusicVolumeRestore>(m =>
                {
                    m.musicas = new[] { LevelMusic.Level6Entry, Songbook.BossFinal };
                    m.volumes = new[] { SoundBank.Fase5e6Volume, SoundBank.BossFinalVolume };
                });
            }
            // Levels 1 to 5 share the registry's "MusicaLevel1", each with a piece of its own.
            if (level.Look.Music == LevelMusic.LevelEntry)
            {
                AudioClip piece = AudioObjects.PieceOf(level.Number);
                new GameObject("LevelPiece").AddComponent<LevelPiece>(p =>
                {
                    p.entry = LevelMusic.LevelEntry;
                    p.clip = piece;
                });
            }
            LevelUi ui = LevelScreens.Create(runtime, rig, level.Number, level.Look.Music);
            int number = level.Number;
            new GameObject("MelhorPontuacao").AddComponent<LevelBestScore>(b =>
            {
                b.fase = number;
                b.pontos = rig.Pontos;
                b.defaultPilot = pilot;
            });
            new GameObject("Inicio").AddComponent<LevelStart>(s => s.jogador = rig.Animacoes);

            BuiltCourse course = CourseBuilder.Build(runtime, level.Course, background, rig, level.Number);
            PoolWarmUp.Run(runtime);
            // The run's counts, for the victory screen, the goals and the run report.
            new GameObject("Corrida").AddComponent<LevelRun>(r =>
            {
                r.fase = number;
                r.enemiesPerPass = course.Enemies;
                r.raftsPerPass = course.Rafts;
                r.goals = LevelGoalTable.For(number);
            });
            built = new BuiltLevel { Definition = level, Rig = rig, Ui = ui, Background = background, Course = course };
        });
        return built;
    }
}
