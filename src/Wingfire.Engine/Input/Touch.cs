namespace Wingfire.Engine;

/// <summary>One finger this frame, in viewport pixels with the origin at the bottom left and y up.</summary>
public struct Touch
{
    public int FingerId;
    public Vector2 Position;
    public Vector2 DeltaPosition;
    public TouchPhase Phase;
    public float DeltaTime;
    public int TapCount;
}
