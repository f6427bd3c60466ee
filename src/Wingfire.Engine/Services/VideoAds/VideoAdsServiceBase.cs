using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Listeners and initialisation, shared by the desktop service and the test double. A callback
/// goes to the listeners registered when it was raised that are still registered when it arrives,
/// so a listener removed in the meantime (its object destroyed) hears nothing more.
/// </summary>
public abstract class VideoAdsServiceBase : IVideoAdsService
{
    private readonly List<IVideoAdsListener> _listeners = new();

    private protected VideoAdsServiceBase(ServiceDispatcher dispatcher)
    {
        Dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
    }

    public ServiceDispatcher Dispatcher { get; }
    public bool IsInitialized { get; private set; }
    public bool IsTestMode { get; private set; }
    public string GameId { get; private set; } = "";
    public int ListenerCount => _listeners.Count;

    public void AddListener(IVideoAdsListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IVideoAdsListener listener) => _listeners.Remove(listener);

    public void Initialize(string gameId, bool testMode)
    {
        if (string.IsNullOrWhiteSpace(gameId))
        {
            RaiseError("the video-ads service needs a game id");
            return;
        }
        GameId = gameId;
        IsTestMode = testMode;
        StartInitialization(() => IsInitialized = true);
    }

    public abstract bool IsReady(string placementId);
    public abstract void Show(string placementId);

    /// <summary>Finishes initialisation by calling <paramref name="done"/> on the game loop, now or later.</summary>
    private protected abstract void StartInitialization(Action done);

    private protected void RaiseReady(string placementId) => Raise(l => l.OnVideoAdReady(placementId));
    private protected void RaiseError(string message) => Raise(l => l.OnVideoAdError(message));
    private protected void RaiseStart(string placementId) => Raise(l => l.OnVideoAdStart(placementId));
    private protected void RaiseFinish(string placementId, ShowResult result) => Raise(l => l.OnVideoAdFinish(placementId, result));

    private void Raise(Action<IVideoAdsListener> call)
    {
        IVideoAdsListener[] targets = _listeners.ToArray();
        Dispatcher.Post(() =>
        {
            foreach (IVideoAdsListener l in targets)
            {
                if (_listeners.Contains(l)) call(l);
            }
        });
    }
}
