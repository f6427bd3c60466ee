namespace Wingfire.Content.Audio.Synthesis;

/// <summary>
/// Attack, decay and release shape of a tone. The attack rises linearly from exactly 0, the decay falls
/// exponentially towards the sustain level (DecaySeconds is its time constant), and the release, which
/// starts when the gate closes, falls along a quadratic curve to exactly 0 so a tone ends flat and silent.
/// </summary>
public readonly record struct Envelope(float AttackSeconds, float DecaySeconds, float SustainLevel, float ReleaseSeconds)
{
    /// <summary>A percussive shape: quick attack, exponential fall to silence, short release.</summary>
    public static Envelope Pluck(float decaySeconds, float releaseSeconds = 0.01f, float attackSeconds = 0.001f) =>
        new(attackSeconds, decaySeconds, 0f, releaseSeconds);

    public void Validate()
    {
        if (!(AttackSeconds >= 0f) || !(DecaySeconds >= 0f) || !(ReleaseSeconds >= 0f))
            throw new System.ArgumentException($"envelope times must be zero or positive: {this}");
        if (!(SustainLevel >= 0f && SustainLevel <= 1f))
            throw new System.ArgumentException($"envelope sustain level must be within [0, 1]: {this}");
    }
}
