using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>Every audio source of the run, advanced once a frame on real time; the desktop mirrors them to the device.</summary>
public sealed class AudioSystem : IFrameTicker
{
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioSource> _playOnAwake = new();
    private float _masterVolume = 1f;

    /// <summary>Every source, in creation order (the backend reads them).</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Scales every source; 0 mutes.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Mathf.Clamp01(value);
    }

    internal void Add(AudioSource s) => _sources.Add(s);
    internal void Remove(AudioSource s) => _sources.Remove(s);
    internal void PlayWhenLive(AudioSource s) => _playOnAwake.Add(s);

    void IFrameTicker.Tick(Runtime runtime, float scaledDelta, float realDelta)
    {
        for (int i = 0; i < _playOnAwake.Count; i++) _playOnAwake[i].Play();
        _playOnAwake.Clear();
        for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(realDelta);
    }
}
