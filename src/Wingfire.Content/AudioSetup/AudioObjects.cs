using System;
using System.Collections.Generic;
using System.Threading;
using Wingfire.Content.Audio;
using Wingfire.Content.Audio.Soundtrack;
using Wingfire.Engine;
using Wingfire.Game.Audio;

namespace Wingfire.Content.AudioSetup;

/// <summary>
/// The first scene's sound registry, filled from the synthesised sound bank in its order. The first
/// scene builds it on every load; a registry that already lives keeps playing and the new copy
/// destroys itself.
/// </summary>
public static class AudioObjects
{
    public const string ObjectName = "AudioManager";

    // Synthesising the music takes a while; a reload of the first scene reuses the same clips.
    // Each clip is synthesised the first time it is read: the registry can be made before its music is.
    private static readonly Lazy<SoundBankPlan> s_bank = new(() => SoundBank.Plan(s_cache), LazyThreadSafetyMode.ExecutionAndPublication);
    private static SoundCache? s_cache;

    /// <summary>Keeps the rendered music in <paramref name="cache"/> and reads it from there; before the bank is first used.</summary>
    public static void UseCache(SoundCache? cache) => s_cache = cache;

    /// <summary>The cache in use, if any.</summary>
    public static SoundCache? Cache => s_cache;

    /// <summary>Synthesises every clip of the bank not made yet, over at most <paramref name="maxThreads"/> threads (-1: every core).</summary>
    public static void Preload(int maxThreads = -1) => s_bank.Value.RenderAll(maxThreads);

    /// <summary>
    /// Synthesises the clips whose length is known only once they are made: the effects, not the
    /// songs. A run without sound still asks how long an effect it plays lasts, and the first such
    /// question would otherwise make the effect, and compile its synthesis, inside a frame.
    /// </summary>
    public static void PreloadEffects()
    {
        foreach (SoundDefinition entry in s_bank.Value.Entries)
        {
            if (!entry.Clip.HasKnownLength) _ = entry.Clip.FrameCount;
        }
    }

    /// <summary>Whether every clip of the bank has been synthesised.</summary>
    public static bool IsPreloaded => s_bank.IsValueCreated && s_bank.Value.IsRendered;

    /// <summary>Level <paramref name="level"/>'s piece of music (1 to 6), the clip its registry entry plays.</summary>
    public static AudioClip PieceOf(int level) => s_bank.Value.Pieces[LevelMusic.PieceOf(level)];

    /// <summary>Creates the registry object in <paramref name="runtime"/>, which must be the current runtime.</summary>
    public static AudioManager Create(Runtime runtime) => Create(runtime, s_bank.Value.Entries);

    /// <summary>Creates a registry object holding <paramref name="bank"/>, entry for entry.</summary>
    public static AudioManager Create(Runtime runtime, IReadOnlyList<SoundDefinition> bank)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(bank);
        if (!ReferenceEquals(Runtime.Current, runtime))
            throw new InvalidOperationException("the registry must be created in the current runtime");

        // Fresh entries every time: a copy that gives way must never share entries with the live registry.
        var sons = new Sound[bank.Count];
        for (int i = 0; i < sons.Length; i++)
        {
            SoundDefinition d = bank[i] ?? throw new ArgumentException($"sound bank entry {i} is empty", nameof(bank));
            sons[i] = new Sound { name = d.Name, clip = d.Clip, volume = d.Volume, pitch = d.Pitch, loop = d.Loop };
        }

        AudioManager manager = null!;
        // Inside a scene build this nests; on its own it still sets the entries before the creation moment.
        runtime.Build(() =>
        {
            var go = new GameObject(ObjectName);
            manager = go.AddComponent<AudioManager>(m => m.sons = sons);
        });
        return manager;
    }
}
