/*
 * Answers the themed story event's questions by asking the feature manager for this handler's
 * activated instance on each call, so no instance is cached here. Saved progress comes from the
 * instance's custom data, while the schedule's settings come from the metadata of its feature
 * data. Only the storyline lookup falls back to a feature that is available but not activated.
 * Setup writes into the instance's custom data, and merging is left to ThemedStoryInstanceMerger.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.MainLevels;
using CorvaneModules.UserSettings;

/// <summary>The themed story event's feature type handler.</summary>
public interface IThemedStoryFeatureHandler
    : IFeatureTypeHandler<ThemedStoryInstanceCustomData, ThemedStoryMetaData, FeatureTypeCustomData>
{
    ThemedStoryInstanceCustomData? GetActiveInstanceCustomData();

    ThemedStoryMetaData? GetActiveInstanceMetaData();

    /// <summary>The storyline that the active instance, or else the available one, names; null when it names none.</summary>
    string? GetInstanceStorylineId();

    /// <summary>Records where the main story stood when the instance began.</summary>
    void SetupFeatureInstance(ActivatedFeatureInstanceData activatedFeatureInstance);
}

/// <inheritdoc cref="IThemedStoryFeatureHandler"/>
[FeatureHandlerDescription("🎁 Themed Story - Christmas 2019", "Christmas 2019 first version")]
[MainMapFeature]
public sealed class ThemedStoryChristmas2019FeatureHandler(
    IUserSettings userSettings,
    IFeatureManager featureManager,
    IMainLevels mainLevels,
    IReadOnlyList<string> storylineIds
)
    : ActivationClearingFeatureHandlerBase<ThemedStoryInstanceCustomData, ThemedStoryMetaData, FeatureTypeCustomData>(
        userSettings
    ),
        IThemedStoryFeatureHandler
{
    /// <summary>
    /// Distinct from the older type "themed-story", whose data ThemedStoryTypeDataMigrator moves.
    /// </summary>
    public const string FEATURE_TYPE_ID = "themed-story-christmas";

    public override string FeatureType => FEATURE_TYPE_ID;

    public override int MetaDataVersion => 1;

    public ThemedStoryInstanceCustomData? GetActiveInstanceCustomData() =>
        featureManager.GetActivatedFeature(this)?.GetCustomInstanceData(this);

    public ThemedStoryMetaData? GetActiveInstanceMetaData() =>
        featureManager.GetActivatedFeature(this) is { } instance
            ? featureManager.GetFeatureInstanceMetaData<ThemedStoryMetaData>(instance.FeatureData)
            : null;

    /// <summary>
    /// The fallback depends on whether an instance is activated, not on whether it names a
    /// storyline: an activated instance with an empty StorylineId gives null even if the available
    /// feature names one.
    /// </summary>
    public string? GetInstanceStorylineId() =>
        featureManager.GetFeatureInstanceMetaData<ThemedStoryMetaData>(
            featureManager.GetActivatedFeature(this)?.FeatureData ?? featureManager.GetAvailableFeature(this)
        )
            is { StorylineId.Length: > 0 } meta
            ? meta.StorylineId
            : null;

    public void SetupFeatureInstance(ActivatedFeatureInstanceData activatedFeatureInstance)
    {
        // An instance without this custom data is left untouched; a repeated call overwrites the
        // recorded index with the current one.
        if (activatedFeatureInstance.GetCustomInstanceData(this) is { } data)
            data.StartingMainLevelIndex = mainLevels.GetFarthestUnlockedLevelIndex();
    }

    /// <summary>Version 1 is the only layout there has been.</summary>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) => null;

    /// <summary>
    /// The order of storylineIds decides the merge: with [A, B], local A and cloud B give B, so
    /// reordering the list changes which active storyline survives.
    /// </summary>
    public override void MergeFeatureInstanceStates(
        ThemedStoryInstanceCustomData toMerge,
        ThemedStoryInstanceCustomData current,
        ThemedStoryInstanceCustomData cloud
    ) => ThemedStoryInstanceMerger.MergeInstanceData(toMerge, current, cloud, storylineIds);
}
