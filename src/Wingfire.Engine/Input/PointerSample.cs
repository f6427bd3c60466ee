namespace Wingfire.Engine;

/// <summary>What an input source reports of one finger (or the mouse button) this frame.</summary>
public struct PointerSample
{
    public int FingerId;
    public Vector2 Position;

    /// <summary>The platform cancelled the touch (a system gesture took it, say).</summary>
    public bool Cancelled;

    public PointerSample(int fingerId, Vector2 position, bool cancelled = false)
    {
        FingerId = fingerId;
        Position = position;
        Cancelled = cancelled;
    }
}
