/*
 * Tells which full-screen ad AdOverlay is running; None means nothing shows.
 */
namespace Wingfire.Engine;

public enum AdOverlayKind
{
    None,
    Interstitial,
    Rewarded,
    Video,
}
