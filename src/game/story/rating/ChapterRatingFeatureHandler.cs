/*
 * Ties chapter rating to the feature manager. The metadata carries the range of chapters that an
 * instance covers, and the handler gives the manager the feature's type and metadata version. The
 * handler stores no instance itself: it asks the manager for the activated one at each read, so
 * what it returns follows the manager's state.
 */
using ConfigSchema;
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.ChapterRating;

/// <summary>The chapters that an instance lets the player rate; 0 at either end leaves that end open.</summary>
public sealed class ChapterRatingMetaData : FeatureMetaData
{
    [JsonSerializable("StartChapterNo"), Description("Start chapter where rating is active, inclusive")]
    public int StartChapterNo { get; set; }

    [JsonSerializable("EndChapterNo"), Description("End chapter where rating is active, inclusive")]
    public int EndChapterNo { get; set; }
}

/// <summary>Rating keeps nothing per instance.</summary>
public sealed class ChapterRatingInstanceCustomData : FeatureInstanceCustomData;

/// <summary>The chapter rating's feature type handler.</summary>
public interface IChapterRatingFeatureHandler
    : IFeatureTypeHandler<ChapterRatingInstanceCustomData, ChapterRatingMetaData, FeatureTypeCustomData>
{
    ChapterRatingInstanceCustomData? CustomData { get; }
}

/// <inheritdoc/>
[FeatureHandlerDescription("⭐ Chapter Rating", "Asks for a rating of the chapter whose last gift was claimed")]
public sealed class ChapterRatingFeatureHandler(IFeatureManager featureManager)
    : FeatureHandlerBase<ChapterRatingInstanceCustomData, ChapterRatingMetaData, FeatureTypeCustomData>,
        IChapterRatingFeatureHandler
{
    public const string FEATURE_TYPE_ID = "chapter-rating";

    /// <summary>
    /// Null when no instance is activated, and also when the instance's custom data is of another
    /// type, because the cast is a soft one.
    /// </summary>
    public ChapterRatingInstanceCustomData? CustomData =>
        featureManager.GetActivatedFeature(this)?.GetCustomInstanceData() as ChapterRatingInstanceCustomData;

    public override string FeatureType => FEATURE_TYPE_ID;

    /// <summary>
    /// UpgradeMetaData throws for every pair of versions, so raising this number needs an upgrade
    /// step there for metadata written under 1.
    /// </summary>
    public override int MetaDataVersion => 1;

    /// <summary>
    /// The manager finds what to deactivate by the handler; the instance data passed in is not
    /// consulted.
    /// </summary>
    public override void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData) =>
        featureManager.DeactivateFeature(this);

    /// <remarks>There is no older layout to upgrade from.</remarks>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) =>
        throw new NotSupportedException($"Chapter rating metadata has no version before {MetaDataVersion}.");
}
