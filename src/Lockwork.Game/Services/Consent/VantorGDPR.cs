using Lockwork.Game.Core;

namespace Lockwork.Game.Services.Consent;

/// <summary>The consent window with one more control: the ad network's own privacy policy.</summary>
public sealed class VantorGDPR : GDPR
{
    /// <summary>Bound to the ad privacy control: the ad SDK's privacy page in the browser.</summary>
    public void ShowAdsPolicy() => World.OpenUrl(World.Settings().AdPrivacyPageUrl);
}
