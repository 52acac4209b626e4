using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassFeatureHandler
    : IFeatureTypeHandler<SeasonPassInstanceCustomData, SeasonPassMetadata, SeasonPassTypeCustomData>,
        IFeatureNotifications
{
    /// <summary>The activated season's end in Unix seconds, <see cref="long.MaxValue"/> when it has none, -1 when none runs.</summary>
    long GetFeatureEndTime();
}

/// <summary>The feature manager's handler of "season-pass": one season at a time, metadata version 7.</summary>
[MainMapFeature]
[FeatureHandlerDescription("🎟️ Season Pass", "Seasons of 30 stages, metadata version 7")]
public sealed class SeasonPassFeatureHandler(
    IFeatureManager featureManager,
    IConfigGetter<SeasonPassConfig> config,
    ISeasonPassMetadataUpgrader upgrader
)
    : ScheduledFeatureHandlerBase<SeasonPassInstanceCustomData, SeasonPassMetadata, SeasonPassTypeCustomData>,
        ISeasonPassFeatureHandler
{
    public const string Type = "season-pass";

    public long GetFeatureEndTime() => featureManager.ActivatedFeatureEndTime(this);

    public override void MergeFeatureInstanceStates(
        SeasonPassInstanceCustomData toMerge,
        SeasonPassInstanceCustomData current,
        SeasonPassInstanceCustomData cloud
    ) => SeasonPassMerge.MergeInstances(toMerge, current, cloud);

    /// <summary>The merge result replaces the type data: left empty, every earlier season's unclaimed rewards would go.</summary>
    public override void MergeFeatureTypeState(
        SeasonPassTypeCustomData toMerge,
        SeasonPassTypeCustomData current,
        SeasonPassTypeCustomData cloud
    ) => SeasonPassMerge.MergeTypes(toMerge, current, cloud);

    public override string FeatureType => Type;

    public override int MetaDataVersion => 7;

    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) =>
        upgrader.UpgradeMetadata(metaData, fromVersion, toVersion);

    public FeatureNotificationSettings? FeatureNotificationSettings => config.Get()?.FeatureNotificationSettings;

    public string GetNotificationText(TimeSpan timeBeforeEnd, ActivatedFeatureInstanceData instanceData) => "";
}
