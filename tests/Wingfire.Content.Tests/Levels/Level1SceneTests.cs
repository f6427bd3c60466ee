/*
 * Plays level one in a simulated runtime, stepping frames and looking at what the scene has
 * become. Level1 starts the game and loads the scene, and Until steps on until a condition holds
 * or its time runs out. The longer rides call Shield first so that the ship survives, then take
 * the course in its own order: waves, mini-boss, boss, victory. Health is set directly to bring a
 * fight to its end, and the game's own code does the rest in the following steps. Time scale, game
 * status and audio are read through statics, so they reflect whichever runtime ran last.
 */
using System;
using System.Linq;
using Wingfire.Content.Flow;
using Wingfire.Content.Levels;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Content.Player;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Audio;
using Wingfire.Game.Bosses;
using Wingfire.Game.Enemies;
using Wingfire.Game.Flow;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Tests.Progress;
using Wingfire.Game.Weapons;
using Xunit;
using static Wingfire.Content.Tests.GameRun;

namespace Wingfire.Content.Tests.Levels;

public class Level1SceneTests
{
    /// <summary>
    /// The before hook runs once the game has started but ahead of the scene load, so the level
    /// finds the settings, key bindings or time scale it leaves.
    /// </summary>
    private static Runtime Level1(ProgressProfile profile, Action<Runtime>? before = null)
    {
        Runtime runtime = GameRun.Start(profile);
        before?.Invoke(runtime);
        runtime.LoadSceneNow(runtime.IndexOfScene(FlowScenes.Fase(1)));
        return runtime;
    }

    /// <summary>Steps until <paramref name="done"/> holds, failing after <paramref name="seconds"/> of play.</summary>
    private static void Until(Runtime runtime, Func<bool> done, float seconds, string what)
    {
        // The limit is counted in frames, 60 to a second, so 2 s allows 120 steps, and it still
        // runs out when the game's time is frozen. The condition is tested before each step, so
        // one that already holds costs no frame.
        for (int f = 0; f < seconds * 60f; f++)
        {
            if (done()) return;
            runtime.Step(Frame);
        }
        Assert.Fail($"{what} did not happen within {seconds} s");
    }

    // The ship cannot be hurt, so a test can ride the whole course without a pilot.
    private static void Shield(Runtime runtime) => runtime.FindObjectOfType<JogadorVida>()!.invulneravel = true;

    /// <summary>The one component of type <typeparamref name="T"/> in the scene, switched on or not.</summary>
    private static T InScene<T>(Runtime runtime) where T : Component =>
        runtime.Objects.Where(o => o.IsAlive && !o.IsTemplateObject).Select(o => o.GetComponent<T>()).OfType<T>().Single();

    /// <summary>
    /// Looks through objects that are switched off as well, which the tests need for spawners and
    /// screens waiting for their cue. Two live objects of the same name make it throw.
    /// </summary>
    private static GameObject Named(Runtime runtime, string name) =>
        runtime.Objects.Single(o => o.IsAlive && !o.IsTemplateObject && o.Name == name);

    /// <summary>
    /// Skips empty slots in the list. A name that no sound has throws instead of returning false,
    /// so a misspelt name cannot pass as silence.
    /// </summary>
    private static bool Playing(string sound) =>
        AudioManager.Instance!.sons.First(s => s is not null && s.name == sound).source.IsPlaying;

    [Fact]
    public void The_start_sets_time_running_puts_the_game_in_progress_swaps_the_music_and_the_guns_wait_for_the_game()
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Level1(profile, rt =>
        {
            // As a game over leaves it: time frozen, the menu's music on.
            Time.TimeScale = 0f;
            // The menu's music has to be playing beforehand, or finding it silent later would
            // prove nothing about the swap.
            AudioManager.Instance!.Play("MusicaMenu");
        });
        JogadorArmas armas = runtime.FindObjectOfType<JogadorArmas>()!;
        // Passing true takes in guns that are switched off, so upgrades not yet in use are checked
        // too.
        Assert.All(armas.GetComponentsInChildren<TimedSpawner>(true), gun => Assert.True(gun.OnlySpawnWhileGameInProgress));
        runtime.Step(Frame);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameStatus.GameInProgress, GameState.CurrentStatus);
        Assert.False(Playing("MusicaMenu"));
        Assert.True(Playing("MusicaLevel1"));
        Assert.NotNull(GameObject.Find(PlayerShip.AlivePointName));
        Assert.NotNull(runtime.FindObjectOfType<JogadorVida>()!.deathPoint);
        Assert.Single(runtime.FindGameObjectsWithTag(Tags.LimiteDir));
        Assert.Single(runtime.FindGameObjectsWithTag(Tags.LimiteEsq));
        Assert.Equal(Layers.StopsPlayerShots, GameObject.Find(LevelScene.ShotStopperName)!.Layer);
        Assert.Equal(3, runtime.FindObjectsOfType<OutOfPlayZone>().Count);
        Assert.NotNull(runtime.FindObjectOfType<TrocaSkin>());
        Assert.NotNull(runtime.FindObjectOfType<TrocaIconeVida>());
        Assert.NotNull(runtime.FindObjectOfType<JogadorMovimentoTouch>()!.slider);
        // Nothing flies before its zone.
        Assert.Empty(runtime.FindObjectsOfType<Inimigo>());
    }

    [Fact]
    public void A_wave_starts_when_the_strip_brings_its_zone_to_the_ship_and_stops_after_its_count()
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Level1(profile);
        runtime.Step(Frame);
        Shield(runtime);
        CourseStrip strip = runtime.FindObjectOfType<CourseStrip>()!;
        // The row gives the expected numbers and its name leads to the object: "Cacas" is launched
        // by "OndaCacas".
        WaveRow wave = Level1Course.Table.Rows.OfType<WaveRow>().First(w => w.Name == "Cacas");
        GameObject spawner = Named(runtime, "Onda" + wave.Name);

        // Stops just short of the zone to show the spawner is still off there; the wave then has 2
        // s to start.
        Until(runtime, () => strip.travelled > wave.At - 0.8f, 30f, "the strip reaching the wave");
        Assert.False(spawner.ActiveSelf);
        Until(runtime, () => spawner.ActiveSelf, 2f, "the wave starting");
        double started = runtime.Clock.Time;
        Until(runtime, () => !spawner.ActiveSelf, 20f, "the wave stopping");
        float lasted = (float)(runtime.Clock.Time - started);
        // The spawner stays on about half a spacing beyond Count spacings. Three launches 1 s
        // apart would have to last between 3.3 and 3.7 s, so one interval more or less falls
        // outside.
        Assert.InRange(lasted, (wave.Count + 0.3f) * wave.Spacing, (wave.Count + 0.7f) * wave.Spacing);
    }

    [Fact]
    public void The_mini_boss_halts_the_course_and_the_waves_behind_it_until_it_falls_and_leaves_its_reward()
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Level1(profile);
        runtime.Step(Frame);
        Shield(runtime);
        CourseStrip strip = runtime.FindObjectOfType<CourseStrip>()!;
        MiniBoss mini = InScene<MiniBoss>(runtime);
        Until(runtime, () => mini.GameObject.ActiveSelf, 90f, "the mini-boss's cue");
        Assert.NotNull(GameObject.Find("Rota" + mini.GameObject.Name));

        // Gives the strip time to come to rest before its place is noted. The comparison six
        // seconds later is exact, so even a slow drift would fail.
        runtime.StepSeconds(4f);
        float held = strip.travelled;
        runtime.StepSeconds(6f);
        Assert.Equal(held, strip.travelled);
        Assert.False(Named(runtime, "OndaCacasDir").ActiveSelf);
        Assert.True(mini.arma!.ActiveSelf);

        // Puts the lives below zero without firing a shot; the mini-boss's own code has to notice,
        // drop the reward and let the strip go on within the next four seconds.
        mini.vidas = -1;
        runtime.StepSeconds(4f);
        Assert.True(strip.travelled > held + 1f);
        Assert.NotNull(runtime.FindObjectOfType<Game.Progress.PowerUp>());
    }

    [Fact]
    public void The_bosses_death_flies_the_ship_off_opens_level_two_on_disk_and_the_victory_leads_to_the_level_select_with_time_running()
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Level1(profile);
        runtime.Step(Frame);
        Shield(runtime);
        MiniBoss mini = InScene<MiniBoss>(runtime);
        BossBrain boss = InScene<BossBrain>(runtime);
        Assert.False(boss.fase2);
        Until(runtime, () => mini.GameObject.ActiveSelf, 90f, "the mini-boss's cue");
        // The mini-boss must fall first: it holds the strip, and the boss's cue lies further
        // along.
        mini.vidas = -1;
        Until(runtime, () => boss.GameObject.ActiveSelf, 90f, "the boss's cue");
        // The boss is brought down only after it has arrived and its health bar is showing, so the
        // death starts from a running fight.
        Until(runtime, () => boss.move, 10f, "the boss reaching its stop zone");
        Assert.True(boss.healthBar!.GameObject.ActiveInHierarchy);

        boss.health = 0;
        GameObject victory = Named(runtime, LevelScreens.VictoryScreenName);
        Until(runtime, () => victory.ActiveInHierarchy, 10f, "the victory screen");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(InScene<JogadorVida>(runtime).Transform.Position.Y > 4.5f);
        // Reads the value from the profile's disk, so an unlock kept only in memory would fail.
        Assert.Equal(1, profile.DiskInt("estadoFase2"));

        Button levels = runtime.Objects.First(o => o.ActiveInHierarchy && o.Name == LevelScreens.VictoryLevelSelectButtonName).GetComponent<Button>()!;
        levels.Click();
        // The click alone is not enough; the frame after it lets the scene change take place.
        runtime.Step(Frame);
        Assert.Equal(FlowScenes.LevelSelect, runtime.ActiveScene.Name);
        // The victory screen froze time, and the level select would stand still if that were
        // carried over.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, runtime.Log.Errors);
        Assert.Equal(0, runtime.Log.Exceptions);
    }

    [Fact]
    public void A_death_flight_paused_for_fifteen_seconds_still_brings_the_ship_back_at_the_revive_line()
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Level1(profile);
        // Replaces the input source so that the test decides which keys are down. The ship is not
        // shielded here, because it has to die.
        var input = new ScriptedInput();
        runtime.Input.Source = input;
        runtime.StepSeconds(1f);
        JogadorVida vida = InScene<JogadorVida>(runtime);
        // Puts an enemy shot right on the ship, so the next step finds the two touching and no
        // enemy has to aim.
        runtime.Build(() =>
        {
            var shot = new GameObject("Tiro") { Tag = Tags.TiroInimigo };
            shot.Transform.Position = vida.Transform.Position;
            shot.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
        });
        runtime.Step(Frame);
        Assert.True(vida.isDead);
        // Ten frames take the ship into its death flight, so the pause falls in the middle of it.
        runtime.StepFrames(10);

        input.Press(KeyCode.Escape);
        runtime.Step(Frame);
        // The key is down for one frame only; the second press must count as a new one to resume
        // the game.
        input.Lift(KeyCode.Escape);
        Assert.Equal(0f, Time.TimeScale);
        // Frames go by while the time scale is 0. A flight timed by anything but game time would
        // run on during these fifteen seconds.
        runtime.StepSeconds(15f);
        input.Press(KeyCode.Escape);
        runtime.Step(Frame);
        input.Lift(KeyCode.Escape);
        Assert.Equal(1f, Time.TimeScale);

        // The rest of a flight that takes under two seconds in all.
        Until(runtime, () => !vida.isDead, 2f, "the revive");
        // The height must lie between the death point and half a unit above the alive point, so a
        // ship carried on past the line by the long pause fails.
        Assert.InRange(vida.Transform.Position.Y, PlayerShip.DeathPointPosition.Y, PlayerShip.AlivePointPosition.Y + 0.5f);
    }

    [Theory]
    [InlineData("English", "Esc, K or Pad Start resumes")]
    [InlineData("Portugues", "Esc, K ou Controle Start continua")]
    [InlineData("Chines", "按 Esc、K 或 手柄 Start 继续")]
    public void The_pause_screen_names_the_pause_keys_as_the_player_bound_them(string idioma, string hint)
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Level1(profile, rt =>
        {
            rt.Settings.SetString(Wingfire.Game.Localization.LanguageTexts.IdiomaKey, idioma);
            // Slot 1 is the second place, counted from 0, which is why the hints list K between
            // Esc and the pad's Start. The result is asserted so that a refused binding fails here
            // and not later as a wrong text.
            Assert.True(InputBindings.For(rt).Rebind(InputAction.Pause, 1, KeyCode.K));
        });
        var input = new ScriptedInput();
        runtime.Input.Source = input;
        runtime.Step(Frame);

        // Pausing with K rather than Esc shows that the new binding works as well as being named
        // on the screen.
        input.Press(KeyCode.K);
        runtime.Step(Frame);

        GameObject screen = Named(runtime, LevelScreens.PauseScreenName);
        Assert.True(screen.ActiveInHierarchy);
        Text shown = screen.GetComponentsInChildren<Text>(true).Single(t => t.Name == LevelScreens.PauseHintName);
        Assert.Equal(hint, shown.Value);
    }
}
