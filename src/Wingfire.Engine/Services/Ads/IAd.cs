using System;

namespace Wingfire.Engine;

/// <summary>
/// An ad of the ad network for one unit id. Every event arrives on the game loop, after the load
/// or show that caused it, with the ad as its sender. After <see cref="Destroy"/> no event arrives.
/// </summary>
public interface IAd
{
    string UnitId { get; }
    bool IsLoaded { get; }
    bool IsDestroyed { get; }

    event EventHandler? Loaded;
    event EventHandler<AdErrorEventArgs>? FailedToLoad;
    event EventHandler? Opening;
    event EventHandler<AdErrorEventArgs>? FailedToShow;
    event EventHandler? Closed;

    /// <summary>The player followed the ad out of the game.</summary>
    event EventHandler? LeftApplication;

    void Load(AdRequest request);
    void Destroy();
}
