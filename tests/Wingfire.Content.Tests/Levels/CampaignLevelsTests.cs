/*
 * Checks the campaign's levels both as tables, read without a runtime, and as scenes flown in a
 * headless runtime over a fresh ProgressProfile. A flown test usually loads its level with Level,
 * makes the ship invulnerable, waits with Until for the mini-boss's cue, kills it, waits for the
 * boss and then sets the boss's health to end or prolong the fight. Results are read from the
 * profile's disk, the interface and the entries of the static AudioManager.Instance, which must be
 * looked up after the runtime has started. The profile is declared before the runtime, so it is
 * disposed after it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Audio;
using Wingfire.Content.Audio.Soundtrack;
using Wingfire.Content.AudioSetup;
using Wingfire.Content.Flow;
using Wingfire.Content.Levels;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Bosses;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Progress;
using Xunit;
using static Wingfire.Content.Tests.GameRun;

namespace Wingfire.Content.Tests.Levels;

public class CampaignLevelsTests
{
    /// <summary>
    /// Runs before once the first scene has had its frame but ahead of the level's load, so a pilot
    /// choice or a held store is already in place when the level starts. The level has run one
    /// frame on return.
    /// </summary>
    private static Runtime Level(ProgressProfile profile, int number, Action<Runtime>? before = null)
    {
        Runtime runtime = GameRun.Start(profile);
        before?.Invoke(runtime);
        runtime.LoadSceneNow(runtime.IndexOfScene(FlowScenes.Fase(number)));
        runtime.Step(Frame);
        return runtime;
    }

    /// <summary>
    /// Looks at the condition before each step, so one that already holds costs no frame. The limit
    /// is simulated time: 120 seconds are at most 7200 steps, however fast the machine runs them.
    /// </summary>
    private static void Until(Runtime runtime, Func<bool> done, float seconds, string what)
    {
        for (int f = 0; f < seconds * 60f; f++)
        {
            if (done()) return;
            runtime.Step(Frame);
        }
        Assert.Fail($"{what} did not happen within {seconds} s");
    }

    /// <summary>
    /// Nobody steers in these tests, so the ship must outlast the flight unaided. The flag belongs
    /// to the ship now in the scene; a level loaded afterwards needs its own call.
    /// </summary>
    private static void Shield(Runtime runtime) => runtime.FindObjectOfType<JogadorVida>()!.invulneravel = true;

    /// <summary>
    /// Does not filter on the active flag, and the callers rely on that: mini-bosses, bosses and
    /// their supplies are found while still switched off, before their cue. Objects without the
    /// component give null, which OfType drops.
    /// </summary>
    private static T[] InScene<T>(Runtime runtime) where T : Component =>
        runtime.Objects.Where(o => o.IsAlive && !o.IsTemplateObject).Select(o => o.GetComponent<T>()).OfType<T>().ToArray();

    /// <summary>
    /// The list may hold empty slots, hence the null test. An unknown name makes First throw
    /// instead of giving null.
    /// </summary>
    private static Sound Entry(string name) => AudioManager.Instance!.sons.First(s => s is not null && s.name == name);

    /// <summary>
    /// Each row holds the level number, the mini-boss's kind, its route and the boss's kind, as
    /// spelled in the course table.
    /// </summary>
    public static TheoryData<int, string, string, string> Bosses => new()
    {
        { 2, "MiniBoss", "BoxMirrored", "BossBrainFase2" },
        { 3, "MiniBossFase3e4", "Loop", "BossBrainFase3_e_4" },
        { 4, "MiniBossFase4", "Pair", "BossBrainFase3_e_4Fase4" },
        { 5, "MiniBossFase5e6", "Box", "BossBrainFase5" },
        { 6, "MiniBossFase5e6", "Box", "BossBrainFase6" },
    };

    [Theory]
    [MemberData(nameof(Bosses))]
    public void Each_level_has_its_mini_boss_halfway_its_boss_at_the_end_rafts_and_chance_pickups(int number, string mini, string route, string boss)
    {
        LevelDefinition level = LevelTables.For(number)!;
        CourseTable table = level.Course;
        // Check returns the problems it finds in a table, so an empty result means the course is
        // well formed.
        Assert.Empty(CourseBuilder.Check(table));
        Assert.Equal(FlowScenes.Fase(number), table.Name);
        // Assert.Single both demands exactly one such row and returns it, for the positions
        // compared below.
        BossRow b = Assert.Single(table.Rows.OfType<BossRow>());
        MiniBossRow m = Assert.Single(table.Rows.OfType<MiniBossRow>());
        Assert.Equal((mini, route), (m.Kind, m.Route));
        // Halfway is a band around the middle: with a boss at 1000 the mini-boss may come anywhere
        // from 400 to 600.
        Assert.InRange(m.At, 0.4f * b.At, 0.6f * b.At);
        Assert.Equal(boss, b.Kind);
        // Under the boss fight the strip only brings heals and power-ups.
        Assert.All(table.Rows.Where(r => r.At > b.At), r => Assert.Contains(Assert.IsType<ChanceRow>(r).Pickup, new[] { "Heal", "PowerUp" }));
        // A wave may end exactly where the boss comes, but no later.
        Assert.All(table.Rows.OfType<WaveRow>(), w => Assert.True(CourseBuilder.WaveEnd(w) <= b.At, $"{w.Name} still flies when the boss comes"));
        Assert.Equal(2, table.Rows.OfType<RescueRow>().Count());
        Assert.Contains(table.Rows.OfType<ChanceRow>(), c => c.Pickup == "PowerUp");
        Assert.Contains(table.Rows.OfType<ChanceRow>(), c => c.Pickup == "Heal");
        // Three to four minutes: the flight to the boss at full speed, with a mini-boss and a boss fight on top.
        float flight = b.At / CourseBuilder.FullSpeed;
        // Distance over full speed gives seconds, so this allows a little over two to just under
        // three minutes before the fights are added.
        Assert.InRange(flight, 125f, 170f);
    }

    /// <summary>
    /// Dividing by the boss's position makes levels of different lengths comparable: 50 enemies
    /// over 1000 units and 100 over 2000 both give 0.05. The rise must be strict, so two equal
    /// levels fail.
    /// </summary>
    [Fact]
    public void The_waves_grow_denser_level_by_level()
    {
        // Enemies launched per unit of strip up to the boss, the later levels' liveries counted with the fighters.
        float[] density = LevelTables.All.OrderBy(l => l.Number)
            .Select(l => l.Course.Rows.OfType<WaveRow>().Sum(w => w.Count) / l.Course.Rows.OfType<BossRow>().Single().At).ToArray();
        // Pins the number of levels, since a shorter list would let the loop below pass with fewer
        // comparisons, or with none.
        Assert.Equal(6, density.Length);
        // Index i belongs to level i + 1, as the levels are sorted by number and start at 1.
        for (int i = 1; i < density.Length; i++) Assert.True(density[i] > density[i - 1], $"level {i + 1}: {density[i]} after {density[i - 1]}");
    }

    [Fact]
    public void Each_level_flies_its_own_fighters_and_gun_carriers_from_its_look()
    {
        // Level 1 is left out; the comparison starts with the second level.
        foreach (LevelDefinition level in LevelTables.All.Where(l => l.Number >= 2))
        {
            var own = Wingfire.Content.Enemies.LevelEnemies.For(level.Number);
            var named = level.Course.Rows.OfType<WaveRow>().Select(w => w.Enemy)
                .Concat(level.Course.Rows.OfType<GroundRow>().Select(g => g.Kind)).ToHashSet();
            // One match is enough, from either the fighters or the ground guns: a level need not
            // use all of its variants.
            Assert.True(own.Fighters.Keys.Concat(own.Ground.Keys).Any(named.Contains), $"level {level.Number} uses none of its own variants");
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Beating_the_mini_boss_and_the_boss_opens_the_next_level_on_disk_at_once(int number)
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Level(profile, number);
        Shield(runtime);
        Assert.True(Entry("MusicaLevel1").source.IsPlaying);

        // Collected before the cue, while they are still switched off, so the same objects can be
        // watched as they come in and fall.
        GameObject[] minis = MiniBosses(runtime);
        // All matters for level 4, whose mini-boss is a pair: both must be in before the fight
        // counts as begun.
        Until(runtime, () => minis.All(m => m.ActiveSelf), 120f, "the mini-boss's cue");
        runtime.StepSeconds(3f);
        // Only the first is killed. For the pair that is the primary, whose death must bring down
        // the other as well, which the next wait checks.
        Kill(minis[0]);
        // A fallen mini-boss may be destroyed or merely switched off, and either counts.
        Until(runtime, () => minis.All(m => !m.IsAlive || !m.ActiveInHierarchy), 10f, "the mini-boss's fall");

        GameObject boss = Boss(runtime);
        Until(runtime, () => boss.ActiveSelf, 150f, "the boss's cue");
        runtime.StepSeconds(6f);
        SetBossHealth(boss, 0);
        // Read from the profile's disk while the runtime is still going, with no flush by the
        // test: after level 2 the key is estadoFase3, and it must reach 1 within 10 seconds.
        Until(runtime, () => profile.DiskInt("estadoFase" + (number + 1)) == 1, 10f, "the next level opening on disk");
        Assert.Equal(0, runtime.Log.Errors);
        Assert.Equal(0, runtime.Log.Exceptions);
    }

    /// <summary>
    /// Level 6 parts from the others at the boss: its music gives way to the boss's own, so the
    /// checks on unchanged volume and on the boss's death cover levels 1 to 5.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_level_plays_its_own_piece_under_its_entry_and_a_sting_marks_its_boss_over_it(int number)
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Level(profile, number);
        Shield(runtime);
        Sound music = Entry(LevelMusic.EntryOf(number));
        // The entry and the source it plays through each hold a clip, so both are compared: an
        // entry given a new piece while its source kept the old one would fail on the next line.
        Assert.Same(AudioObjects.PieceOf(number), music.clip);
        Assert.Same(music.clip, music.source.Clip);
        Assert.True(music.source.IsPlaying);
        Sound warning = Entry(LevelMusic.BossWarning);

        GameObject[] minis = MiniBosses(runtime);
        Until(runtime, () => minis.All(m => m.ActiveSelf), 120f, "the mini-boss's cue");
        runtime.StepSeconds(3f);
        Kill(minis[0]);
        Until(runtime, () => minis.All(m => !m.IsAlive || !m.ActiveInHierarchy), 10f, "the mini-boss's fall");
        GameObject boss = Boss(runtime);
        // Silence here shows that the sting belongs to the boss's cue, and not to the mini-boss's
        // fight or fall.
        Assert.False(warning.source.IsPlaying);
        // Taken just before the boss, to show afterwards that the sting does not turn the level's
        // music down.
        float volume = music.source.Volume;
        Until(runtime, () => boss.ActiveSelf, 150f, "the boss's cue");
        runtime.Step(Frame);

        // The sting plays once as the boss comes in, and the level's music goes on under it as it was.
        Assert.True(warning.source.IsPlaying);
        Assert.False(warning.source.Loop);
        Assert.True(music.source.IsPlaying || number == 6);
        if (number < 6) Assert.Equal(volume, music.source.Volume);
        runtime.StepSeconds(5f);
        // Five seconds are enough for the sting to run out, which it can do because it does not
        // loop.
        Assert.False(warning.source.IsPlaying);
        if (number == 6) return;

        // Whatever stops "MusicaLevel1" stops the level's own piece: the boss's death.
        Assert.True(music.source.IsPlaying);
        SetBossHealth(boss, 0);
        Until(runtime, () => !music.source.IsPlaying, 10f, "the boss's death stopping the level's music");
        // The source still holds the level's piece, so the music was stopped and not replaced by
        // another clip.
        Assert.Same(AudioObjects.PieceOf(number), music.source.Clip);
    }

    [Fact]
    public void A_level_after_another_plays_its_own_piece_and_a_second_play_of_one_carries_on()
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Level(profile, 3);
        // The same Sound is kept through the three loads: the levels share one entry, and the load
        // changes the clip in it.
        Sound music = Entry(LevelMusic.LevelEntry);
        Assert.Same(AudioObjects.PieceOf(3), music.source.Clip);
        runtime.StepSeconds(2f);
        // About two seconds in by now. Loading the same level must not fall behind this position,
        // while a different level must begin near zero.
        float into = music.source.Time;

        runtime.LoadSceneNow(runtime.IndexOfScene(FlowScenes.Fase(3)));
        runtime.Step(Frame);
        Assert.True(music.source.IsPlaying);
        Assert.True(music.source.Time >= into, "level 3 loaded again restarted its piece");

        runtime.LoadSceneNow(runtime.IndexOfScene(FlowScenes.Fase(1)));
        runtime.Step(Frame);
        Assert.Same(AudioObjects.PieceOf(1), music.clip);
        Assert.Same(AudioObjects.PieceOf(1), music.source.Clip);
        Assert.True(music.source.IsPlaying);
        // One frame after the load the new piece has barely begun; a position carried over from
        // level 3 would be two seconds or more.
        Assert.True(music.source.Time < 1f);
    }

    [Fact]
    public void A_minute_into_level_fives_boss_fight_power_ups_still_come_down_and_the_heals_spawner_still_rolls()
    {
        // The battle wing's second stage is the campaign's longest fight, and a hit costs the ship its
        // weapon: the supplies under it have to last as long as the fight, not the first 40 units of it.
        using var profile = new ProgressProfile();
        using Runtime runtime = Level(profile, 5);
        Shield(runtime);
        GameObject[] minis = MiniBosses(runtime);
        Until(runtime, () => minis.All(m => m.ActiveSelf), 120f, "the mini-boss's cue");
        runtime.StepSeconds(3f);
        Kill(minis[0]);
        Until(runtime, () => minis.All(m => !m.IsAlive || !m.ActiveInHierarchy), 10f, "the mini-boss's fall");
        GameObject boss = Boss(runtime);
        Until(runtime, () => boss.ActiveSelf, 150f, "the boss's cue");
        // Kept alive whatever the ship's guns do: the strip, not the boss, decides the supplies.
        SetBossHealth(boss, 100_000);
        runtime.StepSeconds(60f);

        // Insists on exactly one spawner of that name, so a missing or doubled supply fails here
        // and not in the counts below.
        SpawnShomething Supply(string name) => Assert.Single(InScene<SpawnShomething>(runtime), s => s.GameObject.Name == name);
        SpawnShomething powerUps = Supply("ArmasDoChefe"), heals = Supply("CurasDoChefe");
        // Taken a minute into the fight, so only power-ups made during the ten seconds that follow
        // can satisfy the check.
        int made = powerUps.powerUpsCriados;
        runtime.StepSeconds(10f);
        // Guards the meaning of the test: with the boss gone, the supplies would no longer be
        // those of a running fight.
        Assert.True(boss.ActiveInHierarchy, "the boss fell before the supplies were looked at");
        Assert.True(powerUps.powerUpsCriados > made, $"no power-up came down in the fight's 61st to 70th second ({made} in all)");
        // Heals are left to chance, so the test asks only that their spawner is still switched on,
        // not that one came down in these ten seconds.
        Assert.True(heals.GameObject.ActiveSelf, "the heals stopped 60 s into the fight");
        Assert.Equal(0, runtime.Log.Exceptions);
    }

    [Fact]
    public void The_final_boss_cross_fades_the_music_its_death_rolls_the_credits_and_a_second_play_starts_at_full_volume()
    {
        using var profile = new ProgressProfile();
        // Played with the music turned down: every volume heard is the designed one times 0.2.
        const float music = 0.2f;
        // Written before the runtime starts, so the setting is there from its first frame. The
        // invariant culture keeps the decimal point: a comma, as in 0,2, would break the JSON.
        // With $$ the single braces are literal and the doubled ones insert the value.
        profile.WriteSettings($$"""{"musicVolume": {{music.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}""");
        using Runtime runtime = Level(profile, 6);
        Shield(runtime);
        // Level 6 plays through an entry of its own; the one the earlier levels use stays silent.
        Sound level = Entry("MusicaFase5_6");
        Assert.True(level.source.IsPlaying);
        Assert.False(Entry("MusicaLevel1").source.IsPlaying);

        GameObject[] minis = MiniBosses(runtime);
        Until(runtime, () => minis.All(m => m.ActiveSelf), 120f, "the mini-boss's cue");
        runtime.StepSeconds(3f);
        Kill(minis[0]);
        GameObject boss = Boss(runtime);
        Until(runtime, () => boss.ActiveSelf, 150f, "the boss's cue");
        // The ship is in the music zone as the boss arrives: the level music fades out, the boss music in.
        Until(runtime, () => !level.source.IsPlaying, 5f, "the level music fading out");
        // The fade works on the entry's own volume, so the entry is left turned down after its
        // source has stopped. The second play below depends on that being put back.
        Assert.True(level.volume < 0.1f);
        Assert.True(Entry("MusicaBossFinal").source.IsPlaying);

        runtime.StepSeconds(3f);
        Assert.Equal(SoundBank.BossFinalVolume, Entry("MusicaBossFinal").volume, 4);
        // Two volumes are kept apart: the entry holds the designed one, and the source holds that
        // times the player's setting, here a fifth of it.
        Assert.Equal(SoundBank.BossFinalVolume * music, Entry("MusicaBossFinal").source.Volume, 4);
        SetBossHealth(boss, 0);
        Until(runtime, () => runtime.ActiveScene.Name == FlowScenes.Creditos, 10f, "the credits");

        // A second play of level 6, with the entry as the fade left it.
        Assert.True(level.volume < 0.1f);
        runtime.LoadSceneNow(runtime.IndexOfScene(FlowScenes.Fase(6)));
        runtime.StepSeconds(1f);
        Assert.True(level.source.IsPlaying);
        // Compared without a tolerance: the load must set the designed value itself, not fade up
        // towards it.
        Assert.Equal(SoundBank.Fase5e6Volume, level.volume);
        Assert.Equal(SoundBank.Fase5e6Volume * music, level.source.Volume, 5);
        Assert.Equal(SoundBank.BossFinalVolume, Entry("MusicaBossFinal").volume);
        // The boss's music must be silent again and back at its designed volume, ready for the
        // next cross-fade.
        Assert.False(Entry("MusicaBossFinal").source.IsPlaying);
        Assert.Equal(0, runtime.Log.Errors);
    }

    /// <summary>
    /// At 1 the source must return to the designed volume itself, and at 0.2 to a fifth of it, so a
    /// reset that forgets the player's setting passes the first case and fails the second.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void A_game_over_in_the_cross_fade_and_a_retry_also_start_the_level_music_at_full_volume(float music)
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings($$"""{"musicVolume": {{music.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}""");
        using Runtime runtime = Level(profile, 6);
        Sound level = Entry("MusicaFase5_6");
        // Half-way through a fade, as a death during it leaves the entry.
        level.volume = 0.3f;
        level.source.Volume = 0.3f;
        runtime.LoadSceneNow(runtime.IndexOfScene(FlowScenes.Fase(6)));
        // A single frame is allowed, so the volume has to be right as the level starts.
        runtime.Step(Frame);
        Assert.True(level.source.IsPlaying);
        Assert.Equal(SoundBank.Fase5e6Volume * music, level.source.Volume, 5);
    }

    /// <summary>
    /// At 0 the source must be silent and still playing, which is why IsPlaying is checked apart
    /// from the volume.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f)]
    [InlineData(2, 0.2f)]
    [InlineData(3, 0.2f)]
    [InlineData(4, 0.2f)]
    [InlineData(5, 0.2f)]
    [InlineData(6, 0.2f)]
    [InlineData(6, 0.5f)]
    [InlineData(6, 0f)]
    public void Every_levels_music_plays_at_its_designed_level_times_the_players_music_volume(int number, float music)
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings($$"""{"musicVolume": {{music.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}""");
        using Runtime runtime = Level(profile, number);
        runtime.StepSeconds(1f);

        // The entry's name comes from the level's look and its volume from the sound plan, so a
        // changed design moves the expected value along with it.
        string name = LevelTables.For(number)!.Look.Music;
        float designed = SoundBank.Plan().Entries.Single(e => e.Name == name).Volume;
        Sound playing = Entry(name);
        Assert.True(playing.source.IsPlaying);
        Assert.Equal(designed, playing.volume);
        // The product is a float, hence the five decimals; the entry's own volume above must match
        // exactly, as the setting never touches it.
        Assert.Equal(designed * music, playing.source.Volume, 5);
    }

    [Fact]
    public void A_level_keeps_the_ships_best_score_and_the_level_select_shows_it_for_the_chosen_ship()
    {
        // Sam is chosen before the level loads, so the flight is his from the start.
        using var profile = new ProgressProfile();
        using Runtime runtime = Level(profile, 3, rt => PilotChoice.Choose(Pilot.Sam));
        runtime.FindObjectOfType<JogadorPontos>()!.pontos = 4200;
        // The test saves nothing itself: leaving the level is what records the score, and the
        // level select then reads it.
        runtime.LoadSceneNow(runtime.IndexOfScene(FlowScenes.LevelSelect));
        runtime.Step(Frame);
        Assert.Equal(4200, profile.DiskInt("bestScoreFase3Sam"));
        // A key that is not on disk reads as null, which tells "never scored" from a score of 0.
        Assert.Null(profile.DiskInt("bestScoreFase3Ross"));
        Assert.Equal("Best 4200", CardBest(runtime, 3));
        Assert.Equal("", CardBest(runtime, 2));

        // A lower score later keeps the best; another ship sees its own.
        runtime.LoadSceneNow(runtime.IndexOfScene(FlowScenes.Fase(3)));
        runtime.Step(Frame);
        runtime.FindObjectOfType<JogadorPontos>()!.pontos = 900;
        // Changed while the level is still loaded. The 900 then lands under Ross and Sam's 4200
        // stays, so the score goes to the ship chosen as the level is left, not as it was entered.
        PilotChoice.Choose(Pilot.Ross);
        runtime.LoadSceneNow(runtime.IndexOfScene(FlowScenes.LevelSelect));
        runtime.Step(Frame);
        Assert.Equal(4200, profile.DiskInt("bestScoreFase3Sam"));
        Assert.Equal(900, profile.DiskInt("bestScoreFase3Ross"));
        Assert.Equal("Best 900", CardBest(runtime, 3));
    }

    [Fact]
    public void A_demo_flight_with_the_store_held_leaves_no_best_score_even_when_its_level_goes_after_the_hold()
    {
        // The hold is taken before the level loads, so the whole flight falls under it.
        using var profile = new ProgressProfile();
        using Runtime runtime = Level(profile, 2, rt => rt.Settings.Hold());
        runtime.FindObjectOfType<JogadorPontos>()!.pontos = 7000;
        // As the demo ends: the hold is let go, then the level is unloaded.
        runtime.Settings.Release();
        runtime.LoadSceneNow(runtime.IndexOfScene(FlowScenes.MainMenu));
        runtime.Step(Frame);
        // Forces out anything still waiting to be written, so the missing key on disk cannot be
        // owed to a write that had not happened yet.
        runtime.Settings.Flush();
        // Checked in the store's memory and then on disk, since a score could linger in either.
        Assert.False(runtime.Settings.HasKey("bestScoreFase2Ross"));
        Assert.Null(profile.DiskInt("bestScoreFase2Ross"));
    }

    /// <summary>
    /// The Button test picks out the card itself should another object carry its name. Single fails
    /// on none or on several, and the best score is the text of a child found by name.
    /// </summary>
    private static string CardBest(Runtime runtime, int level)
    {
        GameObject card = runtime.Objects.Single(o => o.IsAlive && !o.IsTemplateObject && o.Name == LevelSelectScene.CardName(level) && o.GetComponent<Button>() != null);
        return card.Transform.Find(LevelSelectScene.BestScoreName)!.GameObject.GetComponent<Text>()!.Value;
    }

    /// <summary>
    /// The order is part of the result, because callers kill element 0. OrderBy puts false before
    /// true, so the one without miniBoss2 leads the pair.
    /// </summary>
    private static GameObject[] MiniBosses(Runtime runtime)
    {
        var found = new List<GameObject>();
        found.AddRange(InScene<MiniBoss>(runtime).Select(m => m.GameObject));
        found.AddRange(InScene<MiniBossFase3e4>(runtime).Select(m => m.GameObject));
        // The pair's primary first: its death ends both.
        found.AddRange(InScene<MiniBossFase4>(runtime).OrderBy(m => m.miniBoss2).Select(m => m.GameObject));
        found.AddRange(InScene<MiniBossFase5e6>(runtime).Select(m => m.GameObject));
        // An empty array would satisfy every All(...) wait at once, and the test would run on
        // without a mini-boss; this stops it here.
        Assert.NotEmpty(found);
        return found.ToArray();
    }

    /// <summary>
    /// Only sets the lives below zero; the mini-boss falls when its own rules see that in a later
    /// step. The four kinds each keep their own vidas field, so each is tried in turn.
    /// </summary>
    private static void Kill(GameObject mini)
    {
        if (mini.GetComponent<MiniBoss>() is { } a) a.vidas = -1;
        if (mini.GetComponent<MiniBossFase3e4>() is { } b) b.vidas = -1;
        if (mini.GetComponent<MiniBossFase4>() is { } c) c.vidas = -1;
        if (mini.GetComponent<MiniBossFase5e6>() is { } d) d.vidas = -1;
    }

    /// <summary>
    /// Joins the four kinds of boss brain and demands exactly one in the scene. It can be called
    /// before the cue, as InScene also returns objects that are switched off.
    /// </summary>
    private static GameObject Boss(Runtime runtime) =>
        InScene<BossBrain>(runtime).Select(b => b.GameObject)
            .Concat(InScene<BossBrainFase3_e_4>(runtime).Select(b => b.GameObject))
            .Concat(InScene<BossBrainFase5>(runtime).Select(b => b.GameObject))
            .Concat(InScene<BossBrainFase6>(runtime).Select(b => b.GameObject)).Single();

    /// <summary>
    /// Zero brings the boss down once the runtime steps again, and a large value such as 100,000
    /// keeps it standing under the ship's fire.
    /// </summary>
    private static void SetBossHealth(GameObject boss, int health)
    {
        if (boss.GetComponent<BossBrain>() is { } a) a.health = health;
        if (boss.GetComponent<BossBrainFase3_e_4>() is { } b) b.health = health;
        if (boss.GetComponent<BossBrainFase5>() is { } c) c.health = health;
        if (boss.GetComponent<BossBrainFase6>() is { } d) d.health = health;
    }
}
