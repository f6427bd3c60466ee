/*
 * Reports its visibility to the backend on state changes, Show and Hide; the hidden flag outlives
 * loads, so a banner hidden while loading stays hidden once loaded.
 */
namespace Wingfire.Engine;

/// <summary>A banner of the shared ad life: visible while loaded and not hidden.</summary>
internal sealed class NetworkBanner : NetworkAd, IBannerView
{
    private bool _hidden;

    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsVisible => IsLoaded && !_hidden;

    public NetworkBanner(IAdBackend backend, string unitId, AdSize size, AdPosition position) : base(backend, unitId)
    {
        Size = size;
        Position = position;
    }

    public void Show()
    {
        if (IsDestroyed) return;
        _hidden = false;
        Backend.BannerVisibility(this, IsVisible);
    }

    public void Hide()
    {
        _hidden = true;
        Backend.BannerVisibility(this, false);
    }

    /// <summary>
    /// Loading a visible banner again reports false here, because Loading is not Loaded, until the
    /// new load succeeds.
    /// </summary>
    private protected override void StateChanged() => Backend.BannerVisibility(this, IsVisible);
}
