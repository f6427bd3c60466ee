using System;
using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// Mixes the engine's audio sources into one stereo stream. The engine keeps each source's state
/// (playing, paused, time, volume, pitch, loop); once a frame <see cref="Sync"/> brings the voices in
/// line with it, and <see cref="Mix"/> fills output buffers as the device asks. A loop wraps inside
/// the mix, sample by sample, so it is seamless; volume changes glide over a buffer so they do not click.
/// A song not made yet is made on a worker thread while its voice stays silent (a frame never waits
/// for it), and joins at the engine's time once it is there; a song that can be read again
/// (<see cref="AudioClip.Reloadable"/>) is held only while a voice plays or pauses it, so the memory
/// holds the pieces being heard, not every piece the game has.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    /// <summary>How far a voice may drift from the engine's playback time before it follows a seek.</summary>
    public const double ResyncSeconds = 0.5;

    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _list = new();
    private readonly List<AudioClip> _resident = new();
    private readonly HashSet<AudioClip> _heard = new(ReferenceEqualityComparer.Instance);
    private int _sync;

    public int VoiceCount => _list.Count;

    /// <summary>Voices making sound now.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _list.Count; i++) if (_list[i].Playing) n++;
            return n;
        }
    }

    /// <summary>Brings the voices in line with the sources (once a frame, after the engine's step).</summary>
    public void Sync(IReadOnlyList<AudioSource> sources, float masterVolume)
    {
        _sync++;
        for (int i = 0; i < sources.Count; i++)
        {
            AudioSource s = sources[i];
            bool first = !_voices.TryGetValue(s, out Voice? v);
            if (first)
            {
                v = new Voice(s);
                _voices[s] = v;
                _list.Add(v);
            }
            v!.Seen = _sync;
            SyncVoice(v, s, masterVolume, first);
        }
        for (int i = _list.Count - 1; i >= 0; i--)
        {
            Voice v = _list[i];
            if (v.Seen == _sync) continue;
            _voices.Remove(v.Source);
            _list.RemoveAt(i);
        }
        LetGoOfUnheard(sources);
    }

    /// <summary>Reloadable songs whose samples the mixer holds now (for tests and the report).</summary>
    public int ResidentSongCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _resident.Count; i++) if (_resident[i].IsRendered) n++;
            return n;
        }
    }

    // A reloadable song that no source plays or holds paused gives its samples back; one still being
    // made is let go of as soon as it is there.
    private void LetGoOfUnheard(IReadOnlyList<AudioSource> sources)
    {
        _heard.Clear();
        for (int i = 0; i < sources.Count; i++)
        {
            AudioSource s = sources[i];
            if (s.Clip is { Reloadable: true } clip && s.State != AudioSourceState.Stopped && _heard.Add(clip) && !_resident.Contains(clip))
                _resident.Add(clip);
        }
        for (int i = _resident.Count - 1; i >= 0; i--)
        {
            AudioClip clip = _resident[i];
            if (_heard.Contains(clip) || !clip.IsRendered) continue;
            clip.Release();
            _resident.RemoveAt(i);
        }
    }

    private static void SyncVoice(Voice v, AudioSource s, float master, bool first)
    {
        AudioClip? clip = s.Clip;
        if (!ReferenceEquals(clip, v.Clip))
        {
            v.Clip = clip;
            v.Playing = false;
            v.Ended = false;
            v.Position = 0;
        }
        bool restarted = s.PlayVersion != v.PlayVersion;
        v.PlayVersion = s.PlayVersion;
        v.Loop = s.Loop;
        v.TargetGain = Mathf.Clamp01(s.Volume * master);
        if (clip is null)
        {
            v.Playing = false;
            return;
        }
        v.Step = s.Pitch * clip.SampleRate / (double)SampleRate;
        if (first)
        {
            // A source met while it plays joins at the engine's time; one the engine has already
            // finished (a short sound played and over within the frame) still plays through once.
            v.Gain = v.TargetGain;
            v.Playing = s.IsPlaying || (s.State == AudioSourceState.Stopped && s.PlayVersion != 0 && RanOutUnheard(s, clip));
            v.Position = s.IsPlaying ? s.Time * (double)clip.SampleRate : StartOf(s, clip);
            return;
        }
        if (restarted)
        {
            // Played again: from the start.
            v.Position = StartOf(s, clip);
            v.Playing = s.State == AudioSourceState.Playing || (s.State == AudioSourceState.Stopped && RanOutUnheard(s, clip));
            v.Ended = false;
            v.Gain = v.TargetGain;
            return;
        }
        switch (s.State)
        {
            case AudioSourceState.Playing:
                // The mix runs a little ahead of the engine: a one-shot it has finished is not started again.
                if (!v.Playing && !v.Ended)
                {
                    v.Playing = true;
                    v.Position = s.Time * (double)clip.SampleRate;
                    v.Gain = v.TargetGain;
                }
                else if (Drift(v, s, clip) > ResyncSeconds)
                {
                    v.Position = s.Time * (double)clip.SampleRate;
                }
                break;
            case AudioSourceState.Paused:
            case AudioSourceState.Stopped:
                v.Playing = false;
                if (s.State == AudioSourceState.Stopped)
                {
                    v.Position = 0;
                    v.Ended = false;
                }
                break;
        }
    }

    /// <summary>The longest one-shot the engine may play and finish within one (capped) frame.</summary>
    public const float CatchUpSeconds = 0.35f;

    // A new play that the engine reports stopped already: a short one-shot that ran out within the
    // frame (heard in full), rather than a sound stopped on purpose right after starting.
    private static bool RanOutUnheard(AudioSource s, AudioClip clip) => !s.Loop && clip.Length <= CatchUpSeconds;

    private static double StartOf(AudioSource s, AudioClip clip) => s.Pitch < 0f ? clip.FrameCount - 1 : 0;

    // Seconds between the voice and the engine's time, the short way round a loop.
    private static double Drift(Voice v, AudioSource s, AudioClip clip)
    {
        double d = Math.Abs(v.Position / clip.SampleRate - s.Time);
        double cycle = clip.Length - clip.LoopStart;
        if (v.Loop && cycle > 0 && d < cycle) d = Math.Min(d, cycle - d);
        return d;
    }

    /// <summary>Fills an interleaved stereo buffer with the playing voices, clamped to -1..1.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        if (frames == 0) return;
        for (int i = 0; i < _list.Count; i++)
        {
            Voice v = _list[i];
            if (!v.Playing || v.Clip is null) continue;
            MixVoice(v, stereo, frames);
        }
        for (int i = 0; i < stereo.Length; i++)
        {
            float x = stereo[i];
            stereo[i] = x > 1f ? 1f : x < -1f ? -1f : x;
        }
    }

    private static void MixVoice(Voice v, Span<float> output, int frames)
    {
        AudioClip clip = v.Clip!;
        // A song is seconds of work to make: made aside, it is silent until it is there.
        if (clip.HasKnownLength && !clip.IsRendered)
        {
            clip.Prepare();
            return;
        }
        short[] samples = clip.Pcm;
        int channels = clip.Channels;
        int length = clip.FrameCount;
        if (length == 0 || v.Step == 0.0)
        {
            v.Gain = v.TargetGain;
            return;
        }
        float gain = v.Gain, target = v.TargetGain;
        float glide = (target - gain) / frames;
        double pos = v.Position, step = v.Step;
        // A loop goes round from the clip's loop start: a piece's intro plays once.
        int start = clip.LoopStartFrame, cycle = length - start;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= length || pos < 0)
            {
                if (!v.Loop)
                {
                    v.Playing = false;
                    v.Ended = true;
                    break;
                }
                pos = pos >= length ? start + (pos - length) % cycle : length - (-pos) % cycle;
                if (pos >= length) pos = start;
            }
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1;
            // Interpolating across the loop point reads the loop's first frame: no seam.
            if (i1 >= length) i1 = v.Loop ? start : i0;
            float l, r;
            if (channels == 1)
            {
                l = samples[i0] + (samples[i1] - samples[i0]) * frac;
                r = l;
            }
            else
            {
                float l0 = samples[i0 * 2], l1 = samples[i1 * 2];
                float r0 = samples[i0 * 2 + 1], r1 = samples[i1 * 2 + 1];
                l = l0 + (l1 - l0) * frac;
                r = r0 + (r1 - r0) * frac;
            }
            output[f * 2] += l * gain * (1f / AudioClip.FullScale);
            output[f * 2 + 1] += r * gain * (1f / AudioClip.FullScale);
            gain += glide;
            pos += step;
        }
        v.Position = pos;
        v.Gain = target;
    }
}
