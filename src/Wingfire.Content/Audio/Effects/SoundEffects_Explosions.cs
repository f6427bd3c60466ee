/*
 * Builds the explosion effects by layering synthesized noise and falling tones into one clip. The
 * public methods hold only presets, and each passes its name, seed, length and frequencies to the
 * private Explosion method, which does the synthesis. ExplosionChannel picks among four such
 * presets by number and throws for a channel outside 1 to 4. A call renders its clip anew from
 * fixed numbers, with no state kept here between calls.
 */
using Wingfire.Content.Audio.Synthesis;
using Wingfire.Engine;

namespace Wingfire.Content.Audio.Effects;

public static partial class SoundEffects
{
    /// <summary>The player's ship going down: a long roar, a second blast and a deep falling boom.</summary>
    public static AudioClip Explosao() =>
        Explosion("Explosao", seed: 11, seconds: 2.4f, brightHz: 7000f, darkHz: 150f, boomHz: 110f, boomEndHz: 28f, crunchHz: 1800f, secondBlast: 0.35f);

    /// <summary>A small enemy popping: short and bright.</summary>
    public static AudioClip Explosao1() =>
        Explosion("Explosao1", seed: 21, seconds: 0.55f, brightHz: 9000f, darkHz: 600f, boomHz: 170f, boomEndHz: 55f, crunchHz: 5000f, secondBlast: 0f);

    /// <summary>A ranged enemy breaking up: grittier and a little longer.</summary>
    public static AudioClip Explosao2() =>
        Explosion("Explosao2", seed: 31, seconds: 0.75f, brightHz: 6000f, darkHz: 400f, boomHz: 140f, boomEndHz: 45f, crunchHz: 2600f, secondBlast: 0f);

    /// <summary>The four explosion channels: enemies, cannons, bosses and missiles take turns on them.</summary>
    public static AudioClip ExplosionChannel(int channel) => channel switch
    {
        1 => Explosion("ExplosaoCanal1", seed: 41, seconds: 0.9f, brightHz: 8000f, darkHz: 300f, boomHz: 130f, boomEndHz: 40f, crunchHz: 3500f, secondBlast: 0f),
        2 => Explosion("ExplosaoCanal2", seed: 42, seconds: 1.1f, brightHz: 6500f, darkHz: 250f, boomHz: 115f, boomEndHz: 35f, crunchHz: 2200f, secondBlast: 0.18f),
        3 => Explosion("ExplosaoCanal3", seed: 43, seconds: 0.8f, brightHz: 10000f, darkHz: 500f, boomHz: 150f, boomEndHz: 50f, crunchHz: 4500f, secondBlast: 0f),
        4 => Explosion("ExplosaoCanal4", seed: 44, seconds: 1.3f, brightHz: 5500f, darkHz: 200f, boomHz: 100f, boomEndHz: 32f, crunchHz: 1500f, secondBlast: 0.25f),
        _ => throw new System.ArgumentOutOfRangeException(nameof(channel), "explosion channels are 1 to 4"),
    };

    /// <summary>
    /// Most layer times are fractions of seconds, so changing it stretches the roar, grit and booms
    /// together. The exception is secondBlast, an absolute start time in seconds: 0.35 stays 0.35
    /// however long the explosion is.
    /// </summary>
    private static AudioClip Explosion(string name, uint seed, float seconds, float brightHz, float darkHz,
        float boomHz, float boomEndHz, float crunchHz, float secondBlast)
    {
        // Noise layers take seed, seed + 1 and, for a second blast, seed + 2, so they differ from
        // one another within a clip.
        var sketch = new SoundSketch();
        // The roar: white noise through a low-pass that closes as the blast dies.
        sketch.Add(new ToneRecipe
        {
            Waveform = Waveform.Noise,
            LowPassHz = brightHz,
            LowPassEndHz = darkHz,
            Envelope = new Envelope(0.002f, seconds * 0.3f, 0f, seconds * 0.35f),
            Gain = 0.9f,
        }, 0f, seconds * 0.65f, seed);
        // Grit: coarse noise held at a low rate crackles over the first part.
        sketch.Add(new ToneRecipe
        {
            Waveform = Waveform.Noise,
            StartFrequency = crunchHz,
            LowPassHz = crunchHz * 1.5f,
            Envelope = Envelope.Pluck(seconds * 0.12f, seconds * 0.15f, 0.001f),
            Gain = 0.5f,
        }, 0f, seconds * 0.25f, seed + 1);
        // The falling low end.
        sketch.Add(new ToneRecipe
        {
            Waveform = Waveform.Sine,
            StartFrequency = boomHz,
            EndFrequency = boomEndHz,
            SweepSeconds = seconds * 0.6f,
            Envelope = new Envelope(0.003f, seconds * 0.25f, 0f, seconds * 0.3f),
            Gain = 1.1f,
        }, 0f, seconds * 0.6f);
        // A quieter triangle under the sine, starting an octave below it: with boomHz 110 and
        // boomEndHz 28 it falls from 55 Hz to about 19.6 Hz.
        sketch.Add(new ToneRecipe
        {
            Waveform = Waveform.Triangle,
            StartFrequency = boomHz * 0.5f,
            EndFrequency = boomEndHz * 0.7f,
            SweepSeconds = seconds * 0.5f,
            Envelope = new Envelope(0.003f, seconds * 0.2f, 0f, seconds * 0.25f),
            Gain = 0.5f,
        }, 0f, seconds * 0.5f);
        // Zero means no second blast, so it cannot be used to ask for one at the very start.
        if (secondBlast > 0f)
        {
            // Duller and softer than the first roar: a brightHz of 7000 opens this filter at 4200
            // Hz, with gain 0.7 against 0.9.
            sketch.Add(new ToneRecipe
            {
                Waveform = Waveform.Noise,
                LowPassHz = brightHz * 0.6f,
                LowPassEndHz = darkHz,
                Envelope = new Envelope(0.003f, seconds * 0.2f, 0f, seconds * 0.25f),
                Gain = 0.7f,
            }, secondBlast, seconds * 0.35f, seed + 2);
            // The second boom starts lower, at 88 Hz for a boomHz of 110, but falls to the same
            // end pitch as the first.
            sketch.Add(new ToneRecipe
            {
                Waveform = Waveform.Sine,
                StartFrequency = boomHz * 0.8f,
                EndFrequency = boomEndHz,
                SweepSeconds = seconds * 0.4f,
                Envelope = new Envelope(0.003f, seconds * 0.2f, 0f, seconds * 0.2f),
                Gain = 0.8f,
            }, secondBlast, seconds * 0.35f);
        }
        // The four opening layers have gains adding up to 3.0 before their envelopes, so retune
        // the knee along with them.
        return sketch.Render(name, knee: 0.6f);
    }
}
