using CorvaneModules.FeatureManager;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// Names the storyline that the location hub announces: one whose scheduled instance has not begun yet and for which
/// the build ships teaser pictures.
/// </summary>
public sealed class ThemedStoryHubTeaser(
    IFeatureManager featureManager,
    IThemedStoryFeatureTeaserSetupRepository teasers,
    IThemedFeatureStorylineSelector selector
) : IThemedStoryTeaser
{
    public const int DaysToTease = 7;

    public string? GetStorylineToTease()
    {
        var upcoming = featureManager
            .GetAllCloudUpcomingFeatures()
            .Exists(feature =>
                feature.Type == ThemedStoryChristmas2019FeatureHandler.FEATURE_TYPE_ID
                && featureManager.GetTimeLeftToFeatureStart(feature) is > 0 and var left
                && left <= DaysToTease * 86400
            );
        return upcoming && selector.GetNextStorylineToStart() is { } id && teasers.GetById(id) != null ? id : null;
    }

    public int GetDaysToTeaseBeforeUnlock() => DaysToTease;
}
