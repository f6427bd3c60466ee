/*
 * Builds the runtimes, clips, sound entries and registries that the audio tests share. Tests
 * usually call NewRuntime first, then Registry, StandardRegistry or Component, which create
 * objects inside Runtime.Build and hand back the new component. Snapshot and Warnings read the
 * outcome back from the runtime.
 */
using System;
using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Audio;

namespace Wingfire.Game.Tests.Audio;

/// <summary>Small registries of short silent clips for the audio tests.</summary>
internal static class AudioRig
{
    public const float Frame = 1f / 60f;
    private const int Rate = 1000;

    /// <summary>Sixteen entries with the fixed positions of the game and a few named sounds.</summary>
    public static readonly string[] StandardNames =
    {
        "Click", "Canal1", "Explosao", "Explosao1", "Explosao2", "PowerUp", "Tiro", "MusicaMenu",
        "MusicaLevel1", "Canal2", "Canal3", "Canal4", "MusicaVitoria", "MusicaFase5_6", "MusicaCreditos", "MusicaBossFinal",
    };

    /// <summary>
    /// The sample count is seconds times rate, so the default 10 s gives 10000 zero samples, long
    /// enough that no test runs into the end of a clip.
    /// </summary>
    public static AudioClip Clip(string name, float seconds = 10f) => new(name, new float[(int)(seconds * Rate)], Rate);

    /// <summary>
    /// The source field stays unset here; the registry fills it when it is created.
    /// </summary>
    public static Sound Entry(string name, float volume = 0.8f, float pitch = 1f, bool loop = false, float seconds = 10f) =>
        new() { name = name, clip = Clip(name, seconds), volume = volume, pitch = pitch, loop = loop };

    /// <summary>
    /// Makes new entries on each call, so a test can alter them without touching another's. Two
    /// music slots get their own volumes and loop; the rest keep Entry's defaults. The SoundSlots
    /// positions must agree with the order of StandardNames.
    /// </summary>
    public static Sound[] Standard(float volumeFase = 0.6f, float volumeBoss = 1f)
    {
        var sons = new Sound[StandardNames.Length];
        for (int i = 0; i < sons.Length; i++) sons[i] = Entry(StandardNames[i]);
        sons[SoundSlots.MusicaFase5_6].volume = volumeFase;
        sons[SoundSlots.MusicaFase5_6].loop = true;
        sons[SoundSlots.MusicaBossFinal].volume = volumeBoss;
        sons[SoundSlots.MusicaBossFinal].loop = true;
        return sons;
    }

    /// <summary>
    /// Exceptions are thrown, so a failing component breaks the test, and the seed is fixed to keep
    /// runs repeatable.
    /// </summary>
    public static Runtime NewRuntime(params SceneDefinition[] scenes) =>
        new(new RuntimeOptions { ThrowExceptions = true, Scenes = scenes, Seed = 1 });

    /// <summary>Builds a registry object with these entries, fields set before its creation moment.</summary>
    public static AudioManager Registry(Runtime runtime, Sound[] sons)
    {
        AudioManager manager = null!;
        runtime.Build(() => manager = new GameObject("AudioManager").AddComponent<AudioManager>(m => m.sons = sons));
        return manager;
    }

    public static AudioManager StandardRegistry(Runtime runtime) => Registry(runtime, Standard());

    /// <summary>
    /// The configure action is passed to AddComponent, so fields such as telaInicial can be set as
    /// the component is added.
    /// </summary>
    public static T Component<T>(Runtime runtime, string name, Action<T>? configure = null) where T : Component, new()
    {
        T component = null!;
        runtime.Build(() => component = new GameObject(name).AddComponent(configure));
        return component;
    }

    public static int Warnings(Runtime runtime, string message) => runtime.Log.Count(LogLevel.Warning, message);

    /// <summary>What a player would hear of every source: state, playback time and volume.</summary>
    public static List<(AudioSourceState State, float Time, float Volume, bool Enabled)> Snapshot(Runtime runtime)
    {
        // Holds plain values, not the sources, so an earlier snapshot stays as it was and two
        // lists compare element by element, in source order.
        var list = new List<(AudioSourceState, float, float, bool)>();
        foreach (AudioSource s in runtime.Audio.Sources) list.Add((s.State, s.Time, s.Volume, s.Enabled));
        return list;
    }
}
