namespace Wingfire.Engine;

/// <summary>A component the animation system advances once a frame, after the late updates.</summary>
internal interface IAnimated
{
    /// <summary>Its place in the system's list, so removing it costs no search.</summary>
    int AnimationSlot { get; set; }

    /// <summary><paramref name="realDelta"/> is the frame's real time, capped like the game's.</summary>
    void Advance(float scaledDelta, float realDelta);
}
