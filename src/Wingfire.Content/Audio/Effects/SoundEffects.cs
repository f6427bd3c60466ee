using Wingfire.Content.Audio.Synthesis;
using Wingfire.Engine;

namespace Wingfire.Content.Audio.Effects;

/// <summary>The one-shot sounds: shots, interface sounds and pickups (explosions in their own file).</summary>
public static partial class SoundEffects
{
    /// <summary>
    /// The player's shot: a quarter pulse diving from 1.5 kHz with a noise snap on the attack. The game
    /// loops it during rapid fire, so it starts from silence and its release ends on silence with a flat
    /// slope: one shot runs into the next without a click.
    /// </summary>
    public static AudioClip Tiro() => new SoundSketch()
        .Add(new ToneRecipe
        {
            Waveform = Waveform.Square,
            Duty = 0.5f,
            StartFrequency = 1500f,
            EndFrequency = 380f,
            SweepSeconds = 0.09f,
            Envelope = new Envelope(0.0005f, 0.05f, 0f, 0.03f),
            LowPassHz = 9000f,
            Gain = 0.8f,
        }, 0f, 0.09f)
        .Add(new ToneRecipe
        {
            Waveform = Waveform.Noise,
            HighPassHz = 2500f,
            Envelope = Envelope.Pluck(0.012f, 0.01f, 0.0003f),
            Gain = 0.35f,
        }, 0f, 0.02f, seed: 6)
        .Render("Tiro");

    /// <summary>A soft, short tick for buttons.</summary>
    public static AudioClip Click() => new SoundSketch()
        .Add(new ToneRecipe
        {
            Waveform = Waveform.Sine,
            StartFrequency = 2200f,
            EndFrequency = 1100f,
            SweepSeconds = 0.012f,
            Envelope = Envelope.Pluck(0.007f, 0.012f, 0.0006f),
        }, 0f, 0.012f)
        .Add(new ToneRecipe
        {
            Waveform = Waveform.Triangle,
            StartFrequency = 700f,
            Envelope = Envelope.Pluck(0.012f, 0.012f, 0.0008f),
            Gain = 0.6f,
        }, 0f, 0.014f)
        .Add(new ToneRecipe
        {
            Waveform = Waveform.Noise,
            HighPassHz = 4000f,
            LowPassHz = 10000f,
            Envelope = Envelope.Pluck(0.0015f, 0.002f, 0.0002f),
            Gain = 0.3f,
        }, 0f, 0.003f, seed: 2)
        .Render("Click");

    /// <summary>A quick rising arpeggio over an upward sweep.</summary>
    public static AudioClip PowerUp()
    {
        var sketch = new SoundSketch();
        float[] notes = { 523.25f, 659.26f, 783.99f, 1046.5f, 1318.51f, 1567.98f, 2093f };
        for (var i = 0; i < notes.Length; i++)
        {
            sketch.Add(new ToneRecipe
            {
                Waveform = Waveform.Square,
                Duty = 0.5f,
                DutyEnd = 0.25f,
                StartFrequency = notes[i],
                Envelope = Envelope.Pluck(0.08f, 0.04f, 0.002f),
                LowPassHz = 7000f,
                Gain = 0.5f + 0.05f * i,
            }, i * 0.055f, 0.07f);
        }
        sketch.Add(new ToneRecipe
        {
            Waveform = Waveform.Triangle,
            StartFrequency = 300f,
            EndFrequency = 1500f,
            SweepSeconds = 0.4f,
            Envelope = new Envelope(0.01f, 0.4f, 0.3f, 0.08f),
            Gain = 0.5f,
            VibratoSemitones = 0.4f,
            VibratoHz = 14f,
        }, 0f, 0.4f);
        return sketch.Render("PowerUp");
    }

    /// <summary>Gold coin: a short blip and a higher ringing note.</summary>
    public static AudioClip Coin() => new SoundSketch()
        .Add(new ToneRecipe
        {
            Waveform = Waveform.Square,
            Duty = 0.5f,
            StartFrequency = 1318.51f,
            Envelope = new Envelope(0.001f, 0.1f, 0.7f, 0.005f),
            LowPassHz = 8000f,
        }, 0f, 0.06f)
        .Add(new ToneRecipe
        {
            Waveform = Waveform.Square,
            Duty = 0.5f,
            StartFrequency = 1760f,
            Envelope = new Envelope(0.001f, 0.12f, 0f, 0.12f),
            LowPassHz = 8000f,
        }, 0.065f, 0.2f)
        .Render("Moeda");

    /// <summary>Heal: a sparkling triangle arpeggio that rings out.</summary>
    public static AudioClip Vida()
    {
        var sketch = new SoundSketch();
        float[] notes = { 783.99f, 987.77f, 1174.66f, 1567.98f };
        for (var i = 0; i < notes.Length; i++)
        {
            sketch.Add(new ToneRecipe
            {
                Waveform = Waveform.Triangle,
                StartFrequency = notes[i],
                Envelope = Envelope.Pluck(0.25f, 0.15f, 0.003f),
                VibratoSemitones = 0.2f,
                VibratoHz = 7f,
                VibratoDelaySeconds = 0.05f,
            }, i * 0.08f, 0.35f);
            sketch.Add(new ToneRecipe
            {
                Waveform = Waveform.Sine,
                StartFrequency = notes[i] * 2f,
                Envelope = Envelope.Pluck(0.12f, 0.1f, 0.003f),
                Gain = 0.3f,
            }, i * 0.08f, 0.2f);
        }
        return sketch.Render("Vida");
    }

    /// <summary>Shop purchase: two bright blips and a metallic shimmer.</summary>
    public static AudioClip Purchase() => new SoundSketch()
        .Add(new ToneRecipe
        {
            Waveform = Waveform.Square,
            Duty = 0.5f,
            StartFrequency = 1046.5f,
            Envelope = Envelope.Pluck(0.05f, 0.01f, 0.001f),
            LowPassHz = 6000f,
            Gain = 0.8f,
        }, 0f, 0.06f)
        .Add(new ToneRecipe
        {
            Waveform = Waveform.Square,
            Duty = 0.5f,
            StartFrequency = 1567.98f,
            Envelope = Envelope.Pluck(0.12f, 0.08f, 0.001f),
            LowPassHz = 6000f,
            Gain = 0.8f,
        }, 0.07f, 0.2f)
        .Add(new ToneRecipe
        {
            Waveform = Waveform.MetallicNoise,
            StartFrequency = 18000f,
            HighPassHz = 6000f,
            Envelope = Envelope.Pluck(0.1f, 0.1f, 0.002f),
            Gain = 0.3f,
        }, 0.07f, 0.2f, seed: 3)
        .Render("Compra");

    /// <summary>
    /// Refused (locked, not enough tokens): two low buzzes, the second a step lower. A saw, not a narrow
    /// pulse: a pulse's wave leans to one side and wastes its headroom on the taller half.
    /// </summary>
    public static AudioClip Refused() => new SoundSketch()
        .Add(new ToneRecipe
        {
            Waveform = Waveform.Saw,
            StartFrequency = 220f,
            EndFrequency = 200f,
            Envelope = new Envelope(0.002f, 0.2f, 0.6f, 0.02f),
            LowPassHz = 2500f,
        }, 0f, 0.1f)
        .Add(new ToneRecipe
        {
            Waveform = Waveform.Saw,
            StartFrequency = 185f,
            EndFrequency = 165f,
            Envelope = new Envelope(0.002f, 0.25f, 0.6f, 0.04f),
            LowPassHz = 2500f,
        }, 0.14f, 0.16f)
        .Render("Negado");
}
