using System.Runtime.CompilerServices;

namespace Wingfire.Content.Audio.Synthesis;

/// <summary>One sine cycle in a table with linear interpolation: cheaper than MathF.Sin per sample.</summary>
public static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] s_table = CreateTable();

    private static float[] CreateTable()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++) table[i] = (float)System.Math.Sin(2.0 * System.Math.PI * i / Size);
        return table;
    }

    /// <summary>sin(2·π·phase) for a phase in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(float phase)
    {
        var position = phase * Size;
        var index = (int)position;
        if ((uint)index >= Size) index &= Size - 1;
        var fraction = position - (int)position;
        var a = s_table[index];
        return a + (s_table[index + 1] - a) * fraction;
    }
}
