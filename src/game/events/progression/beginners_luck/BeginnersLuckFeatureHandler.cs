/*
 * Ties beginners luck to the feature manager: it names the feature type and its asset bundle, and
 * reads the running instance's id and stored data from the manager at each access, keeping no
 * copy. It also settles two saved states, the current one and the cloud's, into one. Each merge
 * rule keeps the further value, so that neither side's progress is lost and the order of the two
 * does not matter.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.UserSettings;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The beginners luck's feature type handler, with the data of its running instance.</summary>
public interface IBeginnersLuckFeatureHandler
    : IFeatureTypeHandler<BeginnersLuckInstanceCustomData, BeginnersLuckMetaData, BeginnersLuckTypeCustomData>,
        IFeatureAssetBundleHandler
{
    /// <summary>The manager hid the running instance: its bundle is not downloaded.</summary>
    event Action<ActivatedFeatureInstanceData> FeatureHidden;

    /// <summary>The stored data of the running instance; none without one.</summary>
    BeginnersLuckInstanceCustomData? InstanceCustomData { get; }

    /// <summary>The id of the running instance; empty without one.</summary>
    string ActiveInstanceId { get; }
}

/// <inheritdoc cref="IBeginnersLuckFeatureHandler"/>
[FeatureHandlerDescription("🍀 Beginner's Luck", "Medals for levels won at the first try, in tiered chests")]
[MainMapFeature]
public sealed class BeginnersLuckFeatureHandler(IFeatureManager featureManager, IUserSettings userSettings)
    : ScheduledFeatureHandlerBase<BeginnersLuckInstanceCustomData, BeginnersLuckMetaData, BeginnersLuckTypeCustomData>(
        userSettings
    ),
        IBeginnersLuckFeatureHandler
{
    public const string FEATURE_TYPE_ID = "beginners-luck";
    public const string AssetBundleName = "BeginnersLuck";

    public event Action<ActivatedFeatureInstanceData> FeatureHidden = _ => { };

    public override string FeatureType => FEATURE_TYPE_ID;

    public override int MetaDataVersion => 1;

    /// <summary>
    /// Null both without an activated instance and when its data is of another type, so callers
    /// must check it.
    /// </summary>
    public BeginnersLuckInstanceCustomData? InstanceCustomData =>
        featureManager.GetActivatedFeature(this)?.GetCustomInstanceData() as BeginnersLuckInstanceCustomData;

    public string ActiveInstanceId => featureManager.GetActivatedFeature(this)?.Id ?? "";

    /// <summary>
    /// Metadata going to version 1 passes unchanged, whatever version it came from. Any other
    /// target throws, so raising MetaDataVersion needs a case of its own here.
    /// </summary>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) =>
        toVersion == 1
            ? metaData
            : throw new NotSupportedException(
                $"Beginners luck metadata cannot be upgraded from version {fromVersion} to {toVersion}."
            );

    /// <summary>
    /// One bundle serves every instance; featureData does not affect the name.
    /// </summary>
    public List<string> GetAssetBundles(FeatureData featureData) => [GetAssetBundleNameForFeatureData(featureData)];

    public string GetAssetBundleNameForFeatureData(FeatureData featureData) => AssetBundleName;

    /// <summary>
    /// Passes the manager's call on as an event, so that listeners need not know the manager.
    /// </summary>
    public void FeatureInstanceWasHidden(ActivatedFeatureInstanceData instanceData) => FeatureHidden(instanceData);

    /// <summary>The larger count of medals, the further lost level of each collection, and a prize taken on either.</summary>
    public override void MergeFeatureInstanceStates(
        BeginnersLuckInstanceCustomData toMerge,
        BeginnersLuckInstanceCustomData current,
        BeginnersLuckInstanceCustomData cloud
    )
    {
        // The larger count, not the sum, since both states may hold the same medals: 7 and 5 give
        // 7.
        toMerge.Progress = Math.Max(current.Progress, cloud.Progress);
        // With Main at 12 here, and Main at 9 and Bonus at 4 in the cloud, this loop writes Main
        // 12 and the next adds Bonus 4.
        foreach (var (key, value) in current.FurthestAttemptedLevel)
            toMerge.FurthestAttemptedLevel[key] = cloud.FurthestAttemptedLevel.TryGetValue(key, out var other)
                ? Math.Max(value, other)
                : value;
        // TryAdd leaves the keys already written alone, so the maxima from the loop above stand
        // and only the cloud's own keys come in.
        foreach (var (key, value) in cloud.FurthestAttemptedLevel)
            toMerge.FurthestAttemptedLevel.TryAdd(key, value);
        toMerge.HasClaimedConsolationPrize = current.HasClaimedConsolationPrize || cloud.HasClaimedConsolationPrize;
    }

    public override void MergeFeatureTypeState(
        BeginnersLuckTypeCustomData toMerge,
        BeginnersLuckTypeCustomData current,
        BeginnersLuckTypeCustomData cloud
    ) => toMerge.TimesSeenInfoView = Math.Max(current.TimesSeenInfoView, cloud.TimesSeenInfoView);
}
