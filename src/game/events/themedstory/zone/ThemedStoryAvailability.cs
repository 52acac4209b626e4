using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Assets;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// Whether a themed storyline's zone can be entered: it must run or wait to be entered (or be finished), the main
/// story must have come far enough for both its setup and its configuration, and its content must be here.
/// </summary>
public sealed class ThemedStoryAvailability(
    IThemedStoryOrchestrator orchestrator,
    IThemedStorylineCompletionModel completion,
    IThemedStoryConfigGetter configs,
    IThemeFeatureAssetsDownloader downloads,
    IStorylineProgression mainStoryline
) : IThemedStoryAvailability
{
    public ThemedStoryAvailabilityState GetAvailabilityState(IThemedStoryFeatureSetup? featureSetup)
    {
        if (featureSetup == null)
            return ThemedStoryAvailabilityState.Unavailable;
        var id = featureSetup.StorylineId;
        if (IsMapPermanentlyUnlocked(featureSetup))
            return Downloaded(featureSetup);
        // A configuration published without the storyline's entry closes it rather than failing here.
        if (orchestrator.GetActiveOrPendingStorylineId() != id || configs.FindStoryConfig(id) is not { } config)
            return ThemedStoryAvailabilityState.Unavailable;
        var required = Math.Max(featureSetup.GetMainChapterRequiredToStartFeature(), config.MinimumChapter);
        if (mainStoryline.CurrentChapter < required)
            return ThemedStoryAvailabilityState.RequiresStoryProgress;
        return Downloaded(featureSetup);
    }

    public bool IsMapPermanentlyUnlocked(IThemedStoryFeatureSetup featureSetup) =>
        completion.IsThemedStorylineComplete(featureSetup.StorylineId);

    private ThemedStoryAvailabilityState Downloaded(IThemedStoryFeatureSetup featureSetup) =>
        downloads.AreAllAssetsDownloadedForFeature(featureSetup)
            ? ThemedStoryAvailabilityState.Available
            : ThemedStoryAvailabilityState.RequiresAssetDownload;
}
