/*
 * A type separate from Wingfire.Engine.AdOverlayKind; None is the default value.
 */
namespace Wingfire.Engine.Services;

public enum AdOverlayKind
{
    None,
    Interstitial,
    Rewarded,
    Video,
}
