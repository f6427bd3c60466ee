namespace Wingfire.Engine;

/// <summary>Static view of the current runtime's clock, so component code reads naturally.</summary>
public static class Time
{
    private static GameClock Clock => Runtime.Current.Clock;

    /// <summary>Scaled seconds since the run began; inside a physics step, the time of that step.</summary>
    public static float CurrentTime => (float)(Clock.InFixedStep ? Clock.FixedTime : Clock.Time);
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float UnscaledTime => (float)Clock.UnscaledTime;
    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }
    public static float MaximumDeltaTime => Clock.MaximumDeltaTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
