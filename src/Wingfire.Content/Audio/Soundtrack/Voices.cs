using Wingfire.Content.Audio.Sequencing;
using Wingfire.Content.Audio.Synthesis;

namespace Wingfire.Content.Audio.Soundtrack;

/// <summary>The pitched instruments of the soundtrack.</summary>
public static class Voices
{
    /// <summary>Quarter-pulse lead with a late vibrato: the levels' main voice.</summary>
    public static readonly Instrument PulseLead = new("pulse lead", true,
        new ToneRecipe
        {
            Waveform = Waveform.Square,
            Duty = 0.25f,
            StartFrequency = 1f,
            Envelope = new Envelope(0.004f, 0.3f, 0.6f, 0.05f),
            LowPassHz = 7000f,
            VibratoSemitones = 0.15f,
            VibratoHz = 6f,
            VibratoDelaySeconds = 0.2f,
        })
    { GateScale = 0.92f };

    /// <summary>Half-pulse lead that narrows while it sounds: the menu's brighter, rounder voice.</summary>
    public static readonly Instrument BrightLead = new("bright lead", true,
        new ToneRecipe
        {
            Waveform = Waveform.Square,
            Duty = 0.5f,
            DutyEnd = 0.3f,
            StartFrequency = 1f,
            Envelope = new Envelope(0.006f, 0.4f, 0.55f, 0.08f),
            LowPassHz = 5000f,
            VibratoSemitones = 0.12f,
            VibratoHz = 5.5f,
            VibratoDelaySeconds = 0.25f,
        })
    { GateScale = 0.95f };

    /// <summary>Two slightly detuned saws through a low-pass: thick and aggressive.</summary>
    public static readonly Instrument SawLead = new("saw lead", true,
        new ToneRecipe
        {
            Waveform = Waveform.Saw,
            StartFrequency = 1f,
            Envelope = new Envelope(0.008f, 0.3f, 0.7f, 0.06f),
            LowPassHz = 3200f,
            VibratoSemitones = 0.12f,
            VibratoHz = 6.5f,
            VibratoDelaySeconds = 0.15f,
        },
        new ToneRecipe
        {
            Waveform = Waveform.Saw,
            StartFrequency = 1.006f,
            Envelope = new Envelope(0.008f, 0.3f, 0.7f, 0.06f),
            LowPassHz = 3200f,
            Gain = 0.7f,
        })
    { GateScale = 0.9f };

    /// <summary>Darker detuned saw for the final boss, with an octave below for weight.</summary>
    public static readonly Instrument DarkLead = new("dark lead", true,
        new ToneRecipe
        {
            Waveform = Waveform.Saw,
            StartFrequency = 1f,
            Envelope = new Envelope(0.015f, 0.5f, 0.75f, 0.1f),
            LowPassHz = 2400f,
            VibratoSemitones = 0.25f,
            VibratoHz = 5f,
            VibratoDelaySeconds = 0.25f,
        },
        new ToneRecipe
        {
            Waveform = Waveform.Saw,
            StartFrequency = 0.992f,
            Envelope = new Envelope(0.015f, 0.5f, 0.75f, 0.1f),
            LowPassHz = 2400f,
            Gain = 0.7f,
        },
        new ToneRecipe
        {
            Waveform = Waveform.Square,
            Duty = 0.5f,
            StartFrequency = 0.5f,
            Envelope = new Envelope(0.015f, 0.5f, 0.75f, 0.1f),
            LowPassHz = 1200f,
            Gain = 0.35f,
        })
    { GateScale = 0.95f };

    /// <summary>Triangle with a soft square on top: the credits' gentle lead.</summary>
    public static readonly Instrument SoftLead = new("soft lead", true,
        new ToneRecipe
        {
            Waveform = Waveform.Triangle,
            StartFrequency = 1f,
            Envelope = new Envelope(0.03f, 0.8f, 0.7f, 0.25f),
            VibratoSemitones = 0.18f,
            VibratoHz = 5f,
            VibratoDelaySeconds = 0.3f,
        },
        new ToneRecipe
        {
            Waveform = Waveform.Square,
            Duty = 0.5f,
            StartFrequency = 1f,
            Envelope = new Envelope(0.03f, 0.8f, 0.5f, 0.25f),
            LowPassHz = 1800f,
            Gain = 0.25f,
        });

    /// <summary>Thin eighth-pulse for harmonies and riffs, a step behind the lead in the mix.</summary>
    public static readonly Instrument ThinPulse = new("thin pulse", true,
        new ToneRecipe
        {
            Waveform = Waveform.Square,
            Duty = 0.125f,
            StartFrequency = 1f,
            Envelope = new Envelope(0.003f, 0.25f, 0.5f, 0.04f),
            LowPassHz = 6000f,
        })
    { GateScale = 0.85f };

    /// <summary>Short plucked pulse for sixteenth-note arpeggios.</summary>
    public static readonly Instrument Arp = new("arp", true,
        new ToneRecipe
        {
            Waveform = Waveform.Square,
            Duty = 0.125f,
            StartFrequency = 1f,
            Envelope = Envelope.Pluck(0.07f, 0.02f, 0.002f),
            LowPassHz = 5000f,
        })
    { GateScale = 0.6f };

    /// <summary>Offbeat chord stab, quarter pulse with a fast decay.</summary>
    public static readonly Instrument Stab = new("stab", true,
        new ToneRecipe
        {
            Waveform = Waveform.Square,
            Duty = 0.25f,
            StartFrequency = 1f,
            Envelope = Envelope.Pluck(0.09f, 0.03f, 0.002f),
            LowPassHz = 3000f,
        })
    { GateScale = 0.7f };

    /// <summary>Two sines an octave apart with a long decay, like a soft music box.</summary>
    public static readonly Instrument Bell = new("bell", true,
        new ToneRecipe
        {
            Waveform = Waveform.Sine,
            StartFrequency = 1f,
            Envelope = Envelope.Pluck(0.45f, 0.15f, 0.002f),
        },
        new ToneRecipe
        {
            Waveform = Waveform.Sine,
            StartFrequency = 2f,
            Envelope = Envelope.Pluck(0.2f, 0.1f, 0.002f),
            Gain = 0.4f,
        },
        new ToneRecipe
        {
            Waveform = Waveform.Sine,
            StartFrequency = 3f,
            Envelope = Envelope.Pluck(0.08f, 0.05f, 0.002f),
            Gain = 0.15f,
        });

    /// <summary>Slow triangle pad for held chords.</summary>
    public static readonly Instrument Pad = new("pad", true,
        new ToneRecipe
        {
            Waveform = Waveform.Triangle,
            StartFrequency = 1f,
            Envelope = new Envelope(0.35f, 1.5f, 0.6f, 0.6f),
            VibratoSemitones = 0.08f,
            VibratoHz = 4f,
        })
    { GateScale = 0.9f };

    /// <summary>Triangle bass with a filtered square an octave up, so it still reads on small speakers.</summary>
    public static readonly Instrument TriangleBass = new("triangle bass", true,
        new ToneRecipe
        {
            Waveform = Waveform.Triangle,
            StartFrequency = 1f,
            Envelope = new Envelope(0.003f, 0.2f, 0.8f, 0.03f),
        },
        new ToneRecipe
        {
            Waveform = Waveform.Square,
            Duty = 0.5f,
            StartFrequency = 2f,
            Envelope = new Envelope(0.003f, 0.08f, 0.3f, 0.03f),
            LowPassHz = 900f,
            Gain = 0.25f,
        })
    { GateScale = 0.8f };

    /// <summary>Saw bass through a closing low-pass: growls at the start of each note.</summary>
    public static readonly Instrument GrowlBass = new("growl bass", true,
        new ToneRecipe
        {
            Waveform = Waveform.Saw,
            StartFrequency = 1f,
            Envelope = new Envelope(0.003f, 0.15f, 0.7f, 0.03f),
            LowPassHz = 1800f,
            LowPassEndHz = 500f,
        },
        new ToneRecipe
        {
            Waveform = Waveform.Triangle,
            StartFrequency = 1f,
            Envelope = new Envelope(0.003f, 0.2f, 0.9f, 0.03f),
            Gain = 0.8f,
        })
    { GateScale = 0.75f };

    /// <summary>Soft round bass for the calm tracks.</summary>
    public static readonly Instrument SoftBass = new("soft bass", true,
        new ToneRecipe
        {
            Waveform = Waveform.Triangle,
            StartFrequency = 1f,
            Envelope = new Envelope(0.01f, 0.6f, 0.6f, 0.15f),
        },
        new ToneRecipe
        {
            Waveform = Waveform.Sine,
            StartFrequency = 2f,
            Envelope = new Envelope(0.01f, 0.3f, 0.2f, 0.1f),
            Gain = 0.2f,
        })
    { GateScale = 0.9f };
}
