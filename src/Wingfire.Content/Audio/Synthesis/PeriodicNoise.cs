using System.Runtime.CompilerServices;

namespace Wingfire.Content.Audio.Synthesis;

/// <summary>
/// A 15-bit linear-feedback shift register in its short mode (feedback from bits 0 and 6): a 93-step
/// pattern that, clocked fast, sounds like a pitched metallic noise (hi-hats, cymbals, crackle).
/// </summary>
public struct PeriodicNoise
{
    private int _register;

    public PeriodicNoise(int seed)
    {
        _register = (seed & 0x7FFF) == 0 ? 1 : seed & 0x7FFF;
    }

    /// <summary>Advances one step and returns the output bit as +1 or -1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Step()
    {
        if (_register == 0) _register = 1;
        var feedback = (_register ^ (_register >> 6)) & 1;
        _register = (_register >> 1) | (feedback << 14);
        return (_register & 1) == 0 ? 1f : -1f;
    }
}
