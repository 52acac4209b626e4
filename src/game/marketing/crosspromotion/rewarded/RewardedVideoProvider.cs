/*
 * Offers cross promotion videos to the rewarded video presenter through the common provider
 * interface. Availability and loading state come from the ad retriever, and requests go to the
 * updater. ShowVideo has the factory make a command, runs it to its end and turns its result into
 * the caller's callbacks.
 */
using CorvaneModules.Ads.Analytics;
using CorvaneModules.Ads.RewardedVideo;
using CorvaneModules.CrossPromotion.General.Ads;
using CorvaneModules.CrossPromotion.RewardedVideo.Players;
using CorvaneModules.CrossPromotion.RewardedVideo.ViewControllers;
using CorvaneModules.CrossPromotion.RewardedVideo.Views;
using CorvaneModules.GameCore.AdsForRureze;

namespace CorvaneModules.CrossPromotion.RewardedVideo;

/// <summary>Makes the command of one showing.</summary>
public interface IRewardedVideosCommandFactory
{
    IShowRewardedVideoCommand CreateShowRewardedVideoCommand(AdGroupContext adGroupContext);
}

/// <inheritdoc cref="IRewardedVideosCommandFactory"/>
public sealed class RewardedVideosCommandFactory(
    ICrossPromotionAdRetriever videoRetriever,
    ICrossPromotionAdUpdater videoUpdater,
    IRewardedVideoControllerFactory rewardedVideoControllerFactory,
    IRewardedVideoPlayerFactory rewardedVideoPlayerFactory,
    IRewardedVideoViewFactory viewFactory
) : IRewardedVideosCommandFactory
{
    /// <summary>
    /// A command keeps the ad, player and result of its showing in fields, so each showing gets a
    /// new one.
    /// </summary>
    public IShowRewardedVideoCommand CreateShowRewardedVideoCommand(AdGroupContext adGroupContext) =>
        new ShowRewardedVideoCommand(
            adGroupContext,
            videoRetriever,
            videoUpdater,
            rewardedVideoControllerFactory,
            rewardedVideoPlayerFactory,
            viewFactory
        );
}

/// <summary>The maker's own games as a source of rewarded videos, for players whom the ads test gives them.</summary>
public sealed class RewardedVideoProvider(
    ICrossPromotionAdRetriever videoRetriever,
    ICrossPromotionAdUpdater videoUpdater,
    IRewardedVideosCommandFactory rewardedVideosCommandFactory,
    ICrossPromotionAdAvailabilityProvider adAvailabilityProvider
) : IRewardedVideoProvider
{
    public bool IsVideoAvailable => videoRetriever.HasPresentableAd();

    public bool IsPreparingVideo => videoRetriever.IsRequesting();

    public void RequestVideo() => videoUpdater.UpdateCrossPromotionAd();

    public int Priority => CrossPromotionAdShowing.Priority;

    public string AdProviderDisplayName => "CrossPromotion";

    /// <summary>
    /// Kept apart from IsVideoAvailable, which does not look at this switch.
    /// </summary>
    public bool AreVideosEnabled => adAvailabilityProvider.AreCrossPromotionAdsEnabled();

    /// <summary>Nothing shown calls back nothing; a showing calls back true only for a video watched to its end.</summary>
    public IEnumerator ShowVideo(AdGroupContext adGroupContext, Action videoStarted, Action<bool> videoCompleted)
    {
        var command = rewardedVideosCommandFactory.CreateShowRewardedVideoCommand(adGroupContext);
        // Subscribed before Execute, which raises the event while it runs. It is raised for each
        // playback, so a viewer who stops early and chooses to watch again causes videoStarted
        // twice.
        command.VideoStarted += videoStarted;
        var result = new EnumeratorResult<ShowRewardedVideoResult>();
        yield return command.Execute(result);
        // A viewer who quits after an early end gives false, a complete playback gives true. A
        // view closed before playback began has DidShow false and so makes no call, and a missing
        // result is treated likewise.
        if (result.value is { DidShow: true } shown)
            videoCompleted(!shown.WasAborted);
    }
}
