using CorvaneModules.RurezeRelease;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeContentManifest;

/// <summary>A waiting manifest is announced only to a player who has run out of story, and only if it brings more.</summary>
public sealed class ContentManifestPromptRules(
    IContentManifestChangeInfo changeInfo,
    IAvailableChapters availableChapters,
    IReleasedChapters releasedChapters,
    IStorylineProgression mainStoryline
)
{
    private const string MainStorylineId = "Main";

    public bool ShouldPromptToUpdateManifest() =>
        changeInfo.WillManifestChange()
        && !mainStoryline.GetActiveTasks().Any()
        && availableChapters.GetMaxAvailableChapter(MainStorylineId)
            < releasedChapters.GetMaxReleasedChapter(MainStorylineId);
}
