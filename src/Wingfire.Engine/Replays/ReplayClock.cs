namespace Wingfire.Engine;

/// <summary>
/// The clock as a level run found it. Time goes on across scene loads, and timers, calls and the
/// physics step are due by it, so a replay starts its run at the same moment of the same clock.
/// </summary>
public readonly record struct ReplayClock(
    double Time,
    double UnscaledTime,
    double FixedTime,
    double PhysicsAccumulator,
    int FrameCount,
    float TimeScale,
    float FixedDeltaTime,
    float MaximumDeltaTime)
{
    public static ReplayClock Capture(Runtime runtime)
    {
        GameClock c = runtime.Clock;
        return new ReplayClock(c.Time, c.UnscaledTime, c.FixedTime, runtime.PhysicsAccumulator, c.FrameCount, c.TimeScale, c.FixedDeltaTime, c.MaximumDeltaTime);
    }

    public void Restore(Runtime runtime)
    {
        GameClock c = runtime.Clock;
        c.Time = Time;
        c.UnscaledTime = UnscaledTime;
        c.FixedTime = FixedTime;
        c.FrameCount = FrameCount;
        c.TimeScale = TimeScale;
        c.FixedDeltaTime = FixedDeltaTime;
        c.MaximumDeltaTime = MaximumDeltaTime;
        runtime.PhysicsAccumulator = PhysicsAccumulator;
    }
}
