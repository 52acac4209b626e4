using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.ChapterRating;

/// <summary>When a rating instance starts and ends, and what it allows.</summary>
public interface IChapterRatingActivation : IFeatureActivation
{
    ChapterRatingMetaData? GetMetaData();

    string GetFeatureId();
}

/// <summary>Starts an instance only from the service's schedule, and only while the configuration allows it.</summary>
public sealed class ChapterRatingActivation(
    IFeatureManager featureManager,
    IChapterRatingFeatureHandler handler,
    IConfigGetter<ChapterRatingConfig> configGetter
) : FeatureActivationBase<ChapterRatingMetaData>(featureManager, handler), IChapterRatingActivation
{
    protected override int LocalFeatureDuration => 0;

    public override bool FeatureEnabled() => configGetter.Get().Enabled;

    protected override bool ShouldActivateFeatureInternal(ChapterRatingMetaData? metaData) => FeatureEnabled();

    protected override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) => false;

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance) { }

    /// <summary>The activated instance's, else the available one's.</summary>
    public ChapterRatingMetaData? GetMetaData()
    {
        var feature =
            featureManager.GetActivatedFeature(featureHandler)?.FeatureData
            ?? featureManager.GetAvailableFeature(featureHandler);
        return feature == null ? null : featureManager.GetFeatureInstanceMetaData<ChapterRatingMetaData>(feature);
    }

    public string GetFeatureId() => featureManager.GetActivatedFeature(featureHandler)?.Id ?? "";
}

/// <summary>Whether an instance's metadata lets a chapter be rated.</summary>
public interface IChapterRatingChecker
{
    bool CanChapterBeRated(ChapterRatingMetaData? metaData, int chapterNo);
}

/// <inheritdoc/>
public sealed class ChapterRatingChecker : IChapterRatingChecker
{
    public bool CanChapterBeRated(ChapterRatingMetaData? metaData, int chapterNo) =>
        metaData switch
        {
            null => false,
            { StartChapterNo: 0 } or { EndChapterNo: 0 } => true,
            _ => metaData.StartChapterNo <= chapterNo && chapterNo <= metaData.EndChapterNo,
        };
}
