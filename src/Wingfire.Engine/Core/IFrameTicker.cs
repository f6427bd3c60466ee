namespace Wingfire.Engine;

/// <summary>An engine system that advances once a frame in the late phase (animation, audio playback clocks).</summary>
internal interface IFrameTicker
{
    void Tick(Runtime runtime, float scaledDelta, float realDelta);
}
