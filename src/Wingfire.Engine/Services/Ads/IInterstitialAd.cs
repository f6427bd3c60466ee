namespace Wingfire.Engine;

/// <summary>A full-screen ad shown between screens. A show without a loaded ad reports <see cref="IAd.FailedToShow"/>.</summary>
public interface IInterstitialAd : IAd
{
    void Show();
}
