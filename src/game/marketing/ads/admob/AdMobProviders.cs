/*
 * Offers one network's interstitials and rewarded videos to the ad presenters. Each provider holds
 * a single ad object and answers questions about availability and loading from it, so both answers
 * are false before the first request. An ad is requested, loaded, shown and consumed, and only
 * then does another request replace it.
 */
using CorvaneModules.AdMob.RewardedVideos;
using CorvaneModules.Ads.Analytics;
using CorvaneModules.Ads.Interstitials;
using CorvaneModules.Ads.RewardedVideo;

namespace CorvaneModules.AdMob.RewardedVideos
{
    /// <summary>Whether the ad network's rewarded videos may be offered at all.</summary>
    public interface IAdAvailabilityProvider
    {
        bool AreAdsEnabled();
    }
}

namespace CorvaneModules.AdMob
{
    /// <summary>The network's interstitials, one ad object at a time.</summary>
    public sealed class AdMobInterstitialProvider(AdMobData data, IAdsFactory factory) : IInterstitialProvider
    {
        private IInterstitial? currentInterstitial;

        public bool IsInterstitialAvailable => currentInterstitial?.IsAvailable() == true;

        public bool IsRequestingInterstitial => currentInterstitial?.IsLoading() == true;

        public int Priority => data.interstitialAdPriority;

        public void RequestInterstitial()
        {
            // An ad that is not yet consumed is kept, so a repeated request neither drops it nor
            // loads a second one.
            if (currentInterstitial != null && !currentInterstitial.IsConsumed())
                return;
            currentInterstitial = factory.CreateInterstitial();
            currentInterstitial.Load();
        }

        public IEnumerator ShowInterstitial()
        {
            if (currentInterstitial != null)
                yield return currentInterstitial.Show();
        }
    }

    /// <summary>The network's rewarded videos, one ad object at a time, offered while the A/B test allows them.</summary>
    public sealed class AdMobRewardedVideoProvider(
        IAdsFactory factory,
        AdMobData data,
        IAdAvailabilityProvider availability
    ) : IRewardedVideoProvider
    {
        private IRewardedVideo? currentVideo;

        public bool IsVideoAvailable => currentVideo?.IsAvailable() == true;

        public bool IsPreparingVideo => currentVideo?.IsLoading() == true;

        public int Priority => data.rewardedVideoAdPriority;

        public string AdProviderDisplayName => "AdMob";

        /// <summary>
        /// Asked anew at each read. RequestVideo and ShowVideo don't look at it, so the caller has
        /// to.
        /// </summary>
        public bool AreVideosEnabled => availability.AreAdsEnabled();

        public void RequestVideo()
        {
            if (currentVideo != null && !currentVideo.IsConsumed())
                return;
            currentVideo = factory.CreateRewardedVideo();
            currentVideo.Load();
        }

        public IEnumerator ShowVideo(AdGroupContext adGroupContext, Action videoStarted, Action<bool> videoCompleted)
        {
            // Held in a local so that the reward is read from the video that was shown, even if a
            // request replaces the field meanwhile.
            var video = currentVideo;
            // Both callbacks run even when there is no video, so a caller that prepares something
            // at the start also gets its end, then with false for the reward.
            videoStarted();
            if (video != null)
                yield return video.Show();
            videoCompleted(video?.GainedReward == true);
        }
    }
}
