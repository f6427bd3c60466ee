using System;
using System.Globalization;

namespace Wingfire.Content.Audio.Synthesis;

/// <summary>
/// A <see cref="ToneRecipe"/> written on one line: the waveform, then settings, each a word and its
/// numbers, in any order. <c>square duty 0.25 freq 1 env 0.004 0.3 0.6 0.05 lowpass 7000 vibrato 0.15 6 0.2</c>.
/// </summary>
/// <remarks>
/// Waveforms: square, triangle, saw, sine, noise, metallic. Settings: <c>freq F</c> (start frequency),
/// <c>to F</c> (end frequency), <c>sweep S</c>, <c>duty D</c>, <c>duty-end D</c>, <c>env A D S R</c>
/// (attack, decay, sustain, release), <c>pluck D [R [A]]</c> (a percussive envelope), <c>gain G</c>,
/// <c>lowpass F</c>, <c>lowpass-end F</c>, <c>highpass F</c>, <c>vibrato SEMITONES HZ [DELAY]</c>.
/// A setting left out keeps the recipe's default.
/// </remarks>
public static class ToneText
{
    private static readonly char[] s_spaces = { ' ', '\t' };

    public static ToneRecipe Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string[] words = text.Split(s_spaces, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) throw new FormatException("a tone needs a waveform (square, triangle, saw, sine, noise, metallic)");
        var tone = new ToneRecipe { Waveform = WaveformOf(words[0], text) };
        var at = 1;
        while (at < words.Length)
        {
            string setting = words[at++];
            tone = setting switch
            {
                "freq" => tone with { StartFrequency = Number(words, ref at, text, setting) },
                "to" => tone with { EndFrequency = Number(words, ref at, text, setting) },
                "sweep" => tone with { SweepSeconds = Number(words, ref at, text, setting) },
                "duty" => tone with { Duty = Number(words, ref at, text, setting) },
                "duty-end" => tone with { DutyEnd = Number(words, ref at, text, setting) },
                "gain" => tone with { Gain = Number(words, ref at, text, setting) },
                "lowpass" => tone with { LowPassHz = Number(words, ref at, text, setting) },
                "lowpass-end" => tone with { LowPassEndHz = Number(words, ref at, text, setting) },
                "highpass" => tone with { HighPassHz = Number(words, ref at, text, setting) },
                "env" => tone with
                {
                    Envelope = new Envelope(Number(words, ref at, text, setting), Number(words, ref at, text, setting),
                        Number(words, ref at, text, setting), Number(words, ref at, text, setting)),
                },
                "pluck" => tone with { Envelope = Pluck(words, ref at, text) },
                "vibrato" => Vibrato(tone, words, ref at, text),
                _ => throw new FormatException($"'{setting}' in tone \"{text}\" is not a setting (freq, to, sweep, duty, duty-end, env, pluck, gain, lowpass, lowpass-end, highpass, vibrato)"),
            };
        }
        tone.Validate();
        return tone;
    }

    private static Waveform WaveformOf(string word, string text) => word switch
    {
        "square" => Waveform.Square,
        "triangle" => Waveform.Triangle,
        "saw" => Waveform.Saw,
        "sine" => Waveform.Sine,
        "noise" => Waveform.Noise,
        "metallic" => Waveform.MetallicNoise,
        _ => throw new FormatException($"'{word}' in tone \"{text}\" is not a waveform (square, triangle, saw, sine, noise, metallic)"),
    };

    private static Envelope Pluck(string[] words, ref int at, string text)
    {
        float decay = Number(words, ref at, text, "pluck");
        float release = Optional(words, ref at, 0.01f);
        float attack = Optional(words, ref at, 0.001f);
        return Envelope.Pluck(decay, release, attack);
    }

    private static ToneRecipe Vibrato(ToneRecipe tone, string[] words, ref int at, string text)
    {
        float depth = Number(words, ref at, text, "vibrato");
        float rate = Number(words, ref at, text, "vibrato");
        float delay = Optional(words, ref at, 0f);
        return tone with { VibratoSemitones = depth, VibratoHz = rate, VibratoDelaySeconds = delay };
    }

    private static float Number(string[] words, ref int at, string text, string setting)
    {
        if (at >= words.Length || !TryNumber(words[at], out float value))
            throw new FormatException($"'{setting}' in tone \"{text}\" wants a number after it");
        at++;
        return value;
    }

    private static float Optional(string[] words, ref int at, float otherwise)
    {
        if (at < words.Length && TryNumber(words[at], out float value))
        {
            at++;
            return value;
        }
        return otherwise;
    }

    private static bool TryNumber(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
