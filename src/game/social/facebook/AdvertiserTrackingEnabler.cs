using CorvaneModules.AppTracking;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.Facebook;

/// <summary>Tells the SDK whether advertiser tracking is allowed, whenever the player's answer changes.</summary>
/// <remarks>It lives as long as the tracking status holds its handler.</remarks>
public sealed class AdvertiserTrackingEnabler
{
    public AdvertiserTrackingEnabler(IFacebookSDK facebookSDK, ITrackingStatus trackingStatus) =>
        trackingStatus.OnStatusChanged += status =>
            facebookSDK.SetAdvertiserTrackingEnabled(status == TrackingAuthorizationStatus.Authorized);
}
