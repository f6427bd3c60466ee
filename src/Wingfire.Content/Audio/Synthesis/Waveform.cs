namespace Wingfire.Content.Audio.Synthesis;

/// <summary>The oscillator shapes a tone can use.</summary>
public enum Waveform
{
    /// <summary>Pulse wave with a duty cycle, band-limited at the edges and free of DC.</summary>
    Square,
    Triangle,
    /// <summary>Rising saw, band-limited at the wrap.</summary>
    Saw,
    Sine,
    /// <summary>White noise, redrawn at the tone's frequency (0 or anything at or above the sample rate: every sample).</summary>
    Noise,
    /// <summary>Short-period shift-register noise clocked at the tone's frequency: a pitched, metallic hiss for drums.</summary>
    MetallicNoise,
}
