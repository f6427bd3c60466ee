using System;
using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Content.Audio.Synthesis;

/// <summary>
/// A one-shot sound put together from layered tones, each with its own start time and gate.
/// </summary>
public sealed class SoundSketch
{
    private readonly List<Layer> _layers = new();

    public SoundSketch(int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public int LayerCount => _layers.Count;

    /// <summary>Samples from the start to the end of the last layer's release.</summary>
    public int LengthInSamples
    {
        get
        {
            var length = 0;
            foreach (var layer in _layers)
                length = Math.Max(length, layer.Start + ToneRenderer.LengthOf(layer.Recipe, SampleRate, layer.Gate));
            return length;
        }
    }

    public SoundSketch Add(ToneRecipe recipe, float startSeconds, float gateSeconds, uint seed = 1, float frequencyScale = 1f, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        recipe.Validate();
        if (!(startSeconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(startSeconds), "start must be zero or positive");
        if (!(gateSeconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(gateSeconds), "gate must be zero or positive");
        if (!(frequencyScale > 0f)) throw new ArgumentOutOfRangeException(nameof(frequencyScale), "frequency scale must be positive");
        _layers.Add(new Layer(recipe, (int)MathF.Round(startSeconds * SampleRate), (int)MathF.Round(gateSeconds * SampleRate), seed, frequencyScale, gain));
        return this;
    }

    /// <summary>Adds a tone written on one line (<see cref="ToneText"/>).</summary>
    public SoundSketch Add(string tone, float startSeconds, float gateSeconds, uint seed = 1) =>
        Add(ToneText.Parse(tone), startSeconds, gateSeconds, seed);

    /// <summary>The raw mix, before any levelling.</summary>
    public float[] RenderSamples()
    {
        if (_layers.Count == 0) throw new InvalidOperationException("the sketch has no layers");
        var samples = new float[LengthInSamples];
        foreach (var layer in _layers)
            ToneRenderer.Render(samples.AsSpan(layer.Start), layer.Recipe, SampleRate, layer.Gate, layer.FrequencyScale, layer.Gain, layer.Seed);
        return samples;
    }

    /// <summary>Renders, rounds the loudest moments with the soft knee and sets the peak level.</summary>
    public AudioClip Render(string name, float knee = 0.8f, float peak = Mixer.DefaultPeak)
    {
        var samples = RenderSamples();
        Mixer.Master(samples, knee, peak);
        return new AudioClip(name, samples, SampleRate);
    }

    private readonly record struct Layer(ToneRecipe Recipe, int Start, int Gate, uint Seed, float FrequencyScale, float Gain);
}
