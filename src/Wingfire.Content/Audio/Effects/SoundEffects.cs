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
        .Add("square duty 0.5 freq 1500 to 380 sweep 0.09 env 0.0005 0.05 0 0.03 lowpass 9000 gain 0.8", 0f, 0.09f)
        .Add("noise highpass 2500 pluck 0.012 0.01 0.0003 gain 0.35", 0f, 0.02f, seed: 6)
        .Render("Tiro");

    /// <summary>A soft, short tick for buttons.</summary>
    public static AudioClip Click() => new SoundSketch()
        .Add("sine freq 2200 to 1100 sweep 0.012 pluck 0.007 0.012 0.0006", 0f, 0.012f)
        .Add("triangle freq 700 pluck 0.012 0.012 0.0008 gain 0.6", 0f, 0.014f)
        .Add("noise highpass 4000 lowpass 10000 pluck 0.0015 0.002 0.0002 gain 0.3", 0f, 0.003f, seed: 2)
        .Render("Click");

    /// <summary>A quick rising arpeggio over an upward sweep.</summary>
    public static AudioClip PowerUp()
    {
        var sketch = new SoundSketch();
        float[] notes = { 523.25f, 659.26f, 783.99f, 1046.5f, 1318.51f, 1567.98f, 2093f };
        ToneRecipe blip = ToneText.Parse("square duty 0.5 duty-end 0.25 freq 1 pluck 0.08 0.04 0.002 lowpass 7000");
        for (var i = 0; i < notes.Length; i++)
            sketch.Add(blip with { StartFrequency = notes[i], Gain = 0.5f + 0.05f * i }, i * 0.055f, 0.07f);
        sketch.Add("triangle freq 300 to 1500 sweep 0.4 env 0.01 0.4 0.3 0.08 gain 0.5 vibrato 0.4 14", 0f, 0.4f);
        return sketch.Render("PowerUp");
    }

    /// <summary>Gold coin: a short blip and a higher ringing note.</summary>
    public static AudioClip Coin() => new SoundSketch()
        .Add("square duty 0.5 freq 1318.51 env 0.001 0.1 0.7 0.005 lowpass 8000", 0f, 0.06f)
        .Add("square duty 0.5 freq 1760 env 0.001 0.12 0 0.12 lowpass 8000", 0.065f, 0.2f)
        .Render("Moeda");

    /// <summary>Heal: a sparkling triangle arpeggio that rings out.</summary>
    public static AudioClip Vida()
    {
        var sketch = new SoundSketch();
        float[] notes = { 783.99f, 987.77f, 1174.66f, 1567.98f };
        ToneRecipe note = ToneText.Parse("triangle freq 1 pluck 0.25 0.15 0.003 vibrato 0.2 7 0.05");
        ToneRecipe overtone = ToneText.Parse("sine freq 1 pluck 0.12 0.1 0.003 gain 0.3");
        for (var i = 0; i < notes.Length; i++)
        {
            sketch.Add(note with { StartFrequency = notes[i] }, i * 0.08f, 0.35f);
            sketch.Add(overtone with { StartFrequency = notes[i] * 2f }, i * 0.08f, 0.2f);
        }
        return sketch.Render("Vida");
    }

    /// <summary>Shop purchase: two bright blips and a metallic shimmer.</summary>
    public static AudioClip Purchase() => new SoundSketch()
        .Add("square duty 0.5 freq 1046.5 pluck 0.05 0.01 0.001 lowpass 6000 gain 0.8", 0f, 0.06f)
        .Add("square duty 0.5 freq 1567.98 pluck 0.12 0.08 0.001 lowpass 6000 gain 0.8", 0.07f, 0.2f)
        .Add("metallic freq 18000 highpass 6000 pluck 0.1 0.1 0.002 gain 0.3", 0.07f, 0.2f, seed: 3)
        .Render("Compra");

    /// <summary>
    /// Refused (locked, not enough tokens): two low buzzes, the second a step lower. A saw, not a narrow
    /// pulse: a pulse's wave leans to one side and wastes its headroom on the taller half.
    /// </summary>
    public static AudioClip Refused() => new SoundSketch()
        .Add("saw freq 220 to 200 env 0.002 0.2 0.6 0.02 lowpass 2500", 0f, 0.1f)
        .Add("saw freq 185 to 165 env 0.002 0.25 0.6 0.04 lowpass 2500", 0.14f, 0.16f)
        .Render("Negado");
}
