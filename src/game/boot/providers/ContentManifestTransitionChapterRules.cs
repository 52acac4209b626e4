using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;
using Moravel.Map;

namespace Moravel.Providers;

/// <summary>Switches downloaded manifests on once the main story reaches a day that the build does not bring along.</summary>
/// <remarks>They are never switched off again: the day's content exists only in a downloaded manifest.</remarks>
public sealed class ContentManifestTransitionChapterRules
{
    private readonly IDownloadedManifestsEnabler downloadedManifestsEnabler;
    private readonly IStorylineProgression mainStorylineProgression;
    private readonly StreamingSettings streamingSettings;

    public ContentManifestTransitionChapterRules(
        IDownloadedManifestsEnabler downloadedManifestsEnabler,
        IStorylineProgression mainStorylineProgression,
        StreamingSettings streamingSettings,
        IStoryEvents storyEvents,
        IUserSettings userSettings
    )
    {
        this.downloadedManifestsEnabler = downloadedManifestsEnabler;
        this.mainStorylineProgression = mainStorylineProgression;
        this.streamingSettings = streamingSettings;
        ApplyRules();
        storyEvents.ChapterCompleted += (_, _) => ApplyRules();
        userSettings.SettingsSynced += ApplyRules;
    }

    public void ApplyRules()
    {
        if (!streamingSettings.IsChapterLocal(mainStorylineProgression.CurrentChapter))
            downloadedManifestsEnabler.EnableDownloadedManifests();
    }
}
