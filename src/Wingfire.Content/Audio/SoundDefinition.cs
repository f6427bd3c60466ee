/*
 * Immutable registry entry whose constructor checks the values once, so code that holds one can
 * rely on the ranges without checking again.
 */
using System;
using Wingfire.Engine;

namespace Wingfire.Content.Audio;

/// <summary>One entry of the sound registry as the designer fills it: name, clip, volume, pitch and loop flag.</summary>
public sealed record SoundDefinition
{
    public SoundDefinition(string name, AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        // Written as a negated range test so that NaN, which fails both comparisons, is refused
        // too; 0 and 1 themselves pass.
        if (!(volume >= 0f && volume <= 1f)) throw new ArgumentOutOfRangeException(nameof(volume), volume, "volume must be within [0, 1]");
        if (!(pitch >= 0.1f && pitch <= 3f)) throw new ArgumentOutOfRangeException(nameof(pitch), pitch, "pitch must be within [0.1, 3]");
        Name = name;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
    }

    public string Name { get; }
    public AudioClip Clip { get; }
    public float Volume { get; }
    public float Pitch { get; }
    public bool Loop { get; }
}
