using System;

namespace Wingfire.Engine;

/// <summary>
/// The life of one ad, shared by every client: idle → loading → loaded → showing → idle again
/// (it may load anew), or destroyed at any point. State changes that the game sees through an
/// event happen when that event is delivered, so <see cref="IsLoaded"/> turns true together with
/// <see cref="Loaded"/>. A newer load makes the answer of an older one void.
/// </summary>
internal abstract class NetworkAd : IAd, IOverlayAd
{
    private protected readonly IAdBackend Backend;
    private NetworkAdState _state;
    private int _loadVersion;

    public string UnitId { get; }
    public bool IsLoaded => _state == NetworkAdState.Loaded;
    public bool IsDestroyed => _state == NetworkAdState.Destroyed;
    internal NetworkAdState State => _state;

    public event EventHandler? Loaded;
    public event EventHandler<AdErrorEventArgs>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler<AdErrorEventArgs>? FailedToShow;
    public event EventHandler? Closed;
    public event EventHandler? LeftApplication;

    private protected NetworkAd(IAdBackend backend, string unitId)
    {
        Backend = backend;
        UnitId = unitId ?? "";
    }

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_state is NetworkAdState.Destroyed or NetworkAdState.Showing) return;
        SetState(NetworkAdState.Loading);
        _loadVersion++;
        Backend.BeginLoad(this, request);
    }

    public void Destroy()
    {
        if (_state == NetworkAdState.Destroyed) return;
        SetState(NetworkAdState.Destroyed);
        Backend.Destroyed(this);
    }

    /// <summary>Full-screen show: only a loaded ad shows; otherwise the game hears <see cref="FailedToShow"/>.</summary>
    private protected void ShowFullScreen()
    {
        if (_state == NetworkAdState.Destroyed) return;
        if (_state != NetworkAdState.Loaded)
        {
            string why = _state == NetworkAdState.Showing ? "the ad is already showing" : "the ad has not loaded yet";
            Backend.Dispatcher.Post(() => RaiseFailedToShow(why));
            return;
        }
        SetState(NetworkAdState.Showing);
        Backend.BeginShow(this);
    }

    private protected virtual void StateChanged() { }

    private void SetState(NetworkAdState state)
    {
        if (_state == state) return;
        _state = state;
        StateChanged();
    }

    // The client's answers, each delivered on the game loop.

    internal void PostLoadResult(string? error, float delaySeconds)
    {
        int version = _loadVersion;
        Backend.Dispatcher.Post(() =>
        {
            if (_state != NetworkAdState.Loading || version != _loadVersion) return;
            if (error is null)
            {
                SetState(NetworkAdState.Loaded);
                Loaded?.Invoke(this, EventArgs.Empty);
            }
            else
            {
                SetState(NetworkAdState.Idle);
                FailedToLoad?.Invoke(this, new AdErrorEventArgs(error));
            }
        }, delaySeconds);
    }

    /// <summary>The show could not start: the ad stays loaded and the game hears why.</summary>
    internal void PostShowRefused(string message)
    {
        if (_state == NetworkAdState.Showing) SetState(NetworkAdState.Loaded);
        Backend.Dispatcher.Post(() => RaiseFailedToShow(message));
    }

    internal void PostOpened() => Backend.Dispatcher.Post(() =>
    {
        if (_state != NetworkAdState.Destroyed) Opening?.Invoke(this, EventArgs.Empty);
    });

    internal void PostLeftApplication() => Backend.Dispatcher.Post(() =>
    {
        if (_state != NetworkAdState.Destroyed) LeftApplication?.Invoke(this, EventArgs.Empty);
    });

    private void RaiseFailedToShow(string message)
    {
        if (_state != NetworkAdState.Destroyed) FailedToShow?.Invoke(this, new AdErrorEventArgs(message));
    }

    public virtual void OverlayCompleted() { }

    public void OverlayClosed(bool completed) => Backend.Dispatcher.Post(() =>
    {
        if (_state == NetworkAdState.Destroyed) return;
        SetState(NetworkAdState.Idle);
        Closed?.Invoke(this, EventArgs.Empty);
    });

    public override string ToString() => $"{GetType().Name} '{UnitId}' ({_state})";
}
