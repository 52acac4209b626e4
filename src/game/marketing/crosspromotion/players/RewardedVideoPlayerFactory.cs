/*
 * Builds the video player for one playback, choosing between the embedded and the native one by
 * the device's setting in the type selector. The time tracking, engine wrapper and input lock are
 * made anew on each call, so no state passes from one playback to the next, while the analytics
 * reporter is shared.
 */
using System.Globalization;
using CorvaneModules.CrossPromotion.General.Ads.AdModels;
using CorvaneModules.CrossPromotion.RewardedVideo.ViewControllers;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.CrossPromotion.RewardedVideo.Players;

/// <summary>Makes the player of one playback.</summary>
public interface IRewardedVideoPlayerFactory
{
    IRewardedVideoPlayer CreateRewardedVideoPlayer(
        ICrossPromotionAd crossPromotionAd,
        IRewardedVideoViewController rewardedVideoViewController
    );
}

/// <summary>The player of the platform's type, timed with the factory's variance.</summary>
public sealed class RewardedVideoPlayerFactory(
    int videoDurationVarianceTime,
    RewardedVideoPlayerTypeSelector rewardedVideoPlayerTypeSelector,
    ISystemInfo systemInfo,
    IAnalyticsReporter analyticsReporter
) : IRewardedVideoPlayerFactory
{
    public IRewardedVideoPlayer CreateRewardedVideoPlayer(
        ICrossPromotionAd crossPromotionAd,
        IRewardedVideoViewController rewardedVideoViewController
    )
    {
        // The selector is read on each call, so a changed setting applies from the next playback.
        var type = systemInfo.IsKindleFire()
            ? rewardedVideoPlayerTypeSelector.PlayerTypeForFireOS
            : rewardedVideoPlayerTypeSelector.PlayerTypeForAndroid;
        // The variance is in milliseconds: with 5000, an ad of 30000 counts as complete from 25000
        // on.
        var tracking = new RewardedVideoTimeTracking(videoDurationVarianceTime, new CorvaneDateTime());
        // A value outside the two named types throws here, before any playback starts.
        return type switch
        {
            VideoPlayerType.NATIVE => new NativeRewardedVideoPlayer(
                crossPromotionAd,
                rewardedVideoViewController,
                tracking
            ),
            VideoPlayerType.EMBEDDED => new EmbeddedRewardedVideoPlayer(
                new EngineVideoPlayerWrapper(analyticsReporter),
                crossPromotionAd,
                rewardedVideoViewController,
                tracking,
                new InputHandler(),
                analyticsReporter
            ),
            _ => throw new NotSupportedException(
                string.Format(CultureInfo.InvariantCulture, "VideoType {0} is not supported", type)
            ),
        };
    }
}
