using Wingfire.Engine;

namespace Wingfire.Game.Services;

/// <summary>Asks the live <see cref="Monetizacao"/> for its bottom banner while this object is live, and hides it when the object goes (a level is no place for a banner).</summary>
public sealed class AdBannerSpot : Behaviour
{
    public Monetizacao? ads;

    protected override void OnEnable()
    {
        if (ads != null) ads.RequestBanner();
    }

    protected override void OnDisable()
    {
        Monetizacao? live = Monetizacao.Instance;
        if (live != null) live.HideBanner();
    }
}
