using System;
using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>
/// The sound registry: every sound and piece of music of the game, addressed by name or, for the
/// explosion channels, the shot and the two boss-level tracks, by fixed position in <see cref="sons"/>.
/// The first registry created lives for the whole run; any later copy destroys itself. Fixed
/// positions: explosion channels 1, 9, 10 and 11; "Tiro" 6; "MusicaFase5_6" 13; "MusicaBossFinal" 15;
/// so the array holds at least 16 entries.
/// </summary>
public class AudioManager : Behaviour
{
    public static AudioManager? Instance;

    public Sound[] sons = Array.Empty<Sound>();

    protected override void Awake()
    {
        // A scene that brings its own registry (the first scene loaded again) keeps the live one.
        // The copy builds no sources, so it can never touch entries it might share with it.
        if (!PersistentSingleton.Claim(ref Instance, this)) return;

        for (int i = 0; i < sons.Length; i++)
        {
            Sound s = sons[i];
            if (s is null)
            {
                Debug.LogError("AudioManager: sons[" + i + "] is empty");
                continue;
            }
            AudioSource source = GameObject.AddComponent<AudioSource>();
            s.source = source;
            source.Clip = s.clip;
            source.Pitch = s.pitch;
            source.Loop = s.loop;
            PlayerVolumes.Apply(s);
        }
    }

    /// <summary>Starts the sound unless it is playing already; a paused sound resumes where it was.</summary>
    public void Play(string name)
    {
        Sound? s = Find(name);
        if (s is null) return;
        AudioSource source = s.source;
        if (source.State == AudioSourceState.Paused) source.UnPause();
        else if (!source.IsPlaying) source.Play();
    }

    public void Stop(string name)
    {
        Find(name)?.source.Stop();
    }

    public void Pause(string name)
    {
        Find(name)?.source.Pause();
    }

    /// <summary>Sets the source's volume only: the entry keeps its designer volume.</summary>
    public void TrocaVolume(string name, float Volume)
    {
        Sound? s = Find(name);
        if (s is null) return;
        s.source.Volume = Volume;
    }

    /// <summary>
    /// Gives the entry another clip, its source with it (which stops the source if it played another
    /// one); an entry that has the clip already goes on as it was. The entry keeps its name, so every
    /// call that stops or plays the name reaches the new clip.
    /// </summary>
    public void SetClip(string name, AudioClip? clip)
    {
        Sound? s = Find(name);
        if (s is null || ReferenceEquals(s.clip, clip)) return;
        s.clip = clip;
        if (s.source is not null) s.source.Clip = clip;
    }

    // The first entry with the name wins, so of two entries with one name the earlier one is used.
    private Sound? Find(string name)
    {
        Sound[] entries = sons;
        for (int i = 0; i < entries.Length; i++)
        {
            Sound s = entries[i];
            if (s is not null && s.name == name) return s;
        }
        Debug.LogWarning("Som: " + name + "não encontrado.");
        return null;
    }

    /// <summary>
    /// The source of the registry entry at <paramref name="position"/> (one of <see cref="SoundSlots"/>);
    /// null without a registry or with one missing that entry, so the caller's sound is skipped
    /// rather than failing the frame.
    /// </summary>
    internal static AudioSource? SourceAt(int position)
    {
        AudioManager? registry = Instance;
        if (registry == null) return null;
        Sound[] sounds = registry.sons;
        if (sounds is null || position >= sounds.Length || sounds[position] is null) return null;
        return sounds[position].source;
    }
}
