using System;

namespace Wingfire.Engine;

/// <summary>The reward a rewarded ad unit grants, as the ad account defines it.</summary>
public sealed class AdRewardEventArgs : EventArgs
{
    public string Type { get; }
    public double Amount { get; }

    public AdRewardEventArgs(string type, double amount)
    {
        Type = type ?? "";
        Amount = amount;
    }
}
