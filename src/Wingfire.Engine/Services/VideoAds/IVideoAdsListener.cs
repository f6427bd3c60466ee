namespace Wingfire.Engine;

/// <summary>Hears the video-ads service; every call arrives on the game loop.</summary>
public interface IVideoAdsListener
{
    void OnVideoAdReady(string placementId);
    void OnVideoAdError(string message);
    void OnVideoAdStart(string placementId);
    void OnVideoAdFinish(string placementId, ShowResult result);
}
