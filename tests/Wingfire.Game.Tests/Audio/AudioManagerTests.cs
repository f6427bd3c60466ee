/*
 * Checks the sound registry, AudioManager, on a simulated runtime. A test creates a Runtime
 * through AudioRig, writes any stored volumes, builds the registry from an array of Sound entries,
 * then calls Play, Stop, Pause or TrocaVolume by name and reads the state of the entry's source.
 * The order matters, because a source takes its volume when the registry is created. In the
 * standard registry, position 7 is the menu music and position 8 the first level's music.
 * Operations and Run let the unknown-name and duplicate-name tests go through the same four calls.
 */
using System;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Xunit;

namespace Wingfire.Game.Tests.Audio;

public class AudioManagerTests
{
    [Fact]
    public void Creation_gives_each_entry_its_own_source_with_the_designer_values()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        // The two entries differ in volume, pitch and loop, so a source filled from the wrong
        // entry would fail the loop below.
        Sound[] sons =
        {
            AudioRig.Entry("A", volume: 0.25f, pitch: 0.5f, loop: true),
            AudioRig.Entry("B", volume: 0.75f, pitch: 2f, loop: false),
        };
        AudioManager manager = AudioRig.Registry(runtime, sons);

        Assert.Same(manager, AudioManager.Instance);
        Assert.True(manager.GameObject.IsPersistent);
        Assert.Equal(2, runtime.Audio.Sources.Count);
        // Two entries sharing one source would overwrite each other's clip and volume, so the
        // sources must be distinct objects.
        Assert.NotSame(sons[0].source, sons[1].source);
        for (int i = 0; i < sons.Length; i++)
        {
            AudioSource source = sons[i].source;
            Assert.Same(manager.GameObject, source.GameObject);
            Assert.Same(sons[i].clip, source.Clip);
            Assert.Equal(sons[i].volume, source.Volume);
            Assert.Equal(sons[i].pitch, source.Pitch);
            Assert.Equal(sons[i].loop, source.Loop);
            Assert.False(source.IsPlaying);
        }
    }

    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.25f)]
    public void Creation_sets_each_source_to_its_entry_volume_times_the_players_volume_of_its_group(float music, float effects)
    {
        using Runtime runtime = AudioRig.NewRuntime();
        // The stored volumes go in before the registry is built, because this test expects them in
        // the sources right after creation, with no frame run in between.
        runtime.Settings.SetFloat("musicVolume", music);
        runtime.Settings.SetFloat("effectsVolume", effects);
        Sound[] sons = { AudioRig.Entry("MusicaMenu", volume: 0.5f), AudioRig.Entry("Click", volume: 0.8f) };

        AudioRig.Registry(runtime, sons);

        // With music 0.2 and effects 0.5, the menu music comes out at 0.5 * 0.2 = 0.1 and the
        // click at 0.8 * 0.5 = 0.4. A music share of 0 must give silence and leave the click
        // alone.
        Assert.Equal(0.5f * music, sons[0].source.Volume, 5);
        Assert.Equal(0.8f * effects, sons[1].source.Volume, 5);
        // The entries keep their designed levels.
        Assert.Equal(0.5f, sons[0].volume);
        Assert.Equal(0.8f, sons[1].volume);
    }

    [Fact]
    public void Play_of_a_playing_sound_keeps_it_going_from_where_it_was()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        AudioManager manager = AudioRig.StandardRegistry(runtime);
        AudioSource source = manager.sons[8].source;

        manager.Play("MusicaLevel1");
        runtime.StepFrames(30);
        float before = source.Time;
        // PlayVersion is compared as well as Time, so a restart that kept the playback position
        // would still be noticed.
        int version = source.PlayVersion;
        manager.Play("MusicaLevel1");

        Assert.True(before > 0.4f);
        Assert.Equal(before, source.Time);
        Assert.Equal(version, source.PlayVersion);
        // Thirty more frames must move the sound on by over 0.4 again, which shows that the second
        // Play did not freeze it.
        runtime.StepFrames(30);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time > before + 0.4f);
    }

    [Fact]
    public void Play_after_Pause_resumes_where_the_sound_was_paused()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        AudioManager manager = AudioRig.StandardRegistry(runtime);
        AudioSource source = manager.sons[7].source;

        manager.Play("MusicaMenu");
        runtime.StepFrames(30);
        manager.Pause("MusicaMenu");
        // The position is read after Pause and again thirty frames later; the two must match
        // exactly, since a paused sound does not advance.
        float pausedAt = source.Time;
        runtime.StepFrames(30);
        Assert.False(source.IsPlaying);
        Assert.Equal(pausedAt, source.Time);

        manager.Play("MusicaMenu");
        Assert.True(source.IsPlaying);
        // No frame runs between Play and this check, so a resumed sound must still stand exactly
        // at the paused position.
        Assert.Equal(pausedAt, source.Time);
    }

    [Fact]
    public void Stop_then_Play_starts_again_from_the_beginning()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        AudioManager manager = AudioRig.StandardRegistry(runtime);
        AudioSource source = manager.sons[8].source;

        manager.Play("MusicaLevel1");
        runtime.StepFrames(30);
        manager.Stop("MusicaLevel1");
        Assert.False(source.IsPlaying);
        manager.Play("MusicaLevel1");

        Assert.True(source.IsPlaying);
        // Stop drops the position, unlike Pause. No frame has run since Play, so the time must be
        // exactly zero.
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// These strings are the theory data and must match the cases in Run; a name added here without
    /// a case there ends in an ArgumentException.
    /// </summary>
    public static TheoryData<string> Operations => new() { "Play", "Stop", "Pause", "TrocaVolume" };

    private static void Run(AudioManager manager, string operation, string name)
    {
        switch (operation)
        {
            case "Play": manager.Play(name); break;
            case "Stop": manager.Stop(name); break;
            case "Pause": manager.Pause(name); break;
            // The volume 0.1 differs from the menu music's 0.8, so a TrocaVolume that reached that
            // entry by mistake would show in the comparison.
            case "TrocaVolume": manager.TrocaVolume(name, 0.1f); break;
            default: throw new ArgumentException(operation);
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void An_unknown_name_logs_one_warning_and_changes_nothing(string operation)
    {
        using Runtime runtime = AudioRig.NewRuntime();
        AudioManager manager = AudioRig.StandardRegistry(runtime);
        // One sound plays and another is paused before the snapshot, so a wrongly applied Play,
        // Stop or Pause has something to change.
        manager.Play("MusicaMenu");
        manager.Play("Tiro");
        manager.Pause("Tiro");
        runtime.StepFrames(5);
        var before = AudioRig.Snapshot(runtime);
        int warnings = runtime.Log.Warnings;

        // Case matters: "musicamenu" is not "MusicaMenu".
        Run(manager, operation, "musicamenu");

        Assert.Equal(warnings + 1, runtime.Log.Warnings);
        Assert.Equal(1, AudioRig.Warnings(runtime, "Som: musicamenunão encontrado."));
        Assert.Equal(before, AudioRig.Snapshot(runtime));
        Assert.Equal(0.8f, manager.sons[7].volume);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Of_two_entries_with_one_name_only_the_lower_position_is_used(string operation)
    {
        using Runtime runtime = AudioRig.NewRuntime();
        Sound[] sons = { AudioRig.Entry("Outro"), AudioRig.Entry("Dup"), AudioRig.Entry("Dup") };
        AudioManager manager = AudioRig.Registry(runtime, sons);
        // Stop, Pause and TrocaVolume need sounds that already play to have a visible effect. For
        // Play both duplicates stay stopped, because playing a sound that is already going changes
        // nothing.
        if (operation != "Play")
        {
            sons[1].source.Play();
            sons[2].source.Play();
        }
        runtime.StepFrames(3);
        // No frame runs between these readings and the ones after the call, so any difference
        // comes from the operation and not from playback moving on.
        var later = (sons[2].source.State, sons[2].source.Time, sons[2].source.Volume);
        var lower = (sons[1].source.State, sons[1].source.Time, sons[1].source.Volume);

        Run(manager, operation, "Dup");

        // One changed value is enough: Play, Stop and Pause alter the state, TrocaVolume the
        // volume.
        Assert.NotEqual(lower, (sons[1].source.State, sons[1].source.Time, sons[1].source.Volume));
        Assert.Equal(later, (sons[2].source.State, sons[2].source.Time, sons[2].source.Volume));
        Assert.Equal(0, runtime.Log.Warnings);
    }

    [Fact]
    public void TrocaVolume_changes_the_source_and_leaves_the_entry_volume()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        AudioManager manager = AudioRig.StandardRegistry(runtime);

        manager.TrocaVolume("MusicaMenu", 0.3f);

        Assert.Equal(0.3f, manager.sons[7].source.Volume);
        Assert.Equal(0.8f, manager.sons[7].volume);
        // The neighbouring entry has the same level of 0.8 and must keep it, so the change is
        // limited to the named sound.
        Assert.Equal(0.8f, manager.sons[8].source.Volume);
    }

    [Fact]
    public void A_second_registry_destroys_itself_and_builds_no_sources()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        AudioManager first = AudioRig.StandardRegistry(runtime);
        int sources = runtime.Audio.Sources.Count;
        Sound[] copyEntries = AudioRig.Standard();

        AudioManager second = AudioRig.Registry(runtime, copyEntries);
        // A frame is run before the checks, so the second registry's destruction has been carried
        // out when IsAlive is read.
        runtime.Step(AudioRig.Frame);

        Assert.Same(first, AudioManager.Instance);
        Assert.False(second.IsAlive);
        Assert.Equal(sources, runtime.Audio.Sources.Count);
        // The sources of the rejected copy's entries stay null; creating them would add sounds
        // that nobody reaches through Instance.
        Assert.All(copyEntries, s => Assert.Null(s.source));
    }

    [Fact]
    public void An_empty_entry_is_reported_and_the_others_still_work()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        // The hole sits in the middle, so creation has to carry on past it: three positions give
        // two sources and one error, and "B" is still found at position 2.
        Sound[] sons = { AudioRig.Entry("A"), null!, AudioRig.Entry("B") };
        AudioManager manager = AudioRig.Registry(runtime, sons);

        manager.Play("B");

        Assert.Equal(1, runtime.Log.Errors);
        Assert.Equal(2, runtime.Audio.Sources.Count);
        Assert.True(sons[2].source.IsPlaying);
    }

    [Fact]
    public void Loading_the_first_scene_again_keeps_the_first_registry_and_its_music()
    {
        // This scene builds its own registry, so loading it a second time creates a competitor for
        // the persistent one. The TocaSom object with telaInicial set gets the menu music playing.
        SceneDefinition first = new("Splash", r =>
        {
            new GameObject("AudioManager").AddComponent<AudioManager>(m => m.sons = AudioRig.Standard());
            new GameObject("Menu").AddComponent<TocaSom>(t => t.telaInicial = true);
        });
        SceneDefinition other = new("Fase1", r => new GameObject("Nada"));
        using Runtime runtime = AudioRig.NewRuntime(first, other);
        runtime.LoadSceneNow(0);
        runtime.StepFrames(10);
        AudioManager registry = AudioManager.Instance!;
        AudioSource menu = registry.sons[7].source;
        int sources = runtime.Audio.Sources.Count;
        Assert.True(menu.IsPlaying);

        runtime.LoadScene("Fase1");
        runtime.StepFrames(10);
        runtime.LoadScene(0);
        runtime.StepFrames(10);
        // Two readings ten frames apart show that the music is still moving, not just marked as
        // playing.
        float time = menu.Time;
        runtime.StepFrames(10);

        Assert.Same(registry, AudioManager.Instance);
        Assert.Equal(16, sources);
        Assert.Equal(sources, runtime.Audio.Sources.Count);
        Assert.Single(runtime.FindObjectsOfType<AudioManager>());
        Assert.True(menu.IsPlaying);
        // Forty frames have run since the first load. Had the music restarted on the return to the
        // first scene, it would have had only the last twenty.
        Assert.True(menu.Time > 0.5f);
        Assert.True(menu.Time > time);
        // A version of 1 means one start in the whole run: the second menu object's request found
        // the music already playing.
        Assert.Equal(1, menu.PlayVersion);
    }
}
