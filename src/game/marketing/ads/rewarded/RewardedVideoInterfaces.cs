using CorvaneModules.Ads.Analytics;

namespace CorvaneModules.Ads.RewardedVideo;

/// <summary>What a caller passes to show a video: where, and what it rewards, for the analytics.</summary>
public sealed record RewardedVideoParameters(AdGroupContext AdGroupContext, string RewardType, int RewardAmount);

/// <summary>A source of rewarded videos: an ad network, or the maker's own games.</summary>
public interface IRewardedVideoProvider
{
    bool IsVideoAvailable { get; }

    bool IsPreparingVideo { get; }

    void RequestVideo();

    /// <summary>Higher is tried first.</summary>
    int Priority { get; }

    string AdProviderDisplayName { get; }

    bool AreVideosEnabled { get; }

    /// <summary>Plays the video; calls <paramref name="videoStarted"/> as it starts and <paramref name="videoCompleted"/> at the end, true only when the reward was earned.</summary>
    IEnumerator ShowVideo(AdGroupContext adGroupContext, Action videoStarted, Action<bool> videoCompleted);
}

/// <summary>A rule of the game's about who may watch rewarded videos of a context.</summary>
public interface IRewardedVideoRequirement
{
    bool MeetsRequirement(AdGroupContext adGroupContext);
}

/// <summary>Silences the game while a video plays, and restores what it found.</summary>
public interface IMusicControlProvider
{
    void PauseMusic();

    void ResumeMusic();
}

/// <summary>The single entry through which the game offers rewarded videos.</summary>
public interface IRewardedVideoPresenter
{
    void RegisterRewardedVideoProvider(IRewardedVideoProvider provider);

    bool IsPlacementEnabled(AdGroupContext adGroupContext);

    bool IsInCooldown(AdGroupContext adGroupContext);

    string GetTimeLeftString(AdGroupContext adGroupContext);

    /// <summary>Requirements, cooldown and a ready provider; the context's kill switch is the caller's to test.</summary>
    bool CanShowRewardedVideo(AdGroupContext adGroupContext);

    bool MeetsRequirements(AdGroupContext adGroupContext);

    bool IsRequestingVideo();

    bool IsPlayingVideo();

    void RequestVideo();

    void RegisterRequirement(IRewardedVideoRequirement requirement);

    IEnumerator ShowRewardedVideo(RewardedVideoParameters data, Action<bool> videoCompleted);

    /// <summary>Waits at most the time-out for a video; one that does not come ends the routine without a callback.</summary>
    IEnumerator FetchAndShowRewardedVideo(
        RewardedVideoParameters data,
        Action<bool> videoCompleted,
        int timeoutSeconds
    );
}
