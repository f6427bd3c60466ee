namespace Wingfire.Engine;

/// <summary>Which layers may touch which; every pair may by default.</summary>
public sealed class LayerMatrix
{
    /// <summary>How many physics layers there are (0 to 31): one bit each in a layer's mask.</summary>
    public const int LayerCount = 32;

    private readonly uint[] _masks = new uint[LayerCount];

    public LayerMatrix() => Reset();

    public void Reset()
    {
        for (int i = 0; i < LayerCount; i++) _masks[i] = uint.MaxValue;
    }

    public void Ignore(int a, int b, bool ignore = true)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            _masks[a] &= ~(1u << b);
            _masks[b] &= ~(1u << a);
        }
        else
        {
            _masks[a] |= 1u << b;
            _masks[b] |= 1u << a;
        }
    }

    public bool CanTouch(int a, int b) => (_masks[a] & (1u << b)) != 0;

    private static void Check(int layer)
    {
        if ((uint)layer >= LayerCount) throw new System.ArgumentOutOfRangeException(nameof(layer), "layers are 0..31");
    }
}
