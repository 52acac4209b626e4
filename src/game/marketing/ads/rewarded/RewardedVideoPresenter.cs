/*
 * Decides whether a rewarded video may be shown for a context, and runs it as a fiber routine.
 * Providers and requirements are registered first; the query methods then combine them with the
 * cooldown service, which is keyed by the context's text. FetchAndShowRewardedVideo asks for a
 * video, waits until one can be shown and hands over to ShowRewardedVideo, which plays it and
 * reports the result through a callback. The playing flag is shared state, set and cleared by the
 * show routine alone.
 */
using System.Globalization;
using CorvaneModules.Ads.Analytics;

namespace CorvaneModules.Ads.RewardedVideo;

/// <summary>
/// Offers rewarded videos from the first provider, by priority, that has one ready; silences the game while it plays,
/// and starts the context's cooldown once a video was watched to the end.
/// </summary>
public sealed class RewardedVideoPresenter(
    IMusicControlProvider musicController,
    IRewardedVideoCoolDowns rewardedVideoCoolDowns,
    IRewardedVideoAnalytics rewardedVideoAnalytics,
    ICorvaneDateTime? clock = null
) : IRewardedVideoPresenter
{
    private const string Category = "Ads";

    /// <summary>
    /// Kept through AdProviders.Register with Priority as the sort key; ShowRewardedVideo takes the
    /// first usable entry, so the order of this list decides who plays.
    /// </summary>
    private readonly List<IRewardedVideoProvider> providers = [];
    private readonly List<IRewardedVideoRequirement> requirements = [];
    /// <summary>
    /// In this initializer the name on the right means the constructor parameter; in the methods it
    /// means this field, which is not null even when no clock was passed.
    /// </summary>
    private readonly ICorvaneDateTime clock = clock ?? new CorvaneDateTime();
    private bool isPlayingVideo;

    public void RegisterRewardedVideoProvider(IRewardedVideoProvider provider) =>
        AdProviders.Register(providers, provider, static each => each.Priority);

    public bool IsPlacementEnabled(AdGroupContext adGroupContext) =>
        rewardedVideoCoolDowns.IsPlacementEnabled(adGroupContext.ToString());

    public bool IsInCooldown(AdGroupContext adGroupContext) =>
        rewardedVideoCoolDowns.IsInCooldown(adGroupContext.ToString());

    public string GetTimeLeftString(AdGroupContext adGroupContext) =>
        rewardedVideoCoolDowns.GetTimeLeftString(adGroupContext.ToString());

    /// <summary>
    /// With no requirement registered the first test passes, as All is true for an empty list; with
    /// no provider registered the answer is false.
    /// </summary>
    public bool CanShowRewardedVideo(AdGroupContext adGroupContext) =>
        MeetsRequirements(adGroupContext)
        && !IsInCooldown(adGroupContext)
        && providers.Any(static provider => provider.AreVideosEnabled && provider.IsVideoAvailable);

    public bool MeetsRequirements(AdGroupContext adGroupContext) =>
        requirements.All(requirement => requirement.MeetsRequirement(adGroupContext));

    /// <summary>
    /// True only while nothing is ready: with one enabled provider preparing and another holding a
    /// video, the answer is false, as there is no need to wait.
    /// </summary>
    public bool IsRequestingVideo() =>
        !providers.Any(static provider => provider.AreVideosEnabled && provider.IsVideoAvailable)
        && providers.Any(static provider => provider.AreVideosEnabled && provider.IsPreparingVideo);

    public bool IsPlayingVideo() => isPlayingVideo;

    public void RequestVideo()
    {
        // Walks a copy, so a provider that leads to another registration during its request does
        // not break the enumeration.
        foreach (var provider in providers.Where(static provider => provider.AreVideosEnabled).ToList())
            provider.RequestVideo();
    }

    public void RegisterRequirement(IRewardedVideoRequirement requirement) => requirements.Add(requirement);

    public IEnumerator ShowRewardedVideo(RewardedVideoParameters data, Action<bool> videoCompleted)
    {
        // The first enabled provider with a video ends the search: the yield break below means no
        // later one is tried, even if its video ends with completed false. Cooldown and
        // requirements are not tested here; CanShowRewardedVideo does that.
        foreach (var provider in providers.ToList())
        {
            if (!provider.AreVideosEnabled)
                continue;
            var name = provider.GetType().Name;
            if (!provider.IsVideoAvailable)
            {
                Log.Info(Category, () => $"No rewarded video were available for provider {name}.");
                continue;
            }
            // Runs however the routine ends, also when its fiber is terminated mid-video.
            yield return new Fiber.OnExit(() =>
            {
                musicController.ResumeMusic();
                isPlayingVideo = false;
            });
            // Set only after the exit handler is in place, so that an end from here on also clears
            // the flag and resumes the music.
            isPlayingVideo = true;
            musicController.PauseMusic();
            Log.Info(Category, () => $"Showing rewarded video for provider {name}.");
            yield return provider.ShowVideo(
                data.AdGroupContext,
                () =>
                {
                    Log.Info(Category, () => $"Started rewarded video for provider {name}.");
                    rewardedVideoAnalytics.LogVideoImpression(data, provider.AdProviderDisplayName);
                },
                completed =>
                {
                    Log.Info(
                        Category,
                        () =>
                            string.Format(
                                CultureInfo.InvariantCulture,
                                "Completed rewarded video with completed:{0} for provider {1}.",
                                completed,
                                name
                            )
                    );
                    // The caller hears the result first, so its callback runs before this video's
                    // cooldown starts. A video broken off stops after this call, with neither a
                    // completion event nor a cooldown.
                    videoCompleted(completed);
                    if (!completed)
                        return;
                    rewardedVideoAnalytics.LogVideoCompleted(data, provider.AdProviderDisplayName);
                    rewardedVideoCoolDowns.VideoWasCompleted(data.AdGroupContext.ToString());
                }
            );
            yield break;
        }
        Log.Warning(Category, () => "Failed showing rewarded video, no provider had a rewarded video available.");
        // Reached only when the loop found no usable provider; the caller still gets its answer,
        // and no impression is logged.
        videoCompleted(false);
    }

    public IEnumerator FetchAndShowRewardedVideo(
        RewardedVideoParameters data,
        Action<bool> videoCompleted,
        int timeoutSeconds
    )
    {
        var context = data.AdGroupContext;
        if (!CanShowRewardedVideo(context))
            RequestVideo();
        // With a timeout of 10 at 12:00:00 the loop gives up from 12:00:10 on; with 0 there is no
        // wait. The request above is made once, while the loop tests the whole condition, so it
        // also waits for a cooldown to end or a requirement to be met.
        var deadline = clock.UtcNow.AddSeconds(timeoutSeconds);
        while (!CanShowRewardedVideo(context) && clock.UtcNow < deadline)
            yield return null;
        if (!CanShowRewardedVideo(context))
            yield break;
        yield return ShowRewardedVideo(data, videoCompleted);
    }
}
