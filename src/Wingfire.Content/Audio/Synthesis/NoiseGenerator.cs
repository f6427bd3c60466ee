using System.Runtime.CompilerServices;

namespace Wingfire.Content.Audio.Synthesis;

/// <summary>
/// Xorshift white noise with an explicit seed, so the same recipe always gives the same samples
/// whatever thread renders it.
/// </summary>
public struct NoiseGenerator
{
    private uint _state;

    public NoiseGenerator(uint seed)
    {
        // Xorshift never leaves 0, so a zero seed is moved to a fixed non-zero one.
        _state = seed == 0 ? 0x9E3779B9u : seed;
        for (var i = 0; i < 4; i++) NextUInt();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextSigned() => (NextUInt() >> 8) * (2f / 16777216f) - 1f;

    /// <summary>Mixes a few numbers into one seed (a note's seed from its song, track and index).</summary>
    public static uint Seed(uint a, uint b, uint c = 0)
    {
        var h = 2166136261u;
        h = (h ^ a) * 16777619u;
        h = (h ^ b) * 16777619u;
        h = (h ^ c) * 16777619u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        return h == 0 ? 1u : h;
    }
}
