namespace Wingfire.Engine;

/// <summary>
/// How the desktop's house ads behave: seconds of real time to load and to run, how long an
/// interstitial runs before it can be closed, the reward they report, and a failure to force so
/// that every path of the game's ad code can be tried by hand.
/// </summary>
public sealed class DesktopAdSettings
{
    public float LoadSeconds { get; init => field = AdSeconds.Check(value, nameof(LoadSeconds)); } = 0.5f;

    public float InterstitialSeconds { get; init => field = AdSeconds.Check(value, nameof(InterstitialSeconds)); } = 5f;

    public float RewardedSeconds { get; init => field = AdSeconds.Check(value, nameof(RewardedSeconds)); } = 10f;

    public float InterstitialCloseAfterSeconds { get; init => field = AdSeconds.Check(value, nameof(InterstitialCloseAfterSeconds)); } = 3f;

    /// <summary>Every load, or every show, fails (the command line's <c>--ads-fail</c>).</summary>
    public ForcedAdFailure Failure { get; init; }

    public string RewardType { get; init; } = "reward";
    public double RewardAmount { get; init; } = 1;
}
