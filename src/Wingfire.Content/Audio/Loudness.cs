using System;
using Wingfire.Engine;

namespace Wingfire.Content.Audio;

/// <summary>
/// How loud an entry of the bank plays, after its own volume: the RMS of the whole clip, the RMS
/// of its loudest 400 ms (the "momentary" window of broadcast loudness meters; a clip shorter than
/// that counts as padded with silence, so a short blip weighs less than a long roar of the same
/// level), its extremes, and its mean (DC). Music is compared by its whole RMS, effects by their
/// loudest moment.
/// </summary>
public readonly record struct Loudness(double RmsDb, double MomentaryDb, float Min, float Max, float Mean)
{
    public const double WindowSeconds = 0.4;
    private const double HopSeconds = 0.01;

    /// <summary>Decibels for silence, so that a silent clip still sorts below everything.</summary>
    public const double SilenceDb = -120;

    /// <summary>How far the wave leans to one side: the smaller extreme over the larger (1 for a balanced wave).</summary>
    public float Balance
    {
        get
        {
            float up = Math.Abs(Max), down = Math.Abs(Min);
            float larger = Math.Max(up, down);
            return larger > 0f ? Math.Min(up, down) / larger : 1f;
        }
    }

    public static Loudness Of(SoundDefinition entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        return Of(entry.Clip, entry.Volume);
    }

    public static Loudness Of(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        float[] s = clip.Samples;
        if (s.Length == 0) return new Loudness(SilenceDb, SilenceDb, 0f, 0f, 0f);
        double sum = 0, squares = 0;
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < s.Length; i++)
        {
            float x = s[i] * volume;
            sum += x;
            squares += (double)x * x;
            if (x < min) min = x;
            if (x > max) max = x;
        }

        int window = (int)Math.Round(WindowSeconds * clip.SampleRate * clip.Channels);
        int hop = Math.Max(1, (int)Math.Round(HopSeconds * clip.SampleRate * clip.Channels));
        double loudest = 0, inWindow = 0;
        // A running sum of squares over the window, slid one hop at a time (and recomputed at each hop, so rounding cannot creep).
        for (int start = 0; start == 0 || start + window <= s.Length; start += hop)
        {
            inWindow = 0;
            int end = Math.Min(s.Length, start + window);
            for (int i = start; i < end; i++) inWindow += (double)s[i] * s[i];
            loudest = Math.Max(loudest, inWindow);
            if (end == s.Length) break;
        }
        double momentary = Math.Sqrt(loudest / window) * volume;
        double rms = Math.Sqrt(squares / s.Length);
        return new Loudness(Decibels(rms), Decibels(momentary), min, max, (float)(sum / s.Length));
    }

    /// <summary>
    /// How wide a stereo clip sounds: the RMS of its side (L - R) over that of its middle (L + R), in
    /// decibels; silence's figure for a mono clip, whose sides are one.
    /// </summary>
    public static double WidthDb(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Channels != 2) return SilenceDb;
        short[] pcm = clip.Pcm;
        double side = 0, middle = 0;
        for (int i = 0; i + 1 < pcm.Length; i += 2)
        {
            double l = pcm[i], r = pcm[i + 1];
            side += (l - r) * (l - r);
            middle += (l + r) * (l + r);
        }
        return middle > 0 ? Decibels(Math.Sqrt(side / middle)) : SilenceDb;
    }

    public static double Decibels(double gain) => gain > 0 ? Math.Max(SilenceDb, 20 * Math.Log10(gain)) : SilenceDb;
}
