namespace Wingfire.Engine;

/// <summary>
/// The video-ads service: initialise with the game id of the account, ask whether a placement is
/// ready, show it; listeners hear when it starts and how it finished. A show of a placement that is
/// not ready finishes at once with <see cref="ShowResult.Failed"/>.
/// </summary>
public interface IVideoAdsService
{
    bool IsInitialized { get; }
    bool IsTestMode { get; }

    void AddListener(IVideoAdsListener listener);
    void RemoveListener(IVideoAdsListener listener);
    void Initialize(string gameId, bool testMode);
    bool IsReady(string placementId);
    void Show(string placementId);
}
