using System;

namespace Wingfire.Engine;

/// <summary>
/// How the desktop's house ads behave: seconds of real time to load and to run, how long an
/// interstitial runs before it can be closed, the reward they report, and a failure to force so
/// that every path of the game's ad code can be tried by hand.
/// </summary>
public sealed class DesktopAdSettings
{
    private float _loadSeconds = 0.5f;
    private float _interstitialSeconds = 5f;
    private float _rewardedSeconds = 10f;
    private float _interstitialCloseAfterSeconds = 3f;

    public float LoadSeconds
    {
        get => _loadSeconds;
        init => _loadSeconds = Check(value, nameof(LoadSeconds));
    }

    public float InterstitialSeconds
    {
        get => _interstitialSeconds;
        init => _interstitialSeconds = Check(value, nameof(InterstitialSeconds));
    }

    public float RewardedSeconds
    {
        get => _rewardedSeconds;
        init => _rewardedSeconds = Check(value, nameof(RewardedSeconds));
    }

    public float InterstitialCloseAfterSeconds
    {
        get => _interstitialCloseAfterSeconds;
        init => _interstitialCloseAfterSeconds = Check(value, nameof(InterstitialCloseAfterSeconds));
    }

    /// <summary>Every load, or every show, fails (the command line's <c>--ads-fail</c>).</summary>
    public ForcedAdFailure Failure { get; init; }

    public string RewardType { get; init; } = "reward";
    public double RewardAmount { get; init; } = 1;

    private static float Check(float value, string name)
    {
        if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, $"{name} is 0 s or more, got {value}");
        return value;
    }
}
