namespace Wingfire.Game.Services;

/// <summary>The Apple build's ad units: banner, interstitial and the rewarded ("premiado") unit.</summary>
public sealed record KeyApple(string Banner, string Interstitial, string Premiado);
