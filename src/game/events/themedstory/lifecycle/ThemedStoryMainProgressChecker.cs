using CorvaneModules.RurezeStory;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Whether the main story has come far enough for a themed storyline.</summary>
public interface IThemedStoryMainProgressChecker
{
    /// <summary>False for a storyline without a setup.</summary>
    bool CanFeatureStart(string storylineId);

    bool CanFeatureStart(IThemedStoryFeatureSetup featureSetup);
}

/// <inheritdoc cref="IThemedStoryMainProgressChecker"/>
public sealed class ThemedStoryMainProgressChecker(
    IThemedStoryFeatureSetupCollection featureSetups,
    IStorylineProgression mainStoryline
) : IThemedStoryMainProgressChecker
{
    public bool CanFeatureStart(string storylineId) =>
        featureSetups.GetFeatureSetupForStorylineId(storylineId) is { } setup && CanFeatureStart(setup);

    public bool CanFeatureStart(IThemedStoryFeatureSetup featureSetup) =>
        mainStoryline.CurrentChapter >= featureSetup.GetMainChapterRequiredToStartFeature();
}
