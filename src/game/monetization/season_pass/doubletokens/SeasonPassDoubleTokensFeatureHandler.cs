using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassDoubleTokensFeatureHandler
    : IFeatureTypeHandler<FeatureInstanceCustomData, SeasonPassDoubleTokensMetadata, FeatureTypeCustomData>
{
    /// <summary>The active period's end in Unix seconds, <see cref="long.MaxValue"/> when it has none, -1 when none runs.</summary>
    long GetFeatureEndTime();
}

/// <summary>The feature manager's handler of "season-pass-double-tokens": no state of its own, nothing to merge.</summary>
[FeatureHandlerDescription("🐫 Season Pass Double Tokens", "Multiplies season points, metadata version 1")]
public sealed class SeasonPassDoubleTokensFeatureHandler(IFeatureManager featureManager)
    : ScheduledFeatureHandlerBase<FeatureInstanceCustomData, SeasonPassDoubleTokensMetadata, FeatureTypeCustomData>,
        ISeasonPassDoubleTokensFeatureHandler
{
    public const string FEATURE_TYPE_ID = "season-pass-double-tokens";

    public long GetFeatureEndTime() => featureManager.GetActivatedFeature(this)?.FeatureData.CorrectedEndUnixTime ?? -1;

    public override string FeatureType => FEATURE_TYPE_ID;

    public override int MetaDataVersion => 1;

    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) =>
        (fromVersion, toVersion) == (0, 1)
            ? metaData
            : throw new NotSupportedException(
                $"Season pass double tokens metadata cannot go from version {fromVersion} to {toVersion}"
            );
}
