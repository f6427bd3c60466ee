using System;
using System.Collections.Generic;
using Wingfire.Content.Audio.Synthesis;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>
/// A voice of the sequencer: tone layers that sound together for each note. A pitched instrument
/// plays its layers' frequencies as multiples of the note's frequency; an unpitched one (a drum)
/// plays them in Hz whatever the note.
/// </summary>
public sealed class Instrument
{
    private readonly float _gateScale = 1f;
    private readonly float _fixedGateSeconds;
    private readonly float _gain = 1f;

    public Instrument(string name, bool pitched, params ToneRecipe[] layers)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(layers);
        if (layers.Length == 0) throw new ArgumentException($"instrument '{name}' has no layers", nameof(layers));
        foreach (var layer in layers)
        {
            ArgumentNullException.ThrowIfNull(layer);
            layer.Validate();
        }
        Name = name;
        Pitched = pitched;
        Layers = layers;
    }

    public string Name { get; }
    public bool Pitched { get; }
    public IReadOnlyList<ToneRecipe> Layers { get; }

    /// <summary>Part of each note's length that the gate stays open (below 1 detaches the notes).</summary>
    public float GateScale
    {
        get => _gateScale;
        init => _gateScale = value > 0f && value <= 4f ? value : throw new ArgumentOutOfRangeException(nameof(GateScale), value, "gate scale must be within (0, 4]");
    }

    /// <summary>Gate of every note in seconds whatever its written length (0: use the note's length). For drums.</summary>
    public float FixedGateSeconds
    {
        get => _fixedGateSeconds;
        init => _fixedGateSeconds = value >= 0f && value < 60f ? value : throw new ArgumentOutOfRangeException(nameof(FixedGateSeconds), value, "fixed gate must be within [0, 60) seconds");
    }

    public float Gain
    {
        get => _gain;
        init => _gain = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(Gain), value, "gain must be zero or positive");
    }

    /// <summary>Gate of a note of the given length in samples.</summary>
    public int GateSamples(double noteSamples, int sampleRate)
    {
        if (FixedGateSeconds > 0f) return Math.Max(1, (int)Math.Round(FixedGateSeconds * sampleRate));
        return Math.Max(1, (int)Math.Round(noteSamples * GateScale));
    }

    /// <summary>Samples a note takes with its release, the longest of the layers.</summary>
    public int LengthOf(int gateSamples, int sampleRate)
    {
        var length = 0;
        for (var i = 0; i < Layers.Count; i++) length = Math.Max(length, ToneRenderer.LengthOf(Layers[i], sampleRate, gateSamples));
        return length;
    }
}
