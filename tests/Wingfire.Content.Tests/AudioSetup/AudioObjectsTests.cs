/*
 * Checks the sound registry built for the game: fixed positions, known names, one audio source per
 * entry, and a single live instance. Each test creates its own runtime and builds the registry in
 * it through AudioObjects.Create, then inspects the entries and the runtime's sources. Effects can
 * be rendered before a runtime exists, and building the registry a second time in one runtime must
 * leave the first in charge.
 */
using System.Collections.Generic;
using Wingfire.Content.AudioSetup;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Xunit;

namespace Wingfire.Content.Tests.AudioSetup;

public class AudioObjectsTests
{
    // Every name the game's classes pass to the registry.
    private static readonly string[] s_namesTheGameUses =
    {
        "Tiro", "Explosao", "Explosao1", "Explosao2", "PowerUp", "MusicaMenu", "MusicaLevel1",
        "MusicaVitoria", "MusicaFase5_6", "MusicaBossFinal", "MusicaCreditos",
    };

    /// <summary>
    /// Exceptions are set to be thrown, so that an error inside the runtime fails the test.
    /// </summary>
    private static Runtime NewRuntime() => new(new RuntimeOptions { ThrowExceptions = true });

    [Fact]
    public void The_registry_holds_the_fixed_positions_and_every_name_the_game_plays()
    {
        using Runtime runtime = NewRuntime();
        AudioManager registry = AudioObjects.Create(runtime);
        Sound[] sons = registry.sons;

        Assert.Same(registry, AudioManager.Instance);
        Assert.True(sons.Length >= 16, $"{sons.Length} entries");
        // These entries are checked by index because their positions are part of the contract.
        // Inserting an entry ahead of them shifts them and fails here.
        Assert.Equal("Tiro", sons[6].name);
        Assert.Equal("MusicaFase5_6", sons[13].name);
        Assert.Equal("MusicaBossFinal", sons[15].name);
        foreach (int channel in new[] { 1, 9, 10, 11 })
        {
            Assert.NotNull(sons[channel].clip);
            Assert.Contains("Explosao", sons[channel].clip!.Name);
            Assert.False(sons[channel].loop);
        }

        var names = new HashSet<string>();
        foreach (Sound s in sons) names.Add(s.name);
        foreach (string name in s_namesTheGameUses) Assert.Contains(name, names);
        Assert.Contains("Click", names);
    }

    [Fact]
    public void Preloading_the_effects_makes_every_clip_whose_length_only_its_making_gives()
    {
        // The preload takes no runtime and runs before one exists. The registry built afterwards
        // must therefore hold clips that are already rendered.
        AudioObjects.PreloadEffects();
        using Runtime runtime = NewRuntime();
        AudioManager registry = AudioObjects.Create(runtime);

        int effects = 0;
        foreach (Sound s in registry.sons)
        {
            // Clips whose length is known without rendering are skipped, as they may still be
            // unrendered at this point.
            if (s.clip!.HasKnownLength) continue;
            effects++;
            Assert.True(s.clip.IsRendered, s.name);
        }
        // Without this count the loop could skip every entry and pass having checked nothing.
        Assert.True(effects > 5, $"{effects} effects");
    }

    [Fact]
    public void Every_entry_gets_a_source_with_its_clip_and_the_music_loops()
    {
        using Runtime runtime = NewRuntime();
        AudioManager registry = AudioObjects.Create(runtime);

        Assert.Equal(registry.sons.Length, runtime.Audio.Sources.Count);
        foreach (Sound s in registry.sons)
        {
            Assert.NotNull(s.clip);
            Assert.True(s.clip!.Length > 0f, s.name);
            Assert.Same(s.clip, s.source.Clip);
            Assert.Equal(s.volume, s.source.Volume);
            Assert.InRange(s.volume, 0f, 1f);
            Assert.InRange(s.pitch, 0.1f, 3f);
        }
        foreach (string music in new[] { "MusicaMenu", "MusicaLevel1", "MusicaFase5_6", "MusicaBossFinal" })
        {
            Assert.True(Find(registry, music).loop, music);
        }
        // The cross-fade ahead of the final boss needs the level music loud enough to play at all.
        Assert.True(registry.sons[13].volume >= 0.1f);
    }

    [Fact]
    public void Building_the_first_scene_again_keeps_the_live_registry()
    {
        using Runtime runtime = NewRuntime();
        AudioManager first = AudioObjects.Create(runtime);
        int sources = runtime.Audio.Sources.Count;
        // The music starts before the second build, so the last assertion can show that playback
        // was not interrupted.
        first.Play("MusicaMenu");

        AudioManager copy = AudioObjects.Create(runtime);
        // The copy is only required to be gone after two frames, not as soon as Create returns.
        runtime.StepFrames(2);

        Assert.Same(first, AudioManager.Instance);
        Assert.False(copy.IsAlive);
        Assert.NotSame(first.sons[0], copy.sons[0]);
        // An unchanged count means that the discarded copy left no sources of its own behind.
        Assert.Equal(sources, runtime.Audio.Sources.Count);
        Assert.True(Find(first, "MusicaMenu").source.IsPlaying);
    }

    private static Sound Find(AudioManager registry, string name)
    {
        foreach (Sound s in registry.sons)
        {
            if (s.name == name) return s;
        }
        // Throwing names the missing sound in the failure, where a null would only surface later
        // at the caller.
        throw new KeyNotFoundException(name);
    }
}
