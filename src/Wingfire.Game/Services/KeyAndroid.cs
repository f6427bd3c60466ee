namespace Wingfire.Game.Services;

/// <summary>The Android build's ad units: banner, interstitial and the rewarded ("premiado") unit.</summary>
public sealed record KeyAndroid(string Banner, string Interstitial, string Premiado);
